using Bumpvale.Platform;

namespace VXKit.FirebaseServices;

public sealed class FirebaseInitializerSettings : SerializableSettings<FirebaseInitializerSettings>
{
    public bool debugViewEnabled;
}

/// <summary>Listens to the push-messaging service and keeps this installation's token.</summary>
public sealed class FirebaseMessagingController : ServiceSingleton<FirebaseMessagingController>
{
    bool isSubscribed;

    /// <summary>Empty until the service has sent one.</summary>
    public string Token { get; private set; } = "";

    static IPushMessaging Messaging => App.Get<IPushMessaging>();

    protected override void OnStarted() => FirebaseInitializer.instance?.ExecuteOnReady(SubscribeEvents);

    protected override void OnDispose() => UnsubscribeEvents();

    static void OnMessageReceived(PushMessage message) => VXLogger.Log($"Received a new message from: {message.From}");

    void OnTokenReceived(string token) => Token = token;

    void SubscribeEvents()
    {
        if (isSubscribed)
            return;

        isSubscribed = true;
        Messaging.TokenReceived += OnTokenReceived;
        Messaging.MessageReceived += OnMessageReceived;
    }

    void UnsubscribeEvents()
    {
        if (!isSubscribed)
            return;

        isSubscribed = false;
        Messaging.TokenReceived -= OnTokenReceived;
        Messaging.MessageReceived -= OnMessageReceived;
    }
}
