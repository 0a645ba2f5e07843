using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>The section "push" of <c>local-services.json</c>.</summary>
public sealed record PushSection
{
    public const string Name = "push";

    /// <summary>By default, one made from the device's id.</summary>
    public string? Token { get; init; }

    public float DelaySeconds { get; init; }

    /// <summary>The registration fails, so that no token ever arrives.</summary>
    public bool Fail { get; init; }
}

/// <summary>Hands out a token. No server knows it, so messages come only from <see cref="Deliver"/>.</summary>
public sealed class LocalPushMessaging(IDeviceInfo device, LocalServicesFile services) : IPushMessaging
{
    Action<string>? _tokenListeners;

    public event Action<string> TokenReceived
    {
        add
        {
            _tokenListeners += value;
            var section = services.Section<PushSection>(PushSection.Name);
            string token = section.Token ?? $"local:{device.UniqueId}";
            if (!section.Fail)
                Time.After(section.DelaySeconds, () => _tokenListeners?.Invoke(token));
        }
        remove => _tokenListeners -= value;
    }

    public event Action<PushMessage>? MessageReceived;

    public void Deliver(PushMessage message) => App.Post(() => MessageReceived?.Invoke(message));
}
