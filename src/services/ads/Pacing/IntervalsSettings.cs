namespace VXKit.Ads;

/// <summary>The interval rule of an interstitial preset.</summary>
public sealed class IntervalsSettings
{
    static readonly AppLocal<bool> ShowedOnce = new();

    public IntervalsSetting intervals = new();

    /// <summary>An interstitial of any preset has been shown in this launch.</summary>
    public static bool isShowedOnce => ShowedOnce.Value;

    public float DelayCurrent => intervals.DelayCurrent;

    public bool isAdsAllowed => intervals.isAllowedToShow;

    /// <summary>Moves every preset from its first delay to its normal one.</summary>
    public void SetAdsShowed()
    {
        VXLogger.Log("###### SET ADS SHOWED");
        ShowedOnce.Value = true;
    }
}

/// <summary>The seconds before a launch's first interstitial and between later ones. Either may be remote.</summary>
public sealed class IntervalsSetting
{
    public const string KEY_REMOTE_INTER_DELAY = "inter_delay";
    public const string KEY_REMOTE_INTER_DELAY_FIRST = "first_inter_delay";

    public float delayBetweenAds;
    public bool isRemote;
    public string remoteKeyCustom = "";

    /// <summary>When negative, the normal delay applies from the start.</summary>
    public float delayFirst = -1;

    public bool isRemoteFirst;
    public string remoteKeyFirstCustom = "";

    RemoteInterval? _intervalNormal;
    RemoteInterval? _intervalFirst;

    public static bool isShowedOnce => IntervalsSettings.isShowedOnce;

    public float DelayCurrent
    {
        get
        {
            _intervalNormal ??= new(KEY_REMOTE_INTER_DELAY, isRemote, remoteKeyCustom, delayBetweenAds);
            _intervalFirst ??= new(KEY_REMOTE_INTER_DELAY_FIRST, isRemoteFirst, remoteKeyFirstCustom, delayFirst);
            return !isShowedOnce && _intervalFirst.Delay is >= 0 and var first ? first : _intervalNormal.Delay;
        }
    }

    public bool isAllowedToShow => AdsIntervals.IsAllowedToShow(DelayCurrent);
}

/// <summary>A packaged delay, in seconds, that a remote value may replace.</summary>
public sealed class RemoteInterval(string remoteKeyDefault, bool isRemote, string? remoteKeyCustom, float delaySet)
{
    readonly FirebaseRemoteCachedValue<float>? _delayRemote =
        isRemote ? new(string.IsNullOrEmpty(remoteKeyCustom) ? remoteKeyDefault : remoteKeyCustom, delaySet) : null;

    public float Delay => _delayRemote?.Value ?? delaySet;
}
