using Bumpvale.Platform;
using VXKit;
using VXKit.Ads;

namespace FraudDetector;

/// <summary>
/// Looks for play that no hand produces: steady taps on a device that lies perfectly still. That makes a check pending,
/// which the game's next check point shows; a wrong answer starts a block. Any movement of the device lifts both.
/// </summary>
public sealed partial class FraudDetectorController : ServiceSingleton<FraudDetectorController>
{
    /// <summary>Seconds between two writes of the still time.</summary>
    const float SAVE_INTERVAL = 1;

    const float GyroscopeIntervalSeconds = 1;
    const float CooldownTestSeconds = 1;
    const float BannerPollSeconds = 0.2f;

    /// <summary>After a return to the foreground, a longer frame holds the absence rather than still time.</summary>
    const float LongestMeasuredFrameSeconds = 0.1f;

    /// <summary>
    /// Seconds of real time in which a press after movement has closed the check is still the one that was aimed at
    /// its button. The movement is found a few frames into the reach, and a reach across the screen takes most of a
    /// second; a player who sees the check go and then means to shoot needs about as long.
    /// </summary>
    const float ReachingHandSeconds = 1;

    readonly FirebaseRemoteCachedValue<bool> IsEnableController = new("automation_prevention_enabled", true);
    readonly FirebaseRemoteCachedValue<float> DetectionTime = new("automation_detection_time", 18);
    readonly FirebaseRemoteCachedValue<float> BlockCooldownTime = new("autoclicker_block_cooldown", 210);
    readonly FraudRecord _record = new();
    readonly MotionWatch _motion = new();
    readonly TouchRhythm _touches = new();
    FraudCheckerPopup _fraudCheckerPopup = null!;
    bool isEnabled;
    bool isSuspicious;
    bool isSkipByFocus;
    float timeSinceLastSave;

    /// <summary>
    /// While monitoring, the still time; while blocked, the time since the last test of the cooldown.
    /// </summary>
    float timer;

    /// <summary>While it is true, no advertisement is shown and no score is sent.</summary>
    public bool IsBlocked
    {
        get => _record.IsBlocked;
        set => _record.IsBlocked = value;
    }

    /// <summary>A check is pending.</summary>
    public bool IsBlockerEnabled { get; private set; }

    /// <summary>Where the last three touches began, in screen pixels, oldest first.</summary>
    public IReadOnlyList<Vector2> Inputs => _touches.Inputs;

    public float DetectionTimeSeconds => DetectionTime.Value;

    public float BlockCooldownTimeSeconds => BlockCooldownTime.Value;

    protected override void OnStarted()
    {
        _fraudCheckerPopup = FraudCheckerPopup.Load(true);
        timer = _record.AccumulatedNoMotionTime;
        FirebaseRemoteConfigController.instance?.ExecuteWhenInited(StartDetection);
        if (IsBlocked)
            StartRoutine(FixBannerWhenAdsStart());
    }

    protected override void OnFocusChanged(bool focused) => isSkipByFocus |= focused;

    protected override void OnFrame()
    {
        if (!isEnabled)
            return;

        if (isSkipByFocus && Time.UnscaledDelta > LongestMeasuredFrameSeconds)
            isSkipByFocus = false;
        else if (IsBlocked)
            ServeBlock();
        else if (IsBlockerEnabled)
            DetectInputAndMotionDuringLock();
        else
            DetectMotion();
    }

    static void Trace(string message) => VXLogger.Log($"FraudDetectorController: {message}");

    static void ShowBanner() => AdNetworksManager.instance?.ShowBanner(isForced: true);

    static void HideBanner() => AdNetworksManager.instance?.HideBanner();

    IEnumerator<Wait> FixBannerWhenAdsStart()
    {
        do
            yield return Wait.Seconds(BannerPollSeconds);
        while (AdNetworksManager.instance is not { IsInitialized: true });

        yield return Wait.Seconds(BannerPollSeconds);
        if (IsBlocked)
            HideBanner();
        else
            ShowBanner();
    }

    void StartDetection()
    {
        if (!IsEnableController.Value && !IsBlocked)
            return;

        isEnabled = true;
        App.Get<IMotionSensors>().EnableGyroscope(GyroscopeIntervalSeconds);
        if (!_record.IsPopupPending)
            return;

        IsBlockerEnabled = true;
        DoCheck(passed => Trace($"The last launch's check was answered: {passed}"));
    }

    void DetectMotion()
    {
        _touches.Advance(Time.UnscaledDelta);
        _touches.Follow();
        _motion.ReadSensors();
        timer += Time.UnscaledDelta;
        timeSinceLastSave += Time.UnscaledDelta;
        if (_motion.HasMoved)
        {
            EndStillPeriod();
            timeSinceLastSave = 0;
        }
        else if (timeSinceLastSave >= SAVE_INTERVAL)
        {
            _record.AccumulatedNoMotionTime = timer;
            timeSinceLastSave = 0;
        }

        if (timer <= DetectionTimeSeconds)
            return;

        if (!_touches.IsTapping)
        {
            timer -= TouchRhythm.TIME_DETECTION_INPUT;
        }
        else if (!isSuspicious)
        {
            isSuspicious = true;
            _record.BlocksCount = 0;
            SetState(isPending: true, isBlocked: false);
        }
    }

    void DetectInputAndMotionDuringLock()
    {
        _touches.Follow();
        _motion.ReadSensors();
        if (!_motion.HasBaseline || !_motion.HasMoved)
            return;

        if (_fraudCheckerPopup.IsAsking)
            Input.IgnorePressesFor(ReachingHandSeconds);
        _fraudCheckerPopup.ForceHide();
        Acquit();
    }

    void ServeBlock()
    {
        if (_fraudCheckerPopup.IsVisible)
        {
            _record.BlockedTime = Time.UtcNow;
            return;
        }

        _motion.ReadSensors();
        if (_motion.HasMovedFromBaseline)
        {
            _touches.RestartTimer();
            Acquit();
            return;
        }

        timer += Time.Delta;
        if (timer <= CooldownTestSeconds)
            return;

        timer = 0;
        if ((Time.UtcNow - _record.BlockedTime).TotalSeconds > BlockCooldownTimeSeconds)
            EndCooldown();
    }

    void EndCooldown()
    {
        EndStillPeriod();
        _touches.RestartTimer();
        SetState(isPending: true, isBlocked: false);
        DoCheck(passed => Trace($"The check after the cooldown was answered: {passed}"));
        // Only the block kept a detector running that has been switched off.
        isEnabled = IsEnableController.Value;
    }

    /// <summary>The device has moved, so a person is holding it.</summary>
    void Acquit()
    {
        EndStillPeriod();
        _record.FraudCaseId = "";
        SetState(isPending: false, isBlocked: false);
        ShowBanner();
    }

    void EndStillPeriod() => (timer, _record.AccumulatedNoMotionTime, isSuspicious) = (0, 0, false);

    /// <summary>Also saves everything written before it, so that ending the app by force escapes nothing.</summary>
    void SetState(bool isPending, bool isBlocked)
    {
        IsBlockerEnabled = _record.IsPopupPending = isPending;
        IsBlocked = isBlocked;
    }
}
