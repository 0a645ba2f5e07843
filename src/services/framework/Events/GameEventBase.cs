using KorvelSDK.Events.Listeners;
using KorvelSDK.Utils;

namespace KorvelSDK.Events.Game_Events;

/// <summary>
/// A shared channel through which scene objects announce and hear happenings. A raise calls the listener objects and
/// then the callbacks, each from the newest to the oldest. Subscribing twice gives one entry.
/// </summary>
public abstract class GameEventBase : Asset, IGameEvent, IStackTraceObject
{
    readonly SubscriberList<IGameEventListener> _listeners = new();
    readonly SubscriberList<Action> _actions = new();
    readonly List<StackTraceEntry> _stackTraces = [];

    public List<StackTraceEntry> StackTraces => _stackTraces;

    /// <summary>An error of a subscriber ends the raise and reaches the caller.</summary>
    public virtual void Raise()
    {
        AddStackTrace();
        CallListeners();
        CallActions();
    }

    public void AddListener(IGameEventListener listener) => _listeners.Add(listener);

    public void RemoveListener(IGameEventListener listener) => _listeners.Remove(listener);

    public void AddListener(Action action) => _actions.Add(action);

    public void RemoveListener(Action action) => _actions.Remove(action);

    /// <summary>Removes the subscribers that take no value. Those of a typed channel that take one stay.</summary>
    public virtual void RemoveAll()
    {
        _listeners.Clear();
        _actions.Clear();
    }

    public void AddStackTrace() { }

    public void AddStackTrace(object? value) { }

    private protected void CallListeners()
    {
        foreach (var listener in _listeners)
            listener.OnEventRaised();
    }

    private protected void CallActions()
    {
        foreach (var action in _actions)
            action();
    }
}

/// <summary>A channel whose raise can carry a value. A raise without one skips those who take it.</summary>
public abstract class GameEventBase<T> : GameEventBase, IGameEvent<T>
{
    readonly SubscriberList<IGameEventListener<T>> _typedListeners = new();
    readonly SubscriberList<Action<T>> _typedActions = new();

    /// <summary>A test payload for tools; the game never reads it.</summary>
    public T? _debugValue;

    public void Raise(T value)
    {
        AddStackTrace(value);
        foreach (var listener in _typedListeners)
            listener.OnEventRaised(value);
        CallListeners();
        foreach (var action in _typedActions)
            action(value);
        CallActions();
    }

    public void AddListener(IGameEventListener<T> listener) => _typedListeners.Add(listener);

    public void RemoveListener(IGameEventListener<T> listener) => _typedListeners.Remove(listener);

    public void AddListener(Action<T> action) => _typedActions.Add(action);

    public void RemoveListener(Action<T> action) => _typedActions.Remove(action);

    public override string ToString() => $"GameEventBase<{typeof(T)}>";
}
