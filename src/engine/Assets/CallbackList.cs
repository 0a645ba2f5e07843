using System.Collections;

namespace Bumpvale.Engine;

/// <summary>
/// Calls that a scene wires up (<c>OnClick = { menu.Open }</c>), followed by listeners that code adds at run time.
/// Changes made while the list is being invoked take effect at the next invocation.
/// </summary>
public abstract class CallbackListBase<TCallback> : IEnumerable<TCallback> where TCallback : Delegate
{
    private protected TCallback[] Callbacks { get; private set; } = [];

    public int WiredCount { get; private set; }

    /// <summary>Wires a call for good: removing listeners does not touch it.</summary>
    public void Add(TCallback callback)
    {
        Callbacks = [.. Callbacks[..WiredCount], callback, .. Callbacks[WiredCount..]];
        WiredCount++;
    }

    public void AddListener(TCallback listener) => Callbacks = [.. Callbacks, listener];

    public void RemoveListener(TCallback listener) =>
        Callbacks = [.. Callbacks.Where((callback, index) => index < WiredCount || !callback.Equals(listener))];

    public void RemoveAllListeners() => Callbacks = Callbacks[..WiredCount];

    public IEnumerator<TCallback> GetEnumerator() => ((IEnumerable<TCallback>)Callbacks).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <inheritdoc/>
public class CallbackList : CallbackListBase<Action>
{
    public void Invoke()
    {
        foreach (var callback in Callbacks)
            callback();
    }
}

/// <inheritdoc/>
public class CallbackList<T> : CallbackListBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var callback in Callbacks)
            callback(value);
    }
}
