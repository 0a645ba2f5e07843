/*
 * Receives the game's analytics calls through static methods and passes them to the list of
 * back-ends, which stays empty until Init. StartSession records the new session, adds the
 * back-ends that remote settings allow and starts them one after another. Game calls first update
 * the stored statistics and then forward the resulting count, so counting works without a
 * back-end. While the session runs, OnUpdate keeps the session length up to date and gives the
 * back-ends their time step.
 */
using KorvelSDK.EventTracker.Backends;
using KorvelSDK.Utils;

namespace KorvelSDK.EventTracker;

/// <summary>
/// The one way in for the game's analytics: every call goes to each back-end in turn. Before <see cref="Init"/> there
/// are none, so events are lost, but games are still counted.
/// </summary>
public sealed class KorvelEventTracker : SingletonWithUpdate<KorvelEventTracker>
{
    /// <summary>
    /// Filled once in StartSession. Its order is the order in which the back-ends start and receive
    /// calls.
    /// </summary>
    readonly List<AnalyticsBackendBase> backends = [];
    /// <summary>
    /// Created with the tracker and not in Init, because games are counted before Init too. The
    /// session's length is measured from this moment.
    /// </summary>
    readonly PlayerStatsController stats = new();
    /// <summary>
    /// Off unless the remote setting says otherwise, like the flag below.
    /// </summary>
    readonly FirebaseRemoteCachedValue<bool> isGameAnalyticsEnabled = new("game_analytics_enabled", false);
    readonly FirebaseRemoteCachedValue<bool> isAmplitudeEnabled = new("amplitude_enabled", false);
    bool initialized;

    /// <summary>Starts a session and the back-ends that are switched on. Later calls do nothing.</summary>
    public static void Init() => Instance.StartSession();

    public static void GameLoaded() => Forward(backend => backend.GameLoaded());

    public static void UIClick(string name) => Forward(backend => backend.UIClick(name));

    public static void ScreenOpened(string screenName) => Forward(backend => backend.ScreenOpened(screenName));

    public static void TutorialStepStart(string stepName, Difficulty difficulty) =>
        Forward(backend => backend.TutorialStepStart(stepName, difficulty));

    public static void TutorialStepComplete(string stepName, Difficulty difficulty, int timeSpendInSec) =>
        Forward(backend => backend.TutorialStepComplete(stepName, difficulty, timeSpendInSec));

    public static void TutorialSkipped(string stepName, Difficulty difficulty, int timeSpendInSec) =>
        Forward(backend => backend.TutorialSkipped(stepName, difficulty, timeSpendInSec));

    public static void TutorialComplete(Difficulty difficulty) =>
        Forward(backend => backend.TutorialComplete(difficulty));

    public static void CurrencyAdd(string typeId, int num, string reason) =>
        Forward(backend => backend.CurrencyAdd(typeId, num, reason));

    public static void CurrencySpent(string typeId, int num, string reason) =>
        Forward(backend => backend.CurrencySpent(typeId, num, reason));

    public static void LevelStart(int levelIdx, bool isBoss) =>
        Forward(backend => backend.LevelStart(levelIdx, isBoss));

    public static void LevelComplete(int levelIdx, bool isBoss, int score, int stars) =>
        Forward(backend => backend.LevelComplete(levelIdx, isBoss, score, stars));

    public static void LevelFailed(int levelIdx, bool isBoss, int score, int stars) =>
        Forward(backend => backend.LevelFailed(levelIdx, isBoss, score, stars));

    /// <summary>
    /// Takes no count from the caller: the number comes from the stored statistics, so it goes on
    /// across launches.
    /// </summary>
    public static void GameStart(Difficulty difficulty)
    {
        // Counted once and outside the lambda, so that the back-ends get the same number. The
        // count is per difficulty: the third Easy game gives 3, however many Hard ones came
        // before.
        int count = Instance.stats.OnGameStart(difficulty);
        Forward(backend => backend.GameStart(count, difficulty));
    }

    public static void GameComplete(int score, bool isHighScore, Difficulty difficulty, int timeSpendInSec)
    {
        // Completed games have a counter of their own: after ten starts and four completions at a
        // difficulty, the next completion gives 5.
        int count = Instance.stats.OnGameComplete(difficulty);
        Forward(backend => backend.GameComplete(score, isHighScore, count, difficulty, timeSpendInSec));
    }

