/*
 * Defines the calls that the tracker makes on a back-end. Init has to be written by each concrete
 * back-end, while the event methods and Update do nothing unless overridden, so a back-end takes
 * part in an event simply by overriding its method. A new event therefore needs an empty method
 * here and a forwarding method in the tracker, and existing back-ends keep compiling.
 */
namespace KorvelSDK.EventTracker.Backends;

/// <summary>Turns the tracker's events into the calls of one analytics service, and ignores the rest.</summary>
public abstract class AnalyticsBackendBase
{
    /// <summary>
    /// The tracker calls this once, after the back-end has joined its list, and guards the call so
    /// that a failure doesn't stop the others.
    /// </summary>
    public abstract void Init();

    public virtual void GameLoaded() { }

    public virtual void UIClick(string name) { }

    public virtual void ScreenOpened(string screenName) { }

    public virtual void TutorialStepStart(string stepName, Difficulty difficulty) { }

    public virtual void TutorialStepComplete(string stepName, Difficulty difficulty, int timeSpendInSec) { }

    public virtual void TutorialSkipped(string stepName, Difficulty difficulty, int timeSpendInSec) { }

    public virtual void TutorialComplete(Difficulty difficulty) { }

    public virtual void CurrencyAdd(string typeId, int num, string reason) { }

    public virtual void CurrencySpent(string typeId, int num, string reason) { }

    public virtual void LevelStart(int levelIdx, bool isBoss) { }

    public virtual void LevelComplete(int levelIdx, bool isBoss, int score, int stars) { }

    public virtual void LevelFailed(int levelIdx, bool isBoss, int score, int stars) { }

    /// <summary>
    /// The count comes from the tracker's stored statistics: games started at this difficulty, this
    /// one included.
    /// </summary>
    public virtual void GameStart(int totalGamesPlayed, Difficulty difficulty) { }

    /// <summary>
    /// Here totalGamesPlayed counts the games completed at this difficulty, not the games started.
    /// </summary>
    public virtual void GameComplete(
        int score, bool isHighScore, int totalGamesPlayed, Difficulty difficulty, int timeSpendInSec)
    { }

    /// <summary>
    /// Here totalGamesPlayed counts the games failed at this difficulty.
    /// </summary>
    public virtual void GameFail(
        int score, bool isHighScore, int totalGamesPlayed, Difficulty difficulty, int timeSpendInSec)
    { }

    public virtual void ReportScore(int score, bool sendImmediately) { }

    public virtual void SetChallengeScoreLimit(int limit) { }

    public virtual void IapSuccess(string packageId, string price) { }

    public virtual void IapFailed(string packageId, string price, string reason) { }

    public virtual void CustomEvent(string eventName) { }

    /// <summary>
    /// Separate from the overload without data: neither falls back on the other, so a back-end that
    /// overrides just one ignores calls to the other.
    /// </summary>
    public virtual void CustomEvent(string eventName, IReadOnlyDictionary<string, object?>? data) { }

    public virtual void CustomEventInt(string eventName, int value) { }

    public virtual void CustomEventString(string eventName, string value) { }

    public virtual void CustomDesignEvent(
        string eventName, string? subDomain01, string? subDomain02, string? subDomain03)
    { }

    public virtual void CustomProgressionStart(string? progression01, string? progression02, string? progression03) { }

    public virtual void CustomProgressionComplete(
        string? progression01, string? progression02, string? progression03)
    { }

    public virtual void CustomProgressionFail(string? progression01, string? progression02, string? progression03) { }

    public virtual void SetUserProperty(string propertyName, string value) { }

    public virtual void SetQVUserId(string? userId) { }

    /// <param name="timeDelta">The frame's length in seconds of scaled time.</param>
    internal virtual void Update(float timeDelta) { }

    /// <summary>
    /// Skips null and empty texts together with their separators: with ':' the texts "Shop", "",
    /// "Gold" and null give "Shop:Gold".
    /// </summary>
    private protected static string JoinPresent(char separator, params string?[] texts) =>
        string.Join(separator, texts.Where(text => !string.IsNullOrEmpty(text)));
}
