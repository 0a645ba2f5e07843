namespace VXKit.UserConsent;

/// <summary>Answers that take the place of the two legacy region requests.</summary>
public sealed class UserConsentSettings : SerializableSettings<UserConsentSettings>
{
    /// <summary>Has no effect.</summary>
    public bool isForceCaliforniaRequest;

    public bool isForceCaliforniaSet;
    public bool isForceCaliforniaValue;
    public bool isForceGdprSet;
    public bool isForceGdprValue;
}
