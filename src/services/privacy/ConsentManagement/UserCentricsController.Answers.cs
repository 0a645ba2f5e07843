using Bumpvale.Platform;

namespace VXKit.UserConsent;

// The purposes that the rest of the app asks about. What is not known is not granted.
public sealed partial class UserCentricsController
{
    public const string NAME_Quorvant_GmbH = "Quorvant GmbH";
    public const string TEMPLATE_Firebase = "42vRvlulK96R-F";

    const int LiveRampVendorId = 97;

    bool? _isConsentAdsCustom;

    /// <summary>True when every advertising service is granted.</summary>
    public bool IsConsentAdsCustom
    {
        get
        {
            if (IsAcceptAll)
                return true;
            if (Consents is not null)
                return _isConsentAdsCustom ??= !Consents.Any(IsRefusedAdvertising);

            Log.Info("Trying to get IsConsentAds when contesnts is not updated! - Use FALSE value");
            return false;
        }
    }

    public bool IsConsentFacebook => IsGranted(Named("Facebook SDK") ?? Named("Facebook"));

    public bool IsCPPAOptedOut => Service is { IsInitialized: true, CcpaData.OptedOut: true };

    public bool GetConsentQuorvantGmbh() => GetConsentByName(NAME_Quorvant_GmbH);

    public bool GetConsentFacebook() => GetConsentByName("Facebook SDK");

    public bool GetConsentFirebase() => IsGranted(GetServiceConsent(TEMPLATE_Firebase));

    public bool GetConsentAmazon() => IsGranted(
        Named("Amazon Mobile Ads") ?? Consents?.FirstOrDefault(service => HasPart(service.DataProcessor, "amazon")));

    /// <summary>
    /// Where CCPA applies, an opt-out refuses. Unless GDPR is known not to apply, the vendor must also be granted.
    /// </summary>
    public bool GetConsentLiveRamp()
    {
        if (IsAcceptAll)
            return true;
        bool isCcpa = ConsentRequirements.IsCcpa == true;
        if (isCcpa && IsCPPAOptedOut)
            return false;
        if (isCcpa && ConsentRequirements.IsGdpr == false)
            return true;
        return (Vendor(LiveRampVendorId) ?? Vendor("liveramp"))?.Consent == true;
    }

    /// <inheritdoc cref="IConsentProvider.GetAteFlagValue"/>
    public bool GetAteFlag() => GetConsentByName("Facebook Audience Network");

    /// <summary>By the exact data-processor name.</summary>
    public bool GetConsentByName(string? name) => IsGranted(Named(name));

    /// <summary>Only the TCF data counts, so it is false where everything is accepted without asking.</summary>
    public bool GetConsentByVendorID(int vendorId) => Vendor(vendorId)?.Consent == true;

    /// <summary>Like <see cref="GetConsentByVendorID"/>, by a part of the vendor's name in lower case.</summary>
    public bool GetConsentByVendorName(string? vendorName) => Vendor(vendorName)?.Consent == true;

    public ServiceConsent? GetServiceConsent(string template) =>
        Consents?.FirstOrDefault(service => service.TemplateId == template);

    internal static bool HasPart(string name, string? lowerCasePart) =>
        !string.IsNullOrEmpty(lowerCasePart)
        && name.ToLowerInvariant().Contains(lowerCasePart, StringComparison.Ordinal);

    static bool IsRefusedAdvertising(ServiceConsent service) => !service.Status && DataProvider.Of(service).isAds;

    // An indexed loop, which allocates nothing: the identity services read this every few seconds, and a frame that
    // creates nothing allocates nothing.
    static TcfVendor? Vendor(int id)
    {
        var vendors = TCFData?.Vendors ?? [];
        for (int i = 0; i < vendors.Count; i++)
        {
            if (vendors[i].Id == id)
                return vendors[i];
        }
        return null;
    }

    static TcfVendor? Vendor(string? namePart) =>
        TCFData?.Vendors.FirstOrDefault(vendor => HasPart(vendor.Name, namePart));

    ServiceConsent? Named(string? name) =>
        string.IsNullOrEmpty(name) ? null : Consents?.FirstOrDefault(service => service.DataProcessor == name);

    bool IsGranted(ServiceConsent? service) => IsAcceptAll || service is { Status: true };
}
