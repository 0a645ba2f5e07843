using KorvelSDK.Utils.Prefs;

namespace KorvelSDK.EventTracker.Backends;

/// <summary>The player's sessions and games, counted over all launches.</summary>
public sealed class PlayerStatsController
{
    readonly PrefsCachedVariableInt totalSessionsPlayed = new("KORVEL_STATS_TOTAL_SESSIONS_PLAYED", 0);
    readonly PrefsCachedVariableInt totalGamesPlayed = new("KORVEL_STATS_TOTAL_GAMES_PLAYED", 0);
    readonly Dictionary<string, PrefsCachedVariableInt> totalGamesStartedPlayedByDifficulty = [];
    readonly Dictionary<string, PrefsCachedVariableInt> totalGamesCompletePlayedByDifficulty = [];
    readonly Dictionary<string, PrefsCachedVariableInt> totalGamesFailedPlayedByDifficulty = [];
    readonly PrefsCachedVariableInt sessionLength = new("KORVEL_SESSION_LENGTH", 0);
    readonly PrefsCachedVariableString sessiodId = new("KORVEL_SESSION_ID", "");

    // UTC, so that a change of the clocks neither adds an hour to a session nor makes it negative.
    readonly DateTime sessionStartTime = Time.UtcNow;

    /// <summary>The names appear in preference keys.</summary>
    public enum GameState
    {
        Start,
        Complete,
        Fail,
    }

    public string SessionId => sessiodId.Value;

    /// <summary>Until this session's first update, the length of the previous one.</summary>
    public int SessionLengthInSec => sessionLength.Value;

    public int TotalSessionsPlayed => totalSessionsPlayed.Value;

    public int TotalGamesPlayed(Difficulty difficulty) => Counter(GameState.Start, difficulty).Value;

    public int TotalGamesComplete(Difficulty difficulty) => Counter(GameState.Complete, difficulty).Value;

    public int TotalGamesFail(Difficulty difficulty) => Counter(GameState.Fail, difficulty).Value;

    /// <returns>The new session's id.</returns>
    public string OnSessionStart()
    {
        totalSessionsPlayed.Inc();
        sessiodId.Set(Guid.NewGuid().ToString());
        return SessionId;
    }

    /// <returns>The games started at this difficulty, this one included.</returns>
    public int OnGameStart(Difficulty difficulty)
    {
        totalGamesPlayed.Inc();
        return Counter(GameState.Start, difficulty).Inc();
    }

    /// <returns>The games completed at this difficulty, this one included.</returns>
    public int OnGameComplete(Difficulty difficulty) => Counter(GameState.Complete, difficulty).Inc();

    /// <returns>The games failed at this difficulty, this one included.</returns>
    public int OnGameFail(Difficulty difficulty) => Counter(GameState.Fail, difficulty).Inc();

    public void UpdateSessionLength() => sessionLength.Set((int)(Time.UtcNow - sessionStartTime).TotalSeconds);

    PrefsCachedVariableInt Counter(GameState state, Difficulty difficulty)
    {
        var counters = state switch
        {
            GameState.Start => totalGamesStartedPlayedByDifficulty,
            GameState.Complete => totalGamesCompletePlayedByDifficulty,
            _ => totalGamesFailedPlayedByDifficulty,
        };
        string key = $"KORVEL_STATS_TOTAL_GAMES_{state}_BY_DIFFICULTY_{difficulty}";
        return counters.TryGetValue(key, out var counter) ? counter : counters[key] = new(key, 0);
    }
}
