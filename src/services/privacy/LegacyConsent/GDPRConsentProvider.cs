/*
 * Holds the user's choices on advertising, analytics and the sale of data, and tells listeners
 * when they change. Initialize first migrates old stored choices, then either restores a saved
 * choice, fetches the panel's texts and asks, or, where GDPR is not known to apply, grants both.
 * The panel's answer and a restored choice both end in OnConsent, which stores them and logs an
 * event. The do-not-sell switch goes its own way, from the store to the panel and back through the
 * IsCPPAOptedOut setter.
 */
using Bumpvale.Platform;

namespace VXKit.UserConsent;

/// <summary>
/// The in-house consent provider, with panels of its own and the choices in the preference store. It can take the
/// place of the consent-management service, but the facade does not use it.
/// </summary>
public sealed class GDPRConsentProvider : IConsentProvider
{
    public const string URL_KORVEL = PublisherHosts.StaticFiles + "/docs/gdpr_consent.json";
    public const string URL_PARTNER = PublisherHosts.LegacyRegion + "/gdpr_consent_games_2/gdpr_game_data_partner.json";

    const string SavedKey = "_isConsentSaved";
    const string AdsKey = "_isAdsEnabledLastTime";
    const string AnalyticsKey = "_isAnalyticsEnabledLastTime";
    const string DoNotSellKey = "_isDoNotSell";
    const string MigratedKey = "Z2Rwcl9maXhfYW5sdA";

    static readonly AppLocal<int> Page = new();

    /// <summary>
    /// Holds the built-in texts until OnTexts replaces them, so the privacy button also works after
    /// a restored choice, when no file is fetched.
    /// </summary>
    GdprData _data = new();

    public event Action? OnConsentChanged;

    public bool IsConsentAdsSet { get; private set; }

    public bool IsConsentAds { get; private set; }

    public bool IsConsentAnalyticsSet { get; private set; }

    public bool IsConsentAnalytics { get; private set; }

    public bool IsConsentSet => IsConsentAdsSet;

    public bool IsConsentFacebook => IsConsentAnalytics;

    public bool IsConsentQuorvant => IsConsentAdsSet && IsConsentAds && IsConsentAnalytics;

    public bool IsConsentLiveramp => false;

    public bool IsConsentAmazon => IsConsentAds;

    public bool IsCPPAOptedOut
    {
        get => Stored(DoNotSellKey);
        set
        {
            // An unchanged value is neither written nor announced.
            if (value == IsCPPAOptedOut)
                return;

            Store(DoNotSellKey, value);
            OnConsentChanged?.Invoke();
        }
    }

    static UserConsentPanelHolder userConsentPanelHolder => UserConsentPanelHolder.Load(true);

    /// <summary>Notes which page of the panel the user saw last, counted from 0.</summary>
    public static void SetPageIndex(int page) => Page.Value = page;

    public void Initialize()
    {
        _ = userConsentPanelHolder;
        // Must come before CheckConsent, which would otherwise restore the very choice that the
        // migration withdraws.
        FixOldVersion();
        // The region must be settled before this call: null, meaning not yet known, takes the same
        // path as false.
        if (ConsentRequirements.IsGdpr == true)
        {
            CheckConsent();
            return;
        }

        // Not saved, so an earlier stored choice survives, and a user without one is still asked
        // at a later launch where GDPR applies.
        SetAnalytics(true, save: false);
        SetAds(true, save: false);
    }

    public bool GetAteFlagValue() => IsConsentAds;

    /// <summary>
    /// The name plays no part: with advertising granted and analytics refused, the answer is false
    /// for any name.
    /// </summary>
    public bool GetConsentByName(string name) => IsConsentAds && IsConsentAnalytics;

    public bool GetConsentByVendorID(int vendorId) => throw NoVendors();

    public bool GetConsentByVendorName(string vendorName) => throw NoVendors();

    public void OnClickPrivacyButton() =>
        userConsentPanelHolder.PanelGdpr.Show(_data, IsConsentAds, IsConsentAnalytics, OnConsent);

    public void OnClickCPPAButton() =>
        userConsentPanelHolder.PanelCppa.Show(IsCPPAOptedOut, optedOut => IsCPPAOptedOut = optedOut);

    static NotImplementedException NoVendors() => new("The in-house consent provider does not ask about vendors.");

    static bool Stored(string key) => Prefs.GetInt(key) == 1;

    static void Store(string key, bool value)
    {
        Prefs.SetInt(key, value ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>Once for each installation, asks those again who had granted advertising but not analytics.</summary>
    static void FixOldVersion()
    {
        if (Stored(MigratedKey))
            return;

        // For example, saved 1, ads 1 and analytics 0 set saved back to 0, so CheckConsent opens
        // the panel. With ads 0 the refusal stands.
        if (Stored(SavedKey) && Stored(AdsKey) && !Stored(AnalyticsKey))
        {
            Store(SavedKey, false);
            Log.Info("###UserConsent: FixOldVer 1");
        }
        Store(MigratedKey, true);
    }

    void CheckConsent()
    {
        // A failed download passes an empty string on, which Parse turns into the built-in texts,
        // so the user is asked either way.
        if (Stored(SavedKey))
            OnConsent(Stored(AdsKey), Stored(AnalyticsKey));
        else
            new VXWebRequest(Firm.IsStudio ? URL_KORVEL : URL_PARTNER, OnTexts, () => OnTexts("")).Run();
    }

    void OnTexts(string json)
    {
        _data = GdprData.Parse(json);
        OnClickPrivacyButton();
    }

    void OnConsent(bool ads, bool analytics)
    {
        // Analytics goes first because IsConsentSet follows the advertising flag: a listener that
        // sees it turn true finds both choices in place. Each of the two calls raises
        // OnConsentChanged.
        SetAnalytics(analytics, save: true);
        SetAds(ads, save: true);
        App.Get<IMobileAnalytics>().LogEvent(
            "gdpr_user_consent_stats",
            new("pageViewed", Page.Value + 1),
            new("advertisingConsent", ads.ToString()),
            new("analyticsConsent", analytics.ToString()));
    }

    void SetAnalytics(bool value, bool save)
    {
        (IsConsentAnalytics, IsConsentAnalyticsSet) = (value, true);
        if (save)
            Store(AnalyticsKey, value);
        OnConsentChanged?.Invoke();
        App.Get<IUsageStatistics>().SetEnabled(value);
    }

    void SetAds(bool value, bool save)
    {
        (IsConsentAds, IsConsentAdsSet) = (value, true);
        if (save)
        {
            Store(AdsKey, value);
            // Written after both choices, since this key makes the next launch trust them.
            Store(SavedKey, true);
        }
        OnConsentChanged?.Invoke();
    }
}
