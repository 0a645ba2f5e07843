using VXKit;
using VXKit.FirebaseServices;
using VXKit.RateUs;

/// <summary>Asks the player for a store review when the platform's policy allows it.</summary>
public sealed class RateUsPopupController : ServiceSingleton<RateUsPopupController>
{
    const float TriggerDelaySeconds = 2;

    IRateUs? _rateUs;

    /// <summary>Raised after the review flow was started or the store page opened.</summary>
    public event Action? onDialogShow;

    /// <summary>False before the service has started.</summary>
    public bool IsReady => _rateUs?.IsReady ?? false;

    static RateUsPopupControllerSettings Settings => RateUsPopupControllerSettings.i;

    // A request may come in the frame before the service starts.
    IRateUs Policy => _rateUs ??= CreatePolicy();

    /// <inheritdoc cref="IRateUs.ShowReviewCheck"/>
    public void ShowReviewCheck(bool isAddEvent = true, float delay = 0) =>
        Policy.ShowReviewCheck(isAddEvent, delay, onDialogShow);

    /// <inheritdoc cref="IRateUs.ShowReviewNow"/>
    public void ShowReviewNow() => Policy.ShowReviewNow(onDialogShow);

    public void AddEventCounter() => Policy.AddEventCounter();

    public void OpenStore() => Policy.OpenStore();

    protected override void OnStarted()
    {
        _rateUs ??= CreatePolicy();
        FirebaseInitializer.instance?.ExecuteOnReady(OnFirebaseUpdated);
        // The platform is ready before the fetch has answered, and only then is a new delay known.
        FirebaseRemoteConfigController.instance?.ExecuteWhenInited(OnFirebaseUpdated);
        if (Settings.isTriggerOnStart)
            StartRoutine(TriggerOnStart());
    }

    static RateUsAndroid CreatePolicy() => new(Settings, new RateUsLogger(Settings.isLog));

    void OnFirebaseUpdated() => Policy.SetTimeToNextReview();

    IEnumerator<Wait> TriggerOnStart()
    {
        yield return Wait.RealSeconds(TriggerDelaySeconds);
        ShowReviewCheck(isAddEvent: true, delay: 0);
    }
}
