namespace Bumpvale.Platform;

public sealed record PushMessage(string From, string Text);

/// <summary>Messages that a server sends to this installation. Both events are raised on the main thread.</summary>
public interface IPushMessaging
{
    /// <summary>The address of this installation. A new listener gets it soon after subscribing.</summary>
    event Action<string> TokenReceived;

    event Action<PushMessage> MessageReceived;
}
