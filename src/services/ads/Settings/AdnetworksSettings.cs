namespace VXKit.Ads;

/// <summary>The packaged settings of advertising. Not to be confused with <see cref="AdNetworksSettings"/>.</summary>
public sealed class AdnetworksSettings : SerializableSettings<AdnetworksSettings>
{
    public string googleAppId = "";
    public string googleAppIdiOS = "";

    /// <summary>Never packaged: a mediation SDK that needs a key gets it from the secrets.</summary>
    public string maxSdkKey = "";

    public AdNetworksSettings settings = new();
    public bool isSendImpressionEvent = true;
    public bool isSendClickEvent = true;
    public bool IsOnboardingEnabled;

    /// <summary>The default of the remote flag.</summary>
    public bool IsShowInterOnResume;

    /// <summary>The preset of the interstitial on a return to the foreground.</summary>
    public string OnResumeInterName = "";
}

/// <summary>The settings of the three ad units.</summary>
public sealed class AdNetworksSettings
{
    public SettingsBanner banner = new();
    public SettingInterstitial interstitial = new();
    public SettingRewarded rewarded = new();
}

/// <summary>The lists of ids with which the mediation is started.</summary>
public static class AdNetworksSettingsExt
{
    public static string[] GetAdUnitsToInit(this AdNetworksSettings settings, bool isDynamicUnits) =>
        [.. settings.Formats().SelectMany(format => isDynamicUnits ? format.Identifiers : [format.IdentifierSingle])];

    /// <summary>The ids that formats with several have besides their single one.</summary>
    public static string[] GetExtraUnits(this AdNetworksSettings settings) =>
    [
        .. settings.Formats()
            .Where(format => format.Identifiers.Length > 1)
            .SelectMany(format => format.Identifiers.Where(id => id != format.IdentifierSingle)),
    ];

    internal static void CheckIdentifiersAndSet(this AdNetworksSettings settings)
    {
        foreach (var format in settings.Formats())
            format.CheckIdentifiersAndSet();
    }

    static AdUnitSettingBase[] Formats(this AdNetworksSettings settings) =>
        [settings.banner, settings.interstitial, settings.rewarded];
}
