/*
 * Starts the icon advertisement unasked, on two triggers. OnInterstitialDisplayed counts
 * interstitials by placement, each kind in its own Cadence, and OnLevelComplete counts finished
 * levels down. Whichever falls due starts a routine that waits and then calls PlayIconAd, which
 * may still decline to play. Both routines set isShowingScheduled while they wait, so a trigger
 * that falls due meanwhile starts no second wait.
 */
using Bumpvale.Platform;

namespace VXKit.Ads;

// When the icon plays by itself: some time after every so many interstitials of a kind, or completed levels.
public sealed partial class AudioAdsController
{
    const string FIRST_SESSION_AUDIO_ADS_HANDLED_KEY = "FIRST_SESSION_AUDIO_ADS_HANDLED_KEY";

    readonly Dictionary<string, Cadence> _cadences = new(StringComparer.OrdinalIgnoreCase)
    {
        [AdPlacements.Early] = new("early"),
        [AdPlacements.MidGame] = new("mid"),

        // Spelt as the remote keys are.
        [AdPlacements.Standard] = new("stadard"),
    };

    readonly FirebaseRemoteCachedValue<bool> isReScheduleToShorterDelay =
        new("audio_ads_is_reschedule_to_shorter_delay", false);
    readonly FirebaseRemoteCachedValue<int> levelCompletionDelay = new("audio_ads_after_level_showing_delay", 2);
    readonly FirebaseRemoteCachedValue<int> levelCompletionToShowBetweenAds =
        new("audio_ads_level_completions_to_show", 0);
    readonly FirebaseRemoteCachedValue<int> minLevelToCompleteToShowAudioAds = new("audio_ads_min_level_to_show", 0);
    readonly FirebaseRemoteCachedValue<int> minLevelToCompleteToShowAudioAdsForFirstSession =
        new("audio_ads_min_level_to_show_for_first_session", 5);
    readonly bool isFirstSession = Prefs.GetInt(FIRST_SESSION_AUDIO_ADS_HANDLED_KEY) == 0;
    bool isShowingScheduled;
    int levelCompleteToShowLeftToActivate;
    /// <summary>
    /// Seconds left in PlayAfter's wait. It is a field, not a local, so that
    /// OnInterstitialDisplayed can shorten a wait already running.
    /// </summary>
    float timerToAdPlay;

    public void OnLevelComplete(int levelIdx)
    {
        bool isTooEarly = levelIdx < minLevelToCompleteToShowAudioAds.Value
            || (isFirstSession && levelIdx < minLevelToCompleteToShowAudioAdsForFirstSession.Value);
        // A level that is too early does not touch the count, because the decrement comes last in
        // the condition. With 3 levels between advertisements the count goes 3, 2, 1, 0, and the
        // third level gets through.
        if (isTooEarly || levelCompletionToShowBetweenAds.Value == 0 || --levelCompleteToShowLeftToActivate > 0)
            return;

        ResetLevelCount();
        if (!isShowingScheduled)
            StartRoutine(PlayAfterLevel());
    }

    void ResetLevelCount() => levelCompleteToShowLeftToActivate = levelCompletionToShowBetweenAds.Value;

    void OnInterstitialDisplayed(string adUnitId, AdInfo ad)
    {
        if (!_cadences.TryGetValue(ad.Placement, out var cadence) || !cadence.CountOne())
            return;

        // The cadence has already restarted its count, so an advertisement that falls due during
        // another wait is merged into that one or dropped. With 20 seconds left, a delay of 5 cuts
        // the wait to 5, and one of 30 changes nothing. A wait after a level does not read this
        // timer.
        if (!isShowingScheduled)
            StartRoutine(PlayAfter(cadence.DelaySeconds));
        else if (isReScheduleToShorterDelay.Value)
            timerToAdPlay = MathF.Min(timerToAdPlay, cadence.DelaySeconds);
    }

    // The frame of the request is not counted: it is the first after the interstitial, and as long as that was.
    IEnumerator<Wait> PlayAfter(float seconds)
    {
        isShowingScheduled = true;
        for (timerToAdPlay = seconds; timerToAdPlay > 0; timerToAdPlay -= Time.UnscaledDelta)
            yield return Wait.Frame;
        isShowingScheduled = false;
        PlayIconAd();
    }

    IEnumerator<Wait> PlayAfterLevel()
    {
        isShowingScheduled = true;
        yield return Wait.Seconds(levelCompletionDelay.Value);
        isShowingScheduled = false;
        PlayIconAd();
        // Counts afresh from here, so levels completed during the delay do not bring the next
        // advertisement nearer.
        ResetLevelCount();
    }

    /// <summary>How often, and how long after, one kind of interstitial brings an audio advertisement.</summary>
    sealed class Cadence(string kind)
    {
        readonly FirebaseRemoteCachedValue<int> _count = new($"audio_ads_{kind}_interstitials_between_ads", 0);
        readonly FirebaseRemoteCachedValue<int> _delay = new($"audio_ads_after_{kind}_interstitials_delay", 0);
        int _counter;

        public float DelaySeconds => _delay.Value;

        /// <returns>True when an audio advertisement is due.</returns>
        public bool CountOne()
        {
            // Zero switches this kind off and leaves the counter alone. With a count of 3 the
            // first two calls return false, and the third returns true and starts over.
            if (_count.Value == 0 || ++_counter < _count.Value)
                return false;

            _counter = 0;
            return true;
        }
    }
}
