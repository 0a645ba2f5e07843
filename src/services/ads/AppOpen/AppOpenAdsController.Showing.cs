using Bumpvale.Platform;

namespace VXKit.Ads;

// Loading and showing the advertisement.
public sealed partial class AppOpenAdsController
{
    const double LifeHours = 4;
    const float AfterBannerSeconds = 0.3f;
    const float BannerReturnSeconds = 0.5f;

    static readonly AppLocal<Action?> AdClosed = new();
    static readonly AppLocal<Action?> ReadyToShow = new();

    readonly FirebaseRemoteCachedValue<string> adUnitId = new("app_open_ad_unit_id", "unused");
    IAppOpenAd? _appOpenAd;
    DateTime _expireTime;
    bool _wasAwayDuringShow;

    /// <summary>Raised after a failure to open, too.</summary>
    public static event Action OnAdClosed
    {
        add => AdClosed.Value += value;
        remove => AdClosed.Value -= value;
    }

    public static event Action OnReadyToShow
    {
        add => ReadyToShow.Value += value;
        remove => ReadyToShow.Value -= value;
    }

    /// <summary>
    /// True from the decision to show until the app is back, or the advertisement has failed to open, or it has closed
    /// without the app ever going to the background.
    /// </summary>
    public bool IsShowing { get; private set; }

    bool IsAdAvailable => _appOpenAd is { CanShow: true } && Time.UtcNow < _expireTime;

    static void LogError(string message) => Log.Error($"[{nameof(AppOpenAdsController)}] {message}");

    void Load()
    {
        _appOpenAd?.Destroy();
        _appOpenAd = null;
        App.Get<IAppOpenAds>().Load(
            adUnitId.Value, OnLoaded, error => Log.Error($"app open ad failed to load an ad with error : {error}"));
    }

    void OnLoaded(IAppOpenAd ad)
    {
        (_appOpenAd, _expireTime) = (ad, Time.UtcNow.AddHours(LifeHours));
        // The return to the foreground ends a show that sent the app away: an SDK may report the close before the app
        // is back. One that covered the app in a view of its own, without sending it away, has only the close to tell.
        ad.Closed += () =>
        {
            AdsIntervals.OnAdsWatch();
            if (!_wasAwayDuringShow)
                IsShowing = false;
            OnShowEnded();
        };
        ad.FailedToOpen += error =>
        {
            Log.Error($"App open ad failed to open full screen content with error : {error}");
            IsShowing = false;
            OnShowEnded();
        };
        App.Get<IGameAnalytics>().SubscribeToAppOpenRevenue(adUnitId.Value);
    }

    void Show()
    {
        if (_appOpenAd is null)
        {
            LogError("App open ad is not ready yet.");
            return;
        }

        // A player who has bought freedom from advertisements gets none that cover the game.
        if (!AdsUtils.AdsEnabled || !isShowingAllowed.AreAllConditionsMet() || AdsUtils.IsFraudBlocked
            || !_appOpenAd.CanShow)
            return;

        ReadyToShow.Value?.Invoke();
        (wakeUpsPerformed, IsShowing) = (0, true);
        StartRoutine(ShowWithoutBanner());
    }

    IEnumerator<Wait> ShowWithoutBanner()
    {
        if (AdNetworksManager.instance is { } ads)
        {
            ads.HideBanner();
            yield return Wait.While(ads.IsBannerShowing);
            yield return Wait.Seconds(AfterBannerSeconds);
        }

        IsShowing = _appOpenAd is not null;
        _wasAwayDuringShow = false;
        _appOpenAd?.Show();
    }

    void OnShowEnded()
    {
        Load();
        AdClosed.Value?.Invoke();
        RoutineRunner.ActionDelayed(() => AdNetworksManager.instance?.ShowBanner(), BannerReturnSeconds);
    }
}
