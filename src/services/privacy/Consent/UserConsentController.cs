using VXKit.Ads;

namespace VXKit.UserConsent;

/// <summary>
/// The one object that services ask about the user's privacy choices. It starts the region detection and forwards
/// every question to its provider.
/// </summary>
public sealed class UserConsentController : ServiceSingleton<UserConsentController>
{
    IConsentProvider consentProvider = null!;
    ConditionWaitActionQueue? _queue;

    /// <summary>Raised after every change, when the ad manager already holds the new flags.</summary>
    public event Action? OnConsentChanged;

    public bool IsConsentSet => consentProvider.IsConsentSet;

    public bool IsConsentAds => consentProvider.IsConsentAds;

    public bool IsConsentAnalytics => consentProvider.IsConsentAnalytics;

    public bool IsConsentFacebook => consentProvider.IsConsentFacebook;

    public bool IsConsentAmazon => consentProvider.IsConsentAmazon;

    /// <inheritdoc cref="IConsentProvider.IsConsentQuorvant"/>
    public bool IsConsentQuorvant => consentProvider.IsConsentQuorvant;

    /// <inheritdoc cref="IConsentProvider.IsCPPAOptedOut"/>
    public bool IsCPPAOptedOut => consentProvider.IsCPPAOptedOut;

    public bool IsConsentLiveramp => consentProvider.IsConsentLiveramp;

    public bool GetConsentByName(string sName) => consentProvider.GetConsentByName(sName);

    public bool GetConsentByVendorID(int vendorId) => consentProvider.GetConsentByVendorID(vendorId);

    public bool GetConsentByVendorName(string vendorName) => consentProvider.GetConsentByVendorName(vendorName);

    /// <inheritdoc cref="IConsentProvider.GetAteFlagValue"/>
    public bool GetAteFlagValue() => consentProvider.GetAteFlagValue();

    public void OnClickPrivacyButton() => consentProvider.OnClickPrivacyButton();

    public void OnClickCPPAButton() => consentProvider.OnClickCPPAButton();

    /// <summary>Starts the provider. While the region is not known, it starts the detection anew instead.</summary>
    public void AskConsent()
    {
        if (ConsentRequirements.IsReady)
            consentProvider.Initialize();
        else
            DetectRegion();
    }

    /// <summary>Runs the action at once if consent is set, else in the first frame in which it is.</summary>
    public void ExecuteOnReady(Action action) => (_queue ??= new(() => IsConsentSet)).InvokeOnReady(action);

    /// <summary>The advertising consent as a query parameter; empty until consent is set.</summary>
    public Dictionary<string, string> GetConsentDataParamsDict() =>
        IsConsentSet ? new() { ["c_adv"] = IsConsentAds ? "true" : "false" } : [];

    /// <param name="isJointSymbolPrefix">Begins a result that is not empty with "&amp;".</param>
    public string GetConsentDataParamsUrl(bool isJointSymbolPrefix) =>
        UrlBuilder.ToParamsString(GetConsentDataParamsDict(), isJointSymbolPrefix);

    protected override void OnInstanceReady()
    {
        consentProvider = new UserCentricsConsentProvider();
        consentProvider.OnConsentChanged += OnProviderChanged;
    }

    protected override void OnStarted() => DetectRegion();

    static void DetectRegion() => _ = new ConsentRequirements(null);

    void OnProviderChanged()
    {
        VXLogger.Log("[UserConsent]: Consent changed");
        AdNetworksManager.instance?.SetMaxConsent(IsConsentAds, IsCPPAOptedOut);
        AdNetworksManager.instance?.SetATEFlag();
        OnConsentChanged?.Invoke();
    }
}
