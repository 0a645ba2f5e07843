namespace QuorvantSDK;

/// <summary>Hears its channels while it is enabled.</summary>
public class GameEventListener : Component
{
    public List<GameEvent> eventItems = [];

    /// <param name="onComplete">For the listener that handles the payload to call, at once or later.</param>
    public virtual void OnEventRaised(object? payload, Action? onComplete) { }

    protected override void OnEnabled() => eventItems.ForEach(channel => channel.RegisterListener(this));

    protected override void OnDisabled() => eventItems.ForEach(channel => channel.UnregisterListener(this));
}

/// <summary>A listener with a name, which serves one feature.</summary>
public class QVMetaComponent : GameEventListener
{
    public virtual string componentName { get; } = "";

    public virtual void Init(object? data) { }

    /// <exception cref="ArgumentException">The payload belongs on another channel.</exception>
    protected T Expect<T>(object? payload) where T : class => payload as T ?? throw new ArgumentException(
        $"The {componentName} channel carries {typeof(T).Name}, not {payload?.GetType().Name ?? "null"}.",
        nameof(payload));
}
