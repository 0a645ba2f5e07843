namespace QuorvantSDK;

/// <summary>A channel of the platform SDK: it carries a request to whichever components serve it.</summary>
public class GameEvent : Asset
{
    readonly List<GameEventListener> listeners = [];

    public void RegisterListener(GameEventListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void UnregisterListener(GameEventListener listener) => listeners.Remove(listener);

    /// <summary>Calls the listeners at once, the newest first. Without one, the completion is never called.</summary>
    public void Raise(object? payload, Action? onComplete = null)
    {
        GameEventListener[] registered = [.. listeners];
        for (int i = registered.Length - 1; i >= 0; i--)
        {
            // An earlier listener may have disabled this one.
            if (listeners.Contains(registered[i]))
                registered[i].OnEventRaised(payload, onComplete);
        }
    }
}
