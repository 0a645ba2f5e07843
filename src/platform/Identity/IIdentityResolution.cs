namespace Bumpvale.Platform;

/// <summary>
/// An identity-resolution service, which turns a hashed e-mail address into an envelope for advertisers.
/// </summary>
public interface IIdentityResolution
{
    void SetLogging(bool enabled);

    IIdentityManager CreateManager();
}

/// <summary>One session with the service. Every answer comes in a later frame.</summary>
public interface IIdentityManager : IDisposable
{
    /// <summary>Names what the service is doing, for diagnostics.</summary>
    event Action<string> EventRaised;

    event Action<string> ErrorRaised;

    string Version { get; }

    bool IsDisabled { get; }

    /// <summary>Lets the service work without consent data, where no privacy law asks for any.</summary>
    bool HasConsentForNoLegislation { get; set; }

    void Initialize(IdentityConfiguration configuration, Action onSuccess, Action<string> onError);

    void GetEnvelope(HashedEmail email, Action<string?> onSuccess, Action<string> onError);

    void Reset();
}

public sealed record IdentityConfiguration(string ConfigId, string ApiKey, bool IsTestMode, bool LogsToFile);

public sealed record HashedEmail(string? Sha256, string? Sha1, string? Md5);
