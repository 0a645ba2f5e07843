using System.Globalization;
using KorvelSDK.Events.Game_Events;
using KorvelSDK.References;

namespace KorvelSDK.Variables;

/// <summary>A shared value that is also a channel, raised when the value really changes.</summary>
public abstract class BaseVariable : GameEventBase
{
    public abstract bool IsClamped { get; }

    public abstract bool Clampable { get; }

    public abstract bool ReadOnly { get; }

    public abstract Type Type { get; }

    public abstract Type ReferenceType { get; }

    /// <summary>The value without its type. Setting a value of another type throws.</summary>
    public abstract object? BaseValue { get; set; }

    public abstract bool UseDefaultValue { get; }
}

/// <inheritdoc/>
public abstract class BaseVariable<T> : BaseVariable
{
    /// <summary>For the asset's initialiser only: writing it notifies nobody.</summary>
    public T _value = default!;

    public bool _readOnly;

    /// <summary>Each run starts from <see cref="_defaultValue"/> instead of <see cref="_value"/>.</summary>
    public bool _useDefaultValue;

    /// <summary>A refused write is logged.</summary>
    public bool _raiseWarning = true;

    public bool _isClamped;
    public T _minClampedValue = default!;
    public T _maxClampedValue = default!;
    public T _defaultValue = default!;

    T _oldValue = default!;

    public virtual T Value
    {
        get => _value;
        set => SetValue(value);
    }

    public T DefaultValue
    {
        get => _defaultValue;
        set => _defaultValue = value;
    }

    public virtual T MinClampValue => Clampable ? _minClampedValue : default!;

    public virtual T MaxClampValue => Clampable ? _maxClampedValue : default!;

    public override bool IsClamped => _isClamped;

    public override bool Clampable => false;

    public override bool ReadOnly => _readOnly;

    public override Type Type => typeof(T);

    public override Type ReferenceType => typeof(BaseReference<T, BaseVariable<T>>);

    public override object? BaseValue
    {
        get => _value;
        set => SetValue(value switch
        {
            T typed => typed,
            null when default(T) is null => default!,
            _ => throw new InvalidCastException($"{Name} cannot hold {value?.GetType().Name ?? "null"}."),
        });
    }

    public override bool UseDefaultValue => _useDefaultValue;

    public static implicit operator T(BaseVariable<T> variable) => variable.Value;

    public virtual T SetValue(BaseVariable<T> other) => SetValue(other.Value);

    /// <returns>The value that was stored: clamped, or the present one when the write is refused.</returns>
    public virtual T SetValue(T value)
    {
        if (ReadOnly)
        {
            RaiseReadonlyWarning();
            return _value;
        }

        if (Clampable && IsClamped)
            value = ClampValue(value);

        _value = value;
        if (!AreValuesEqual(value, _oldValue))
            Raise();
        _oldValue = _value;
        return value;
    }

    public override string ToString() => TextOf(_value);

    internal static string TextOf(T value) =>
        value is null ? "null" : string.Create(CultureInfo.InvariantCulture, $"{value}");

    protected virtual bool AreValuesEqual(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);

    protected virtual T ClampValue(T value) => value;

    protected override void OnEnabled()
    {
        _oldValue = _value;
        if (UseDefaultValue)
            ResetToDefaultValue();
    }

    void ResetToDefaultValue() => Value = _defaultValue;

    void RaiseReadonlyWarning()
    {
        if (_raiseWarning)
            Log.Warning($"Tried to set value on {Name}, but value is readonly!");
    }
}

/// <summary>A variable that hands its new value to a callback list, after the channel's own subscribers.</summary>
public abstract class BaseVariable<T, TEvent> : BaseVariable<T> where TEvent : CallbackList<T>, new()
{
    public TEvent _event = new();

    public override void Raise()
    {
        base.Raise();
        _event.Invoke(Value);
    }

    public void AddListener(Action<T> callback) => _event.AddListener(callback);

    public void RemoveListener(Action<T> callback) => _event.RemoveListener(callback);

    /// <summary>Removes every subscriber but the calls that are wired into <see cref="_event"/>.</summary>
    public override void RemoveAll()
    {
        base.RemoveAll();
        _event.RemoveAllListeners();
    }
}
