namespace KorvelSDK.EventTracker.Backends;

/// <summary>A back-end that holds events and user properties back until its service is ready.</summary>
public abstract class AnalyticsBackendWithBuffer : AnalyticsBackendBase
{
    /// <summary>A service may never get ready, so each buffer keeps only this many of the newest entries.</summary>
    public const int BufferLimit = 500;

    readonly Queue<EventData> eventsBuffer = new();
    readonly Queue<UserPropertyData> propertiesBuffer = new();

    protected abstract void LogEvent(string eventStr, IReadOnlyDictionary<string, object?>? properties);

    protected void PostponeEvent(string name, IReadOnlyDictionary<string, object?>? properties) =>
        Postpone(eventsBuffer, new(name, properties?.ToDictionary()));

    protected void PostponeProperty(string propertyName, string value) =>
        Postpone(propertiesBuffer, new(propertyName, value));

    /// <summary>Replays the properties first, so that the events arrive with them in place.</summary>
    protected virtual void FlushData()
    {
        Replay(propertiesBuffer, property => SetUserProperty(property.propertyName, property.value));
        Replay(eventsBuffer, postponed => LogEvent(postponed.name, postponed.properties));
    }

    private protected static void Postpone<T>(Queue<T> buffer, T entry)
    {
        if (buffer.Count == BufferLimit)
            buffer.Dequeue();
        buffer.Enqueue(entry);
    }

    private protected static void Replay<T>(Queue<T> buffer, Action<T> send)
    {
        for (int count = buffer.Count; count > 0; count--)
            send(buffer.Dequeue());
    }

    private protected static Dictionary<string, object?> Properties(params (string Name, object? Value)[] entries) =>
        entries.ToDictionary();

    sealed record EventData(string name, IReadOnlyDictionary<string, object?>? properties);

    sealed record UserPropertyData(string propertyName, string value);
}
