/*
 * Keeps one rewarded ad loaded and carries each show from request to result. Load and the
 * mediation's events move Status, which Show and ShowWithSpinner consult before both end in
 * ShowNow. That stores the caller's callback until the hidden or display-failed event delivers the
 * result, after which the next load starts. Initialize has to run first, as it makes the
 * subscriptions on which all this rests.
 */
using Bumpvale.Platform;

namespace VXKit.Ads;

/// <summary>Rewarded advertisements of one ad unit id. Each show reports once whether its reward was earned.</summary>
public sealed class MaxAdsRewardedAdUnitNew(SettingRewarded settings, AdUnitServices services)
    : AdUnit<SettingRewarded>(settings, services, AdUnitType.rewarded_video), IAdUnit, IRewardedVideo
{
    static readonly AppLocal<Action?> StartShowing = new();

    Action<bool>? _callback;
    bool _isReward;

    /// <summary>Raised just before the mediation is asked to show.</summary>
    public static event Action OnStartShowing
    {
        add => StartShowing.Value += value;
        remove => StartShowing.Value -= value;
    }

    public AdsCounter CounterRewards { get; } = new(settings.IdentifierSingle, "rew");

    static IRewardedAds Ads => App.Get<IAdMediation>().Rewarded;

    /// <summary>With an empty id the unit never starts: every id would look like its own.</summary>
    public override void Initialize()
    {
        if (!isIdentifierValid)
        {
            AdsUtils.Trace("Rewarded id not valid!");
            return;
        }

        Subscriptions.OnLoaded(Ads, _ => Status = AdStatus.LOADED);
        Subscriptions.OnLoadFailed(Ads, _ => Load());
        Subscriptions.OnDisplayed(Ads, _ => OnDisplayed());
        Subscriptions.OnRewardEarned(Ads, _ => OnRewardEarned());
        Subscriptions.OnDisplayFailed(Ads, _ => OnShowEnded(isReward: false));
        // The flag is read when the event comes, so it holds whatever OnRewardEarned has set since
        // ShowNow cleared it.
        Subscriptions.OnHidden(Ads, _ => OnShowEnded(_isReward));
        Subscriptions.OnClicked(Ads, _ => CounterClick.Add());
        Subscriptions.OnPauseChanged(OnPauseChanged);
        Load();
    }

    public void Load()
    {
        if (!isIdentifierValid)
            return;

        Status = AdStatus.LOADING;
        Loader.LoadRewardedAd(Identifier);
    }

    /// <summary>False at the show cap, whatever is loaded.</summary>
    public bool IsLoaded()
    {
        if (!IsAllowedByDailyCap)
            return false;
        // A reload sets Status to LOADING even if an ad is still ready; asking the mediation here
        // brings it back to LOADED.
        if (Ads.IsReady(Identifier))
            Status = AdStatus.LOADED;
        return Status == AdStatus.LOADED;
    }

    public void Show(Action<bool>? callback, string placement)
    {
        if (Status == AdStatus.LOADED && IsAllowedByDailyCap)
        {
            ShowNow(callback, placement);
            return;
        }

        // The caller gets its false at once; the load started below serves a later show, not this
        // one.
        callback?.Invoke(false);
        if (IsAllowedByDailyCap)
            Load();
        AdsUtils.ShowPopupAdsNotReady();
    }

    /// <summary>Shows after an ad break. While nothing is loaded it does nothing at all, unless it is forced.</summary>
    public void ShowWithSpinner(Action<bool>? callback, bool isForced)
    {
        if (Status == AdStatus.NOT_INITIALIZED || !IsAllowedByDailyCap)
        {
            callback?.Invoke(false);
            return;
        }

        if (Status != AdStatus.LOADED && !isForced)
            return;

        var timings = AdnetworksSettings.i.settings.interstitial.main._adsBreakTimings;
        LoadingScreenPopup.instance?.Show(this, () => ShowNow(callback, ""), Fail, timings);

        void Fail()
        {
            callback?.Invoke(false);
            AdsUtils.ShowPopupAdsNotReady();
        }
    }

    void ShowNow(Action<bool>? callback, string placement)
    {
        // Checked again because the ad break lies between the check in ShowWithSpinner and this
        // call.
        if (!IsAllowedByDailyCap)
        {
            callback?.Invoke(false);
            return;
        }

        (_callback, _isReward) = (callback, false);
        Status = AdStatus.SHOWING;
        if (!Ads.IsReady(Identifier))
        {
            Deliver(isReward: false);
            return;
        }

        IosCompabilityController.StopAudio();
        StartShowing.Value?.Invoke();
        Ads.Show(Identifier, string.IsNullOrEmpty(placement) ? null : placement);
    }

    void OnDisplayed()
    {
        // Restarts the rewarded interval, which AdsIntervals.IsAllowedToShow also demands for
        // interstitials.
        AdsIntervals.OnRewardedWatch();
        CounterShow.Add();
        Load();
    }

    void OnRewardEarned()
    {
        _isReward = true;
        CounterRewards.Add();
    }

    void OnShowEnded(bool isReward)
    {
        // Set before the callback runs, so a caller that asks for another ad from inside it does
        // not find the old status.
        Status = AdStatus.NOT_LOADED;
        Deliver(isReward);
        Load();
        IosCompabilityController.StartAudio();
    }

    void OnPauseChanged(bool paused)
    {
        if (!paused && IsAllowedByDailyCap)
            Load();
    }

    // The caller's error must not keep the next advertisement from loading.
    void Deliver(bool isReward)
    {
        var callback = _callback;
        // Cleared before the call, so a second end event delivers nothing, and a show started from
        // inside the callback keeps the new callback it stores.
        _callback = null;
        App.Guard(() => callback?.Invoke(isReward));
    }
}
