/*
 * Decides whether a review prompt is due and starts it. A check can first count an event, then
 * needs an unrated player, a bucket inside the remote share, a passed due time and enough events.
 * The due time is held in memory, while the bucket and the rated flag are stored, as is the event
 * count if the settings say so.
 */
namespace VXKit.RateUs;

/// <summary>Prompts a remotely set share of players, once each, after enough time and enough counted events.</summary>
public sealed class RateUsAndroid : IRateUs
{
    const string PercentKey = "RATE_US_PERCENT";
    const string CounterKey = "RateUsEventsCounter";
    const string RatedKey = "rateReview_alreadyRated";
    const float NoDelaySeconds = 0.0001f;

    readonly RateUsPopupControllerSettings _settings;
    readonly RateUsLogger _logger;
    readonly FirebaseRemoteCachedValue<int> _userPercentage = new("rate_review_show_percentage", 100);
    readonly FirebaseRemoteCachedValue<int> _showAfterSeconds;
    readonly FirebaseRemoteCachedValue<int> _showAfterEvents;
    readonly DateTime timeStart = Time.UtcNow;
    DateTime timeNext;
    int _eventsCounter;

    public RateUsAndroid(RateUsPopupControllerSettings settings, RateUsLogger logger)
    {
        (_settings, _logger) = (settings, logger);
        _showAfterSeconds = new("rate_review_delay", settings.secondsToNextShowing);
        _showAfterEvents = new("rate_review_matches_required", settings.showAfterEventCounted);
        SetTimeToNextReview();
    }

    public bool IsReady => isEnabled && isDialogReady;

    static bool IsAlreadyRated => Prefs.GetInt(RatedKey) == 1;

    /// <summary>
    /// A share of 30 admits buckets 1 to 30, and the default of 100 admits all of them.
    /// </summary>
    bool isEnabled => _userPercentage.Value >= userRateUsPercent;

    bool isTimeToShow => Time.UtcNow > timeNext;

    bool isDialogReady => isTimeToShow && EventsCounter >= _showAfterEvents.Value;

    /// <summary>The player's bucket from 1 to 99, drawn once for each installation.</summary>
    int userRateUsPercent
    {
        get
        {
            // In debug nothing is drawn, so a player without a bucket reads as 0 and passes even a
            // share of 0.
            if (!Prefs.HasKey(PercentKey) && !_settings.isDebug)
                Prefs.SetInt(PercentKey, Chance.Effects.Range(1, 100));
            return Prefs.GetInt(PercentKey);
        }
    }

    int EventsCounter => _settings.isSaveEventCountingBetweenSessions ? Prefs.GetInt(CounterKey) : _eventsCounter;

    public void ShowReviewCheck(bool isAddEvent, float delay, Action? callback)
    {
        if (isAddEvent)
            AddEventCounter();
        if (IsAlreadyRated || !IsReady)
        {
            _logger.Log("No prompt is due.");
            return;
        }

        // The rules were checked before the delay and are not checked again in full when it ends.
        if (delay <= NoDelaySeconds)
            ShowReviewNow(callback);
        else
            RoutineRunner.ActionDelayed(() => ShowReviewNow(callback), delay);
    }

    public void ShowReviewNow(Action? callback)
    {
        timeNext = Time.UtcNow.AddSeconds(_showAfterSeconds.Value);
        if (IsAlreadyRated)
        {
            OpenStore();
        }
        else
        {
            // Stored before the flow starts, so a flow that fails still counts as the player's one
            // prompt.
            Prefs.SetInt(RatedKey, 1);
            Prefs.Save();
            InappReviewsController.Show();
        }
        callback?.Invoke();
    }

    public void OpenStore() => AppInstallChecker.OpenStore();

    /// <summary>
    /// Counts from the launch, not from this call: if a fetch at second 40 lowers the delay from 90
    /// to 30, the time is already up.
    /// </summary>
    public void SetTimeToNextReview() => timeNext = timeStart.AddSeconds(_showAfterSeconds.Value);

    public void AddEventCounter()
    {
        // EventsCounter picks the stored or the session count, so a stored 4 becomes 5 here and is
        // written back below.
        _eventsCounter = EventsCounter + 1;
        if (!_settings.isSaveEventCountingBetweenSessions)
            return;

        Prefs.SetInt(CounterKey, _eventsCounter);
        Prefs.Save();
    }
}
