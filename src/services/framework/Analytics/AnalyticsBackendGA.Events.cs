/*
 * Maps the tracker's calls onto the progression and design events of the game-analytics service.
 * Tutorial steps, levels and games become progressions with a start, complete or fail status, and
 * the remaining events go through LogEvent as design events. Because a progression is identified
 * by its texts, numbers and durations are written into those texts, with limits on the counts and
 * with coarse time buckets to keep the number of different texts down. LogProgression and LogEvent
 * take care of buffering, so nothing here depends on whether the service has started.
 */
using System.Globalization;
using System.Text;
using Bumpvale.Platform;

namespace KorvelSDK.EventTracker.Backends;

public sealed partial class AnalyticsBackendGA
{
    /// <summary>
    /// Inclusive: level 1000 is still reported, level 1001 is not.
    /// </summary>
    const int MAX_LEVELS_TO_TRACK = 1000;
    const int MAX_GAMES_TO_TRACK = 1000;
    /// <summary>
    /// Below this limit TimeBucket gives 1; from it on, whole minutes are rounded up. So 119
    /// seconds give 1, 120 give 5, 359 (5 whole minutes) still give 5, and 360 give 10.
    /// </summary>
    const int FirstBucketLimitSeconds = 120;
    const int BucketMinutes = 5;

    /// <summary>
    /// Reused for the tutorial texts and shared by the whole instance, so two steps must not be
    /// built at the same time.
    /// </summary>
    readonly StringBuilder _stringBuilder = new();

    public override void GameLoaded() => LogEvent("GameLoaded", null);

    public override void UIClick(string name) => LogEvent("UIClick", Properties(("ui_name", name)));

    /// <summary>
    /// Zero seconds means that there is no duration, and LogTutorialStep then leaves the time out.
    /// </summary>
    public override void TutorialStepStart(string stepName, Difficulty difficulty) =>
        LogTutorialStep(ProgressionStatus.Start, stepName, difficulty, seconds: 0);

    public override void TutorialStepComplete(string stepName, Difficulty difficulty, int timeSpendInSec) =>
        LogTutorialStep(ProgressionStatus.Complete, stepName, difficulty, timeSpendInSec);

    /// <summary>
    /// The service knows no status for skipping here, so a skipped step is reported as a failed
    /// one.
    /// </summary>
    public override void TutorialSkipped(string stepName, Difficulty difficulty, int timeSpendInSec) =>
        LogTutorialStep(ProgressionStatus.Fail, stepName, difficulty, timeSpendInSec);

    public override void TutorialComplete(Difficulty difficulty) => LogEvent($"TutorialComplete:{difficulty}", null);

    public override void LevelStart(int levelIdx, bool isBoss) => LogLevel(ProgressionStatus.Start, levelIdx);

    public override void LevelComplete(int levelIdx, bool isBoss, int score, int stars) =>
        LogLevel(ProgressionStatus.Complete, levelIdx);

    public override void LevelFailed(int levelIdx, bool isBoss, int score, int stars) =>
        LogLevel(ProgressionStatus.Fail, levelIdx);

    public override void GameStart(int totalGamesPlayed, Difficulty difficulty) =>
        LogGame(ProgressionStatus.Start, totalGamesPlayed, difficulty, seconds: 0);

    public override void GameComplete(
        int score, bool isHighScore, int totalGamesPlayed, Difficulty difficulty, int timeSpendInSec) =>
        LogGame(ProgressionStatus.Complete, totalGamesPlayed, difficulty, timeSpendInSec);

    public override void GameFail(
        int score, bool isHighScore, int totalGamesPlayed, Difficulty difficulty, int timeSpendInSec) =>
        LogGame(ProgressionStatus.Fail, totalGamesPlayed, difficulty, timeSpendInSec);

    public override void CustomEvent(string eventName) => LogEvent(eventName, null);

    public override void CustomEventInt(string eventName, int value) =>
        LogEvent(eventName, Properties(("value", value)));

    public override void CustomEventString(string eventName, string value) =>
        LogEvent(eventName, Properties(("value", value)));

    /// <summary>
    /// The levels are joined into the event name itself, with empty ones left out: "Shop", null,
    /// "Gold" and null give "Shop:Gold".
    /// </summary>
    public override void CustomDesignEvent(
        string eventName, string? subDomain01, string? subDomain02, string? subDomain03) =>
        LogEvent(JoinPresent(':', eventName, subDomain01, subDomain02, subDomain03), null);

    public override void CustomProgressionStart(string? progression01, string? progression02, string? progression03) =>
        LogProgression(ProgressionStatus.Start, progression01, progression02, progression03);

    public override void CustomProgressionComplete(
        string? progression01, string? progression02, string? progression03) =>
        LogProgression(ProgressionStatus.Complete, progression01, progression02, progression03);

    /// <summary>1 below two minutes; from there, the whole minutes rounded up to a multiple of five.</summary>
    static int TimeBucket(int seconds) =>
        seconds < FirstBucketLimitSeconds ? 1 : (seconds / 60 + BucketMinutes - 1) / BucketMinutes * BucketMinutes;

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reports a step twice: once as a single text with the time in a bucket, once split into
    /// levels with the exact seconds. "Jump" on Easy in 130 seconds gives
    /// "Tutorial_Jump_Easy_5sec", and then "_Tutorial_Jump", "Easy", "130".
    /// </summary>
    void LogTutorialStep(ProgressionStatus status, string stepName, Difficulty difficulty, int seconds)
    {
        // None counts as no difficulty and becomes an empty text, so that the word "None" gets
        // into neither progression.
        string difficultyName = difficulty == Difficulty.None ? "" : difficulty.ToString();
        _stringBuilder.Clear().Append("Tutorial_").Append(stepName);
        if (difficultyName != "")
            _stringBuilder.Append('_').Append(difficultyName);
        // The bucket is in minutes, but "sec" is the name under which the service has always had these steps.
        if (seconds > 0)
            _stringBuilder.Append('_').Append(Text(TimeBucket(seconds))).Append("sec");

        string stepText = _stringBuilder.ToString();
        _stringBuilder.Clear();
        LogProgression(status, stepText);
        LogProgression(status, $"_Tutorial_{stepName}", difficultyName, seconds > 0 ? Text(seconds) : "");
    }

    void LogLevel(ProgressionStatus status, int levelIdx)
    {
        if (levelIdx <= MAX_LEVELS_TO_TRACK)
            LogProgression(status, Text(levelIdx));
    }

    /// <summary>
    /// A game with a duration gives two progressions: number 12 on Hard, completed in 400 seconds,
    /// gives "Game_Hard_12" and "Game_Hard_10min". A start has no duration and gives just the
    /// first.
    /// </summary>
    void LogGame(ProgressionStatus status, int count, Difficulty difficulty, int seconds)
    {
        // The early return drops the duration progression as well, not just the one with the
        // number.
        if (count > MAX_GAMES_TO_TRACK)
            return;

        string prefix = difficulty == Difficulty.None ? "Game_" : $"Game_{difficulty}_";
        LogProgression(status, prefix + Text(count));
        if (seconds > 0)
            LogProgression(status, $"{prefix}{TimeBucket(seconds)}min");
    }
}
