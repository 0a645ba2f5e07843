using System.Text.Json;
using KorvelSDK.Events.Game_Events;
using KorvelSDK.EventTracker;

namespace Plinkara.Scripts;

/// <summary>
/// The score of the running game, which is the number of rows that have entered; the best score; the coins.
/// </summary>
public sealed class ScoreHandler : Published<ScoreHandler>
{
    const string HighScoreKey = "HIGHSCORE";
    const string OldCoinsKey = "SPECIALPOINTS";
    const string MigrationKey = "COIN_MIGRATION_DONE";

    public required GameEvent ScoreChanged;

    int _specialPoints;

    public event Action<int>? OnHighscoreChanged;

    public event Action? OnSpecialPointsChanged;

    /// <summary>Called with the score, the first time in a game that it passes the best.</summary>
    public IntChangedEvent OnScoredHighscore { get; } = new();

    public bool highscoreScoredInThisSession { get; private set; }

    public int secondaryScore { get; set; }

    public int score
    {
        get;
        set
        {
            bool changes = field != value;
            field = value;
            if (changes)
                ScoreChanged.Raise();
            if (value > highScore)
                RecordBest(value);
        }
    }

    public int highScore
    {
        get => GamePrefsManager.GetInt(HighScoreKey);
        set
        {
            GamePrefsManager.SetInt(HighScoreKey, value);
            OnHighscoreChanged?.Invoke(value);
        }
    }

    /// <summary>The coins. Their one stored copy is in the saved game, so every change saves it.</summary>
    public int specialPoints
    {
        get => _specialPoints;
        set
        {
            _specialPoints = value;
            SaveStateController.instance.ReadCurrentState();
            OnSpecialPointsChanged?.Invoke();
        }
    }

    /// <summary>False for a score of 0.</summary>
    public bool IsScoreMultipleOf(int divisor) => score != 0 && divisor != 0 && score % divisor == 0;

    public void reset()
    {
        score = 0;
        highscoreScoredInThisSession = false;
        secondaryScore = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The restore runs once for each launch, but every load of the scene needs the coins.
        var stored = StoredGame.Read() ?? default;
        _specialPoints = stored.coins;
        if (GamePrefsManager.GetInt(MigrationKey) != 1)
            MigrateCoins(stored);
    }

    void RecordBest(int best)
    {
        if (!highscoreScoredInThisSession)
            OnScoredHighscore.Invoke(best);
        KorvelEventTracker.CustomEvent($"Highscore_{best}");
        highscoreScoredInThisSession = true;
        highScore = best;
    }

    // The coins and the mark reach the disk in one flush, so they are neither lost nor added twice.
    void MigrateCoins(SaveData stored)
    {
        if (GamePrefsManager.GetInt(OldCoinsKey, -1) is > 0 and var migrated)
        {
            _specialPoints = (int)Math.Min((long)stored.coins + migrated, StoredGame.MaxCoins);
            StoredGame.Write((stored with { coins = _specialPoints }).ToJson());
            Log.Info($"Migrated {migrated} coins: {stored.coins} before, {_specialPoints} now.");
            OnSpecialPointsChanged?.Invoke();
        }

        GamePrefsManager.SetInt(MigrationKey, 1);
        Prefs.Save();
    }

    public sealed class IntChangedEvent : CallbackList<int>;

    /// <summary>A game's score as text.</summary>
    public sealed record ScoreHandlerData(bool highScoreScoredInThisSession, int score)
    {
        public static ScoreHandlerData? Deserialize(string json) => JsonSerializer.Deserialize<ScoreHandlerData>(json);

        public string Serialize() => JsonSerializer.Serialize(this);
    }
}
