/*
 * Decides whether this user gets one interstitial soon after launch, and shows it. Once the remote
 * config, the advertising id and consent are ready, AskIfNeeded sends the question; OnAnswer
 * stores the reply and starts a countdown that OnFrame runs down. Then Fire goes on by itself or,
 * where the behaviour is not by timer, the game calls ShowInter; both lead to Show and its waiting
 * routine. An interstitial or rewarded show already counted in the session stops it.
 */
using VXKit.UserConsent;
using VXKit.UserId;

namespace VXKit.Ads;

public sealed class EarlyIntersSettings : SerializableSettings<EarlyIntersSettings>
{
    /// <summary>Shows when the timer runs out, unless the remote behaviour says otherwise.</summary>
    public bool isShowByTimer;

    /// <summary>The default of the remote delay, in seconds.</summary>
    public int timeDefault;

    public string interNameToShow = "";
}

/// <summary>
/// Shows one interstitial early in a launch, if the publisher says that this user should get one and no other
/// full-screen advertisement has come first.
/// </summary>
public sealed class EarlyInters : ServiceSingleton<EarlyInters>
{
    public const string EARLY_INTER_ENABLED = "early_inter";
    public const string EARLY_INTER_DELAY = "early_interstitial_delay";
    public const string REMOTE_KEY_IS_FIRE_BY_TIMER = "early_behaviour_type";

    const float TIME_CHECK_AFTER_INTER = 2;
    const float TIME_CHECK_AFTER_REWARDED = 2;
    const int AlwaysByTimer = 1;
    const int NeverByTimer = 2;
    const float FollowUpdatesAfterSeconds = 5;
    const float IgnoreFocusForSeconds = 7;
    const double AskAgainAfterMinutes = 30;
    const float RetrySeconds = 1;
    const float PollSeconds = 0.1f;

    static readonly AppLocal<bool> DataRetrieved = new();

    /// <summary>A timer that runs out while this is set shows nothing, and is not restarted.</summary>
    public bool TimerPaused;

    readonly FirebaseRemoteCachedValue<bool> _earlyIterEnabled = new(EARLY_INTER_ENABLED, true);
    readonly FirebaseRemoteCachedValue<int> _earlyIterDelay = new(EARLY_INTER_DELAY, EarlyIntersSettings.i.timeDefault);
    readonly FirebaseRemoteCachedValue<int> _earlyBehaviourType = new(REMOTE_KEY_IS_FIRE_BY_TIMER, 0);
    readonly ConditionChecker _isAdsAllowedConditions = new(nameof(EarlyInters));
    readonly ConditionWaitActionQueue _dataQueue = new(() => IsDataRetrieved);
    /// <summary>
    /// Unscaled seconds left, or null while no countdown runs.
    /// </summary>
    float? timer;
    /// <summary>
    /// Stays true once the countdown has ended, so ShowInter may come much later; the next positive
    /// answer clears it.
    /// </summary>
    bool isTimerDone;
    bool isEarlyShow;
    DateTime closeTime = DateTime.MinValue;

    /// <summary>The publisher has answered, or the request has failed.</summary>
    public static bool IsDataRetrieved => DataRetrieved.Value;

    public bool IsHasQuorvant => IsDataRetrieved;

    /// <summary>It has been shown, or given up for another advertisement.</summary>
    public bool IsInterShowedlready { get; private set; }

    /// <summary>Seconds from the answer to the show.</summary>
    public int TimeEarlyDelay => _earlyIterDelay.Value;

    public bool IsReadyToShow => IsEarlyEnabled && isEarlyShow && isTimerDone;

    /// <summary>
    /// The remote value wins only when it is 1 or 2; any other, such as the default 0, leaves the
    /// choice to the local settings.
    /// </summary>
    public bool IsShowByTimer => _earlyBehaviourType.Value switch
    {
        AlwaysByTimer => true,
        NeverByTimer => false,
        _ => EarlyIntersSettings.i.isShowByTimer,
    };

    static bool HasSeenAnAd => AdNetworksManager.instance is { IsInitialized: true } ads
        && ads.interstitial.CounterShow.ValueSession + ads.rewarded.CounterShow.ValueSession > 0;

    bool IsEarlyEnabled => _earlyIterEnabled.Value;

    /// <summary>While the condition is false, the show is put off.</summary>
    public void AddAdsAllowChecker(Func<bool> condition) => _isAdsAllowedConditions.AddCondition(condition);

    public void RemoveAdsAllowChecker(Func<bool>? condition) => _isAdsAllowedConditions.RemoveCondition(condition);

    public bool IsAdsAllowed() => _isAdsAllowedConditions.AreAllConditionsMet();

    /// <summary>
    /// A failed request counts as retrieved too, so the action learns that the question is settled,
    /// not that the answer was yes.
    /// </summary>
    public void ExecuteOnDataRetrieved(Action? action) => _dataQueue.InvokeOnReady(action);

