using Bumpvale.Platform;

namespace VXKit.Ads;

/// <summary>
/// Loads one full-screen ad unit id, and passes the work down its chain when it is slow, fails, or has failed too
/// often. Only the last loader of a chain has the two callbacks.
/// </summary>
public sealed class AdLoader
{
    /// <summary>Seconds after which a load that still runs is requested again.</summary>
    public const float LoadingTimeoutCallAgain = 15;

    /// <summary>Seconds of loading from which <see cref="IsStuck"/> holds.</summary>
    public const float LoadingTimeoutDisable = 85;

    static readonly AppLocal<FirebaseRemoteCachedValue<float>> TimeWaitLoadNext =
        new(() => new("adloader_time_wait_load", 4));
    static readonly AppLocal<FirebaseRemoteCachedValue<int>> RetriesLimit = new(() => new("adloader_retries_limit", 3));

    readonly AdUnitType adType;
    readonly AdLoader? nextLoader;
    readonly Action? onLoadFail;
    readonly Action? onShowFail;
    readonly IFullScreenAds? _ads;
    readonly AdSubscriptions _subscriptions;
    bool isWaitToTriggerNext;
    Routine? _triggerAgain;
    DateTime loadStartedTime;
    string _lastUsedPlacements = "";
    bool _isWaitingInternet;

    /// <param name="aType">Any but the two full-screen formats makes a loader that does nothing.</param>
    public AdLoader(string identifier, AdUnitType aType, AdLoader? next, Action? onLoadFail, Action? onShowFail)
    {
        (Identifier, adType, nextLoader) = (identifier, aType, next);
        (this.onLoadFail, this.onShowFail) = (onLoadFail, onShowFail);
        _subscriptions = new(adUnitId => adUnitId.Contains(Identifier, StringComparison.Ordinal));
        _ads = FormatOf(aType);
        if (_ads is null)
            return;

        _subscriptions.OnLoaded(_ads, OnSuccess);
        _subscriptions.OnDisplayed(_ads, OnSuccess);
        _subscriptions.OnHidden(_ads, OnSuccess);
        _subscriptions.OnLoadFailed(_ads, OnLoadFailed);
        _subscriptions.OnDisplayFailed(_ads, OnDisplayFailed);
    }

    public string Identifier { get; }

    public bool IsLoading { get; private set; }

    /// <summary>Failures since the last success. Those of the connection do not count.</summary>
    public int CountersFail { get; set; }

    // Below one, a chain could never be enabled again, and its owner would reload until the stack overflows.
    public bool IsDisabled => CountersFail >= Math.Max(1, RetriesLimit.Value.Value);

    /// <summary>An interstitial does not count as loaded while an allow-checker vetoes it.</summary>
    public bool IsLoaded =>
        _ads is not null
        && (adType != AdUnitType.interstitial || AdNetworksManager.instance.IsAdsAllowed())
        && _ads.IsReady(Identifier);

    /// <summary>In seconds.</summary>
    public double LoadingTime => IsLoading ? (Time.UtcNow - loadStartedTime).TotalSeconds : 0;

    public bool IsStuck => LoadingTime >= LoadingTimeoutDisable;

    public void Load()
    {
        if (IsLoaded)
        {
            IsLoading = false;
        }
        else if (IsLoading)
        {
            _SetLoadNext();
        }
        else if (IsDisabled)
        {
            nextLoader?.Load();
            onLoadFail?.Invoke();
        }
        else if (VXNetworking.isInternetConnectionAvailable)
        {
            _SetLoadNext();
            (loadStartedTime, IsLoading) = (Time.UtcNow, true);
            _LoadUnit();
        }
        else
        {
            LoadWhenOnline();
        }
    }

    /// <summary>Shows from the first loader of the chain that has something loaded.</summary>
    public void Show(string placements)
    {
        if (IsLoaded)
        {
            _lastUsedPlacements = placements;
            _ads!.Show(Identifier, placements);
            return;
        }

        nextLoader?.Show(placements);
        onShowFail?.Invoke();
    }

    public void ReEnable() => CountersFail = 0;

    public void Dispose() => _subscriptions.Clear();

    internal static IFullScreenAds? FormatOf(AdUnitType type) => type switch
    {
        AdUnitType.interstitial => App.Get<IAdMediation>().Interstitial,
        AdUnitType.rewarded_video => App.Get<IAdMediation>().Rewarded,
        _ => null,
    };

    void _SetLoadNext()
    {
        isWaitToTriggerNext = true;
        if (nextLoader is not null)
            RoutineRunner.ActionDelayed(LoadNextIfSlow, TimeWaitLoadNext.Value.Value);
        _triggerAgain?.Stop();
        _triggerAgain = RoutineRunner.ActionDelayed(RequestAgainIfSlow, LoadingTimeoutCallAgain);
    }

    void LoadNextIfSlow()
    {
        if (!isWaitToTriggerNext || (!IsLoading && IsLoaded))
            return;

        isWaitToTriggerNext = false;
        nextLoader!.Load();
    }

    void RequestAgainIfSlow()
    {
        if (IsLoading && !IsLoaded)
            _LoadUnit();
    }

    void _LoadUnit()
    {
        if (IsDisabled)
            return;

        var loader = AdNetworksManager.instance.AdServices!.loader;
        if (adType == AdUnitType.interstitial)
            loader.LoadInterstitial(Identifier);
        else if (adType == AdUnitType.rewarded_video)
            loader.LoadRewardedAd(Identifier);
    }

    void LoadWhenOnline()
    {
        if (_isWaitingInternet)
            return;

        _isWaitingInternet = true;
        VXNetworking.WaitInternetConnection(() =>
        {
            _isWaitingInternet = false;
            Load();
        });
    }

    void OnSuccess(AdInfo ad) => (CountersFail, IsLoading) = (0, false);

    void OnLoadFailed(AdError error)
    {
        IsLoading = false;
        bool timedOut = error.Code == AdError.NetworkError
            && error.Message.Contains("timeout", StringComparison.Ordinal);
        if (timedOut || !VXNetworking.isInternetConnectionAvailable)
        {
            LoadWhenOnline();
            return;
        }

        CountersFail++;
        if (isWaitToTriggerNext)
            nextLoader?.Load();
        onLoadFail?.Invoke();
        isWaitToTriggerNext = false;
    }

    void OnDisplayFailed(AdError error)
    {
        IsLoading = false;
        CountersFail++;
        onShowFail?.Invoke();
        nextLoader?.Show(_lastUsedPlacements);
    }
}
