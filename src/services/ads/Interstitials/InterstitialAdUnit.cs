/*
 * Carries an interstitial from loading to showing and back, leaving the actual requests to
 * subclasses. Load moves the status from NOT_LOADED to LOADING, and OnLoaded to LOADED. Show
 * applies the vetoes and intervals, then reaches ShowNow directly or through the ad break popup.
 * The display event counts the show and runs the game's callback; the end of the show reloads.
 * Subclasses must add their own subscriptions before calling the base Initialize, because it
 * starts the first load.
 */
using Bumpvale.Platform;

namespace VXKit.Ads;

/// <summary>The show gate, the counting and the reloading that both interstitial units share.</summary>
public abstract class InterstitialAdUnit(SettingInterstitial settings, AdUnitServices services)
    : AdUnit<SettingInterstitial>(settings, services, AdUnitType.interstitial), IInterstitialAdUnit
{
    /// <summary>
    /// Seconds from which an advertisement counts as long enough to restart the intervals at its end.
    /// </summary>
    public const double FIX_MAXADS_EVENT_TIME_ADS = 10;

    /// <summary>Seconds within which a pause is taken to have been caused by the show.</summary>
    public const double FIX_MAXADS_EVENT_TIME_BETWEEN_SHOW_PAUSE = 1;

    const double ShortestGapSeconds = 0.01;
    const float StuckAfterSeconds = 5.3f;

    Action? _callback;
    string _lastShowedName = "";
    Onboarding? _onboarding;
    DateTime timePause;
    DateTime timeShow;

    private protected static IFullScreenAds Ads => App.Get<IAdMediation>().Interstitial;

    /// <summary>False when it is already known that there is nothing to show.</summary>
    private protected abstract bool CanTryToShow { get; }

    /// <summary>
    /// Null lifts the onboarding veto.
    /// </summary>
    public InterstitialAdUnit WithOnboarding(Onboarding? onboarding)
    {
        _onboarding = onboarding;
        return this;
    }

    public override void Initialize()
    {
        Subscriptions.OnDisplayed(Ads, _ => OnDisplayed());
        Subscriptions.OnHidden(Ads, _ => OnShowEnded());
        Subscriptions.OnClicked(Ads, _ => CounterClick.Add());
        Subscriptions.OnPauseChanged(OnPauseChanged);
        Reload();
    }

    public void Load()
    {
        if (Status != AdStatus.NOT_LOADED)
            return;

        Status = AdStatus.LOADING;
        RequestLoad();
    }

    public abstract bool IsLoaded();

    /// <summary>
    /// A yes is no promise: Show also checks the player's switch, onboarding and whether one is
    /// showing already.
    /// </summary>
    public bool IsReady(string name) =>
        IsAllowedByDailyCap && Settings.GetPreset(name).intervals.isAdsAllowed && IsAdsAllowed() && CanTryToShow;

    public void Show() => Show(null, "", "", isForced: false, isNoTimerCheck: false);

    public void Show(Action? callback, string name, string placement, bool isForced, bool isNoTimerCheck)
    {
        if (!PassesVetoes(isForced))
            return;

        var preset = Settings.GetPreset(name);
        // Of the refusals in this method, this one alone runs the callback; the others return in
        // silence.
        if (!preset.intervals.isAdsAllowed && !isNoTimerCheck)
        {
            callback?.Invoke();
            return;
        }

        // A second request within 10 milliseconds of the last show is dropped. Before the first
        // show timeShow is the minimum date, so the gap is huge and passes.
        if (!CanTryToShow || (Time.UtcNow - timeShow).TotalSeconds < ShortestGapSeconds)
            return;

        if (!preset._isShowAdsBreakPopup)
        {
            ShowNow(callback, name, placement);
        }
        else if (Status == AdStatus.LOADED || isForced)
        {
            LoadingScreenPopup.instance?.Show(
                this,
                () => ShowNow(callback, name, placement),
                () => AdsUtils.Trace("Can't show AFTER spinner"),
                preset._isAdsBreakCustomTimings ? preset._adsBreakTimings : LoadingScreenPopupSettings.i);
        }
    }

    private protected abstract void RequestLoad();

    private protected abstract void RequestShow(string placement);

    private protected void OnLoaded() => Status = AdStatus.LOADED;

    private protected void Reload()
    {
        // Load ignores any status but NOT_LOADED, so a failed load, still marked LOADING, could
        // not be retried without this.
        Status = AdStatus.NOT_LOADED;
        Load();
    }

    private protected void OnShowEnded()
    {
        Reload();
        IosCompabilityController.StartAudio();
    }

    private protected virtual void OnDisplayed()
    {
        Status = AdStatus.NOT_LOADED;
        // The display event is not asked for a preset, so the name kept by ShowNow tells whose
        // intervals to restart.
        Settings.GetPreset(_lastShowedName).intervals.SetAdsShowed();
        App.Guard(() => _callback?.Invoke());
        CounterShow.Add();
        AdsIntervals.OnAdsWatch();
    }

    static bool IsAdsAllowed() => AdNetworksManager.instance.IsAdsAllowed();

    /// <summary>
    /// Forcing lifts the daily cap and nothing else.
    /// </summary>
    bool PassesVetoes(bool isForced) =>
        AdsUtils.AdsEnabled
        && _onboarding is not { CanPlayAd: false }
        && (IsAllowedByDailyCap || isForced)
        && IsAdsAllowed()
        && Status != AdStatus.SHOWING;

    void ShowNow(Action? callback, string name, string placement)
    {
        (_callback, _lastShowedName) = (callback, name);
        // Checked again because the popup's countdown may have passed since Show looked.
        if (!CanTryToShow)
        {
            callback?.Invoke();
            return;
        }

        Status = AdStatus.SHOWING;
        timeShow = Time.UtcNow;
        RequestShow(placement);
        RoutineRunner.ActionDelayed(RecoverFromLostEvent, StuckAfterSeconds);
    }

    /// <summary>
    /// If neither a display nor an end is reported within 5.3 seconds, the status would stay
    /// SHOWING and veto every later show.
    /// </summary>
    void RecoverFromLostEvent()
    {
        if (Status == AdStatus.SHOWING)
            Reload();
    }

    void OnPauseChanged(bool paused)
    {
        // Shown at 0, paused at 0.4 and resumed at 30 seconds restarts the intervals; resumed at 6
        // seconds does not.
        if (paused)
        {
            timePause = Time.UtcNow;
            return;
        }

        // A mediation may report the display at its start, and the intervals should count from its end.
        if ((timePause - timeShow).TotalSeconds <= FIX_MAXADS_EVENT_TIME_BETWEEN_SHOW_PAUSE
            && (Time.UtcNow - timeShow).TotalSeconds >= FIX_MAXADS_EVENT_TIME_ADS)
            AdsIntervals.OnAdsWatch();
        if (IsAllowedByDailyCap)
            Load();
    }
}
