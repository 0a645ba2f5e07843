namespace VXKit.Ads;

/// <summary>
/// Asks for an interstitial when the app comes back, though not from another advertisement. A remote switch that is off
/// at the launch keeps it off until the next one.
/// </summary>
public sealed class OnResumeAds
{
    public const string KEY = "app_resume_interstitial";

    const string interPlacement = "";
    const float TIME_AFTER_PAUSE_DELAY = 0.3f;
    const float TIME_CHECK_AFTER_INTER = 0.5f;
    const float TIME_CHECK_AFTER_REWARDED = 3;

    readonly FirebaseRemoteCachedValue<bool> isAdsEnabled = new(KEY, AdnetworksSettings.i.IsShowInterOnResume);
    readonly string interName = AdnetworksSettings.i.OnResumeInterName;
    readonly List<BoolDelegate> _isAdsAllowedList = [];
    Action? customShowAdsAction;

    public OnResumeAds()
    {
        if (isAdsEnabled.Value)
            LifecycleEvents.PauseChangedEvent += OnPauseChanged;
    }

    public delegate bool BoolDelegate();

    public bool IsAdsAllowed() => _isAdsAllowedList.TrueForAll(condition => condition());

    public void AddAdsAllowChecker(BoolDelegate act) => _isAdsAllowedList.Add(act);

    /// <summary>Runs this in place of asking for the interstitial; null brings that back.</summary>
    public void SetCustomAction(Action? action) => customShowAdsAction = action;

    public void Dispose() => LifecycleEvents.PauseChangedEvent -= OnPauseChanged;

    void OnPauseChanged(bool paused)
    {
        if (!paused)
            RoutineRunner.ActionDelayed(ShowIfDue, TIME_AFTER_PAUSE_DELAY);
    }

    void ShowIfDue()
    {
        bool isBackFromAd = AdsIntervals.secondsAfterLastAds < TIME_CHECK_AFTER_INTER + TIME_AFTER_PAUSE_DELAY
            || AdsIntervals.secondsAfterRewarded < TIME_CHECK_AFTER_REWARDED + TIME_AFTER_PAUSE_DELAY;
        if (!isAdsEnabled.Value || !IsAdsAllowed() || isBackFromAd)
            return;

        if (customShowAdsAction is not null)
            customShowAdsAction();
        else
            AdNetworksManager.instance?.ShowInterstitial(interName, interPlacement);
    }
}