    public static void GameFail(int score, bool isHighScore, Difficulty difficulty, int timeSpendInSec)
    {
        // Counts the failures at this difficulty, apart from starts and completions.
        int count = Instance.stats.OnGameFail(difficulty);
        Forward(backend => backend.GameFail(score, isHighScore, count, difficulty, timeSpendInSec));
    }

    public static void ReportScore(int score, bool sendImmediately) =>
        Forward(backend => backend.ReportScore(score, sendImmediately));

    public static void SetChallengeScoreLimit(int value) => Forward(backend => backend.SetChallengeScoreLimit(value));

    public static void IapSuccess(string packageId, string price) =>
        Forward(backend => backend.IapSuccess(packageId, price));

    public static void IapFailed(string packageId, string price, string reason) =>
        Forward(backend => backend.IapFailed(packageId, price, reason));

    public static void CustomEvent(string eventName) => Forward(backend => backend.CustomEvent(eventName));

    /// <summary>
    /// Back-ends that override only the overload without data ignore this call; the data isn't
    /// dropped to make it fit.
    /// </summary>
    public static void CustomEvent(string eventName, IReadOnlyDictionary<string, object?>? data) =>
        Forward(backend => backend.CustomEvent(eventName, data));

    public static void CustomEventInt(string eventName, int value) =>
        Forward(backend => backend.CustomEventInt(eventName, value));

    public static void CustomEventString(string eventName, string value) =>
        Forward(backend => backend.CustomEventString(eventName, value));

    public static void CustomDesignEvent(
        string eventName, string? subDomain01, string? subDomain02, string? subDomain03) =>
        Forward(backend => backend.CustomDesignEvent(eventName, subDomain01, subDomain02, subDomain03));

    /// <summary>
    /// Takes a single level and fills the others with empty texts, unlike the complete and fail
    /// calls, which take three.
    /// </summary>
    public static void CustomProgressionStart(string stepName) =>
        Forward(backend => backend.CustomProgressionStart(stepName, "", ""));

    public static void CustomProgressionComplete(string? progression01, string? progression02, string? progression03) =>
        Forward(backend => backend.CustomProgressionComplete(progression01, progression02, progression03));

    public static void CustomProgressionFail(string? progression01, string? progression02, string? progression03) =>
        Forward(backend => backend.CustomProgressionFail(progression01, progression02, progression03));

    /// <summary>
    /// A property set after Init has added the back-ends goes to each of them, and those not yet
    /// ready hold it back themselves.
    /// </summary>
    public static void SetUserProperty(string propertyName, string value) =>
        Forward(backend => backend.SetUserProperty(propertyName, value));

    /// <summary>
    /// Null is allowed and is passed on; the back-ends decide what to do with it.
    /// </summary>
    public static void SetQVUserId(string? value) => Forward(backend => backend.SetQVUserId(value));

    protected override void OnUpdate()
    {
        // Until the session starts, the stored length is left alone, so it still holds the
        // previous session's value.
        if (!initialized)
            return;

        stats.UpdateSessionLength();
        foreach (var backend in backends)
            backend.Update(Time.Delta);
    }

    /// <summary>
    /// Runs the call at once, in list order, on the caller's thread. ForEach throws if the list
    /// changes meanwhile, so a forwarded call must not add or remove back-ends.
    /// </summary>
    static void Forward(Action<AnalyticsBackendBase> call) => Instance.backends.ForEach(call);

    void StartSession()
    {
        if (initialized)
            return;

        // Set before the work below, so that a call to Init made while a back-end is starting
        // returns at once and doesn't add the back-ends twice.
        initialized = true;
        // Comes before the back-ends start, so that the session is counted and has its new id even
        // if none of them gets going.
        stats.OnSessionStart();
        // Added without a switch; the two below each depend on a remote flag.
        backends.Add(new AnalyticsBackendFirebase());
        // The flags are read just here, so a value that changes later has no effect until the next
        // launch.
        if (isGameAnalyticsEnabled.Value)
            backends.Add(new AnalyticsBackendGA());
        if (isAmplitudeEnabled.Value)
            backends.Add(new AnalyticsBackendAmplitude());

        // A service that fails to start must keep neither the others nor the game from starting.
        foreach (var backend in backends)
            Bumpvale.Engine.App.Guard(backend.Init);
    }
}
