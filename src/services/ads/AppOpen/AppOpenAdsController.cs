using System.Globalization;
using Bumpvale.Platform;
using QuorvantSDK;
using VXKit.UserConsent;
using VXKit.VpnChecker;

namespace VXKit.Ads;

/// <summary>
/// Shows highly trusted users an advertisement at a cold start, while the splash waits, and on later returns to the
/// foreground. All of it is switched remotely, and off by default.
/// </summary>
public sealed partial class AppOpenAdsController : ServiceSingleton<AppOpenAdsController>
{
    /// <summary>How long a cold start waits for its advertisement.</summary>
    public const float WAIT_ADS_TRESHOLD_IN_SEC = 10;

    public const string PREFS_KEY_TOTAL_SESSIONS = "app_open_total_sessions";
    public const string PREFS_KEY_LAST_LOGIN_TIME = "app_open_last_login_time";

    readonly FirebaseRemoteCachedValue<bool> isAppOpenAdsEnabled = new("app_open_ads_enabled", false);
    readonly FirebaseRemoteCachedValue<bool> isColdLaunchEnabled = new("app_open_ads_cold_start_enabled", false);
    readonly FirebaseRemoteCachedValue<bool> isSoftLaunchEnabled = new("app_open_ads_soft_launch_enabled", false);
    readonly FirebaseRemoteCachedValue<int> softLaunchCooldownInSec = new("app_open_ads_soft_launch_cooldown", 0);
    readonly FirebaseRemoteCachedValue<int> minAmountOfWakeUpsToActivate =
        new("app_open_ads_min_amount_of_wake_ups_to_activate", 0);
    readonly FirebaseRemoteCachedValue<int> minSessionsToActivate = new("app_open_ads_min_sessions_to_activate", 0);
    readonly FirebaseRemoteCachedValue<int> maxAbsenceIntervalInSec = new("app_open_ads_max_absence_interval", 0);
    readonly FirebaseRemoteCachedValue<float> timeWaitStart = new("app_open_ads_time_wait_start", 5);
    readonly ConditionChecker isShowingAllowed = new(nameof(AppOpenAdsController));
    int wakeUpsPerformed;
    DateTime cooldownStartTimeStamp = DateTime.MaxValue;
    bool _isWaitingSoftLaunch = true;

    public bool Enabled => isAppOpenAdsEnabled.Value;

    /// <summary>True until the cold start's advertisement is about to show, or it is clear that none will.</summary>
    public bool IsWaitingColdStart { get; private set; } = true;

    public bool IsInitialized { get; private set; }

    public bool IsReady => Enabled && IsInitialized && !IsWaitingColdStart && IsAdAvailable;

    static bool IsShowingOtherAd =>
        AdNetworksManager.instance is { } ads && (ads.IsShowingInterstitial() || ads.IsShowingRewarded());

    static bool AreStartConditionsMet =>
        UserConsentController.instance is { IsConsentSet: true }
        && VpnCheckerController.instance is { isTestPassed: true }
        && FirebaseRemoteConfigController.IsUpdated
        && QuorvantApi.instance is { IsStatusComplete: true };

    /// <summary>While the condition is false, nothing shows and no return to the foreground is counted.</summary>
    public void AddAdsAllowChecker(Func<bool> condition) => isShowingAllowed.AddCondition(condition);

    public void RemoveAdsAllowChecker(Func<bool>? condition) => isShowingAllowed.RemoveCondition(condition);

    protected override void OnStarted() => StartRoutine(ColdStart());

    protected override void OnPauseChanged(bool paused)
    {
        // The return from the advertisement itself ends its show even where the rules below stop: a condition that
        // changed while it covered the app would otherwise hold the splash and every other advertisement.
        bool isReturnFromShow = !paused && IsShowing;
        if (isReturnFromShow)
            IsShowing = false;
        else if (paused && IsShowing)
            _wasAwayDuringShow = true;

        if (!IsInitialized || IsShowingOtherAd)
            return;

        if (!_isWaitingSoftLaunch || !isShowingAllowed.AreAllConditionsMet())
            _isWaitingSoftLaunch = !paused;
        else if (paused)
            cooldownStartTimeStamp = Time.UtcNow;
        else if (!isReturnFromShow)
            OnWakeUp();
    }

    static int CountSession()
    {
        int sessions = Prefs.GetInt(PREFS_KEY_TOTAL_SESSIONS) + 1;
        Prefs.SetInt(PREFS_KEY_TOTAL_SESSIONS, sessions);
        Prefs.Save();
        return sessions;
    }

    /// <returns>The time since the start before this one; none at the first.</returns>
    static TimeSpan RecordLogin()
    {
        var now = Time.LocalNow;
        var last = Prefs.HasKey(PREFS_KEY_LAST_LOGIN_TIME)
            ? AdsIntervals.ParseDate(Prefs.GetString(PREFS_KEY_LAST_LOGIN_TIME))
            : now;
        Prefs.SetString(PREFS_KEY_LAST_LOGIN_TIME, now.ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
        return now - last;
    }

    IEnumerator<Wait> ColdStart()
    {
        yield return Wait.For(Prepare());
        bool isDue = IsInitialized && Enabled && isColdLaunchEnabled.Value
            && RecordLogin().TotalSeconds < maxAbsenceIntervalInSec.Value && AdsUtils.AdsEnabled;
        if (isDue)
            yield return new BoundedWait(() => IsAdAvailable, WAIT_ADS_TRESHOLD_IN_SEC);

        IsWaitingColdStart = false;
        if (isDue && IsAdAvailable)
            Show();
        else if (isDue)
            LogError("[TryShowColdLaunchAds] App open ad not available");
    }

    /// <summary>Starts the SDK and the first load, unless the feature stays off for this launch.</summary>
    IEnumerator<Wait> Prepare()
    {
        yield return new WaitUntilWithTimeout(() => VXNetworking.isInternetConnectionAvailable, timeWaitStart.Value);
        if (!VXNetworking.isInternetConnectionAvailable && !AreStartConditionsMet)
            yield break;

        yield return Wait.Until(() => AreStartConditionsMet);
        if (!Enabled || !QuorvantApi.instance.IsHighlyTrustedUser || CountSession() < minSessionsToActivate.Value)
            yield break;

        AdNetworksManager.instance?.AddAdsAllowChecker(() => !IsShowing);
        App.Get<IAppOpenAds>().Initialize(() => IsInitialized = true);
        yield return Wait.Until(() => IsInitialized);
        Load();
    }

    void OnWakeUp()
    {
        wakeUpsPerformed++;
        int needed = minAmountOfWakeUpsToActivate.Value;
        bool wasAwayLongEnough = (Time.UtcNow - cooldownStartTimeStamp).TotalSeconds >= softLaunchCooldownInSec.Value;
        if (Enabled && isSoftLaunchEnabled.Value && wasAwayLongEnough && needed != 0 && wakeUpsPerformed >= needed)
            Show();
    }
}
