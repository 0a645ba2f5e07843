using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>The section "identity" of <c>local-services.json</c>.</summary>
public sealed record IdentitySection
{
    public const string Name = "identity";

    public string Envelope { get; init; } = "local-envelope";

    /// <summary>While it is set, the service fails to start with this message.</summary>
    public string? InitError { get; init; }

    /// <summary>While it is set, the service gives this message in place of an envelope.</summary>
    public string? EnvelopeError { get; init; }

    public float DelaySeconds { get; init; } = 0.05f;
}

/// <summary>The identity-resolution service and its one session. It keeps what it is handed.</summary>
public sealed class LocalIdentityResolution(LocalServicesFile services) : IIdentityResolution, IIdentityManager
{
    public event Action<string>? EventRaised;

    public event Action<string>? ErrorRaised;

    public string Version => "1.0";

    public bool IsDisabled => Configuration is null;

    public bool HasConsentForNoLegislation { get; set; }

    /// <summary>Null until the service has been started, and after a reset.</summary>
    public IdentityConfiguration? Configuration { get; private set; }

    public HashedEmail? Email { get; private set; }

    IdentitySection Section => services.Section<IdentitySection>(IdentitySection.Name);

    public void SetLogging(bool enabled) { }

    public IIdentityManager CreateManager() => this;

    public void Initialize(IdentityConfiguration configuration, Action onSuccess, Action<string> onError)
    {
        Configuration = configuration;
        Answer("initialized", Section.InitError, onSuccess, onError);
    }

    public void GetEnvelope(HashedEmail email, Action<string?> onSuccess, Action<string> onError)
    {
        Email = email;
        Answer("envelope", Section.EnvelopeError, () => onSuccess(Section.Envelope), onError);
    }

    public void Reset() => (Configuration, Email, HasConsentForNoLegislation) = (null, null, false);

    public void Dispose() { }

    void Answer(string step, string? error, Action onSuccess, Action<string> onError) =>
        Time.After(Section.DelaySeconds, () =>
        {
            if (IsDisabled)
                return;

            if (error is null)
            {
                EventRaised?.Invoke(step);
                onSuccess();
            }
            else
            {
                ErrorRaised?.Invoke(error);
                onError(error);
            }
        });
}
