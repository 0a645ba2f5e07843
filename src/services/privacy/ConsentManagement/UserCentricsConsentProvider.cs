/*
 * Answers IConsentProvider from the one UserCentricsController, translating names where they
 * differ, such as IsConsentSet to IsLoaded. It keeps no consent itself, so each answer reflects
 * the controller's state at that moment.
 */
namespace VXKit.UserConsent;

/// <summary>Plugs the consent-management service's controller into the consent facade.</summary>
public sealed class UserCentricsConsentProvider : IConsentProvider
{
    readonly UserCentricsController uc = UserCentricsController.instance;

    /// <summary>
    /// The lambda reads the event when it runs, so handlers added after construction are also
    /// called. SetCallbacks replaces the earlier pair, so only the provider built last hears of
    /// changes.
    /// </summary>
    public UserCentricsConsentProvider() => uc.SetCallbacks(null, () => OnConsentChanged?.Invoke());

    public event Action? OnConsentChanged;

    public bool IsConsentSet => uc.IsLoaded;

    public bool IsConsentAds => uc.IsConsentAdsCustom;

    public bool IsConsentAnalytics => false;

    public bool IsConsentFacebook => uc.GetConsentFacebook();

    public bool IsConsentQuorvant => uc.GetConsentQuorvantGmbh();

    public bool IsConsentLiveramp => uc.GetConsentLiveRamp();

    public bool IsConsentAmazon => uc.GetConsentAmazon();

    public bool IsCPPAOptedOut => uc.IsCPPAOptedOut;

    public void Initialize() => uc.InitializeController();

    public bool GetAteFlagValue() => uc.GetAteFlag();

    public bool GetConsentByName(string name) => uc.GetConsentByName(name);

    public bool GetConsentByVendorID(int vendorId) => uc.GetConsentByVendorID(vendorId);

    public bool GetConsentByVendorName(string vendorName) => uc.GetConsentByVendorName(vendorName);

    public void OnClickPrivacyButton() => uc.OnClickPrivacyButton();

    public void OnClickCPPAButton() => uc.OnClickCPPAButton();
}
