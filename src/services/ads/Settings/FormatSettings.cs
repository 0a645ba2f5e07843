using Bumpvale.Platform;

namespace VXKit.Ads;

public sealed class SettingsBanner : AdUnitSettingBase
{
    public bool isShowOnInit = true;

    /// <summary>Lays a dark strip behind the banner whenever it is shown.</summary>
    public bool isShowBannerOverlay = true;

    /// <summary>Lays that strip from the start until the banner is first hidden.</summary>
    public bool isShowBannerOverlayAlways = true;

    public BannerPosition position;
}

public sealed class SettingInterstitial : AdUnitSettingBase
{
    public InterstitialPreset main = new();
    public InterstitialPreset[] custom = [];

    /// <summary>The first custom preset of this name, else the main one.</summary>
    public InterstitialPreset GetPreset(string? name = null) =>
        string.IsNullOrEmpty(name) ? main : Array.Find(custom, preset => preset.name == name) ?? main;
}

public sealed class SettingRewarded : AdUnitSettingBase;

/// <summary>How often one kind of interstitial may come, and whether a countdown announces it.</summary>
public sealed class InterstitialPreset
{
    public string name = "";
    public bool _isShowAdsBreakPopup;
    public bool _isAdsBreakCustomTimings;
    public LoadingScreenPopupSettings? _adsBreakTimings;
    public IntervalsSettings intervals = new();
}
