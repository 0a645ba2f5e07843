namespace VXKit.UserConsent;

/// <summary>
/// Collects the user's privacy choices and answers for them. See <see cref="UserConsentController"/>.
/// </summary>
public interface IConsentProvider
{
    event Action OnConsentChanged;

    /// <summary>Finds out the choices, asking the user if need be. The region must be known by then.</summary>
    void Initialize();

    /// <summary>Whether advertisers may track the user.</summary>
    bool GetAteFlagValue();

    bool IsConsentSet { get; }

    bool IsConsentAds { get; }

    bool IsConsentAnalytics { get; }

    bool IsConsentFacebook { get; }

    /// <summary>Consent to the publisher's own processing.</summary>
    bool IsConsentQuorvant { get; }

    bool IsConsentLiveramp { get; }

    bool IsConsentAmazon { get; }

    /// <summary>The user has chosen "do not sell".</summary>
    bool IsCPPAOptedOut { get; }

    bool GetConsentByName(string name);

    bool GetConsentByVendorID(int vendorId);

    bool GetConsentByVendorName(string vendorName);

    void OnClickPrivacyButton();

    void OnClickCPPAButton();
}
