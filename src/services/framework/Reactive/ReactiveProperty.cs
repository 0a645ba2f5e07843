namespace KorvelSDK.Actions.ReactiveProperty;

/// <summary>A value that can be read and watched.</summary>
public interface IReactiveProperty<T>
{
    T Value { get; }

    /// <summary>A second subscription of the same callback is refused with a warning.</summary>
    /// <param name="triggerUponSubscription">Calls the new subscriber at once, with the present value.</param>
    void Subscribe(Action<T> subscriber, bool triggerUponSubscription);

    void Unsubscribe(Action<T> subscriber);
}

/// <summary>A value that calls its subscribers, in the order of subscription, when it changes.</summary>
public class ReactiveProperty<T>(T initialValue) : IReactiveProperty<T>
{
    T _value = initialValue;

    public ReactiveProperty() : this(default!) { }

    event Action<T>? OnValueChanged;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;

            _value = value;
            OnValueChanged?.Invoke(value);
        }
    }

    void IReactiveProperty<T>.Subscribe(Action<T> subscriber, bool triggerUponSubscription)
    {
        if (OnValueChanged?.GetInvocationList().Contains(subscriber) == true)
        {
            Log.Warning("Can not subscribe same subscriber twice");
            return;
        }

        OnValueChanged += subscriber;
        if (triggerUponSubscription)
            subscriber?.Invoke(_value);
    }

    void IReactiveProperty<T>.Unsubscribe(Action<T> subscriber) => OnValueChanged -= subscriber;
}