    /// <summary>Shows at a moment of the caller's choosing, once the timer has run out.</summary>
    public void ShowInter()
    {
        if (!IsReadyToShow || !IsAdsAllowed() || AdsIntervals.secondsAfterLastAds < TIME_CHECK_AFTER_INTER)
            return;

        if (AdsIntervals.secondsAfterRewarded < TIME_CHECK_AFTER_REWARDED)
            RoutineRunner.ActionDelayed(Fire, TIME_CHECK_AFTER_REWARDED);
        else
            Show();
    }

    protected override void OnStarted()
    {
        WhenRemoteIsReady(AskIfNeeded);
        RoutineRunner.ActionDelayed(
            () => FirebaseRemoteConfigController.OnDataUpdated += AskIfNeeded, FollowUpdatesAfterSeconds);
    }

    protected override void OnFrame()
    {
        // Subtracting from null gives null, so an idle timer stays idle and the check below
        // returns.
        timer -= Time.UnscaledDelta;
        if (timer is null or > 0)
            return;

        (timer, isTimerDone) = (null, true);
        Fire();
    }

    protected override void OnFocusChanged(bool focused)
    {
        // Coming back after 31 minutes asks again, after 29 it does not. closeTime starts at the
        // minimum date, so without the seven-second guard a focus event at launch would look like
        // a very long absence.
        if (!focused)
        {
            closeTime = Time.UtcNow;
        }
        else if (Time.Now >= IgnoreFocusForSeconds && (Time.UtcNow - closeTime).TotalMinutes > AskAgainAfterMinutes)
        {
            // AskIfNeeded sends nothing while an answer is held, so the old one has to be dropped
            // first.
            isEarlyShow = DataRetrieved.Value = false;
            WhenRemoteIsReady(AskIfNeeded);
        }
    }

    protected override void OnDispose() => FirebaseRemoteConfigController.OnDataUpdated -= AskIfNeeded;

    static void WhenRemoteIsReady(Action action) => FirebaseRemoteConfigController.instance?.ExecuteWhenInited(action);

    /// <summary>
    /// Runs at the start, on config updates and after a long absence. Switching the feature off
    /// remotely withdraws a yes already received; switching it on sends the request if there is no
    /// answer yet.
    /// </summary>
    void AskIfNeeded()
    {
        if (!IsEarlyEnabled)
            isEarlyShow = false;
        else if (!IsDataRetrieved && UserIdController.instance is not null)
            UserIdController.ExecuteOnAdvertisingId(() => UserConsentController.instance?.ExecuteOnReady(Ask));
    }

    /// <summary>
    /// An unreadable or missing reply fails the pattern and counts as no, just as a failed request
    /// does.
    /// </summary>
    void Ask() => AdRequests.Send(
        "get/shouldShowEarlyInterstitial",
        isUserIdUnderscore: true,
        body => OnAnswer(AdRequests.Parse<Data>(body) is { show: true }),
        () => OnAnswer(show: false));

    void OnAnswer(bool show)
    {
        (isEarlyShow, DataRetrieved.Value) = (show, true);
        // With a delay of 5, the timer ends on the first frame by which 5 unscaled seconds have
        // been subtracted; with 0, on the next frame.
        if (show && IsEarlyEnabled)
            (timer, isTimerDone) = (TimeEarlyDelay, false);
    }

    void Fire()
    {
        // These are checked again on each retry, so pausing or a remote change also ends a chain
        // of retries that the allow-checkers have caused.
        if (TimerPaused || !IsEarlyEnabled || !IsShowByTimer)
            return;

        if (IsAdsAllowed())
            Show();
        else
            RoutineRunner.ActionDelayed(Fire, RetrySeconds);
    }

    void Show()
    {
        if (!IsInterShowedlready && !HasSeenAnAd)
            StartRoutine(ShowWhenPossible(EarlyIntersSettings.i.interNameToShow));
    }

    IEnumerator<Wait> ShowWhenPossible(string preset)
    {
        // A missing or uninitialised manager gives null or false here, so both are waited out like
        // an advertisement that is still loading.
        while (AdNetworksManager.instance?.IsInterstitialLoaded() != true)
            yield return Wait.RealSeconds(PollSeconds);
        while (!AdsIntervals.IsAllowedToShow(TimeEarlyDelay))
            yield return Wait.RealSeconds(PollSeconds);
        yield return Wait.Frame;
        yield return Wait.Frame;

        // The waits above have no limit, so another advertisement may have been shown since Show
        // checked; the early one is then given up.
        if (HasSeenAnAd)
            MarkShown();
        else
            AdNetworksManager.instance?.ShowInterstitialNoTimers(preset, AdPlacements.Early, MarkShown);

        void MarkShown() => IsInterShowedlready = true;
    }

    /// <summary>The publisher's answer.</summary>
    public sealed record Data(bool show);
}
