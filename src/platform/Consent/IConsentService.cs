namespace Bumpvale.Platform;

/// <summary>
/// A consent-management service: it asks the user, remembers the decision for each data-processing service, and
/// states it in the forms that advertising expects. Every answer comes in a later frame.
/// </summary>
public interface IConsentService
{
    /// <summary>Raised with all services' consents whenever the user has decided anew.</summary>
    event Action<IReadOnlyList<ServiceConsent>> ConsentUpdated;

    bool IsInitialized { get; }

    /// <summary>Null while the service is not initialised.</summary>
    CcpaData? CcpaData { get; }

    void Initialize(ConsentOptions options, Action<ConsentStatus> onReady, Action<string> onError);

    /// <summary>Asks the user, on a sheet above the game.</summary>
    void ShowFirstLayer(Action<IReadOnlyList<ServiceConsent>> onDismiss);

    /// <summary>Forgets the user's decision.</summary>
    void ClearUserSession(Action onSuccess, Action<string> onError);

    void RequestTcfData(Action<TcfData> onData);
}

/// <param name="ConsentMediation">Lets the service pass the decision on to the partners' own libraries.</param>
public sealed record ConsentOptions(string RulesetId, bool ConsentMediation, bool DebugMode);

public sealed record ConsentStatus(bool ShouldCollectConsent, IReadOnlyList<ServiceConsent> Consents);

/// <param name="Status">True when the user has granted consent to this service.</param>
public sealed record ServiceConsent(string DataProcessor, string TemplateId, bool Status, bool IsEssential = false);

/// <summary>The decision in the terms of the transparency and consent framework.</summary>
public sealed record TcfData(string ConsentString, IReadOnlyList<TcfVendor> Vendors);

/// <param name="Consent">Null while the user has not been asked.</param>
public sealed record TcfVendor(int Id, string Name, bool? Consent);

public sealed record CcpaData(string UsPrivacyString, bool OptedOut);
