using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Plinkara.Scripts;

/// <summary>
/// The saved game in the preference store. Whatever is stored there, only a game that can be played is read.
/// </summary>
public static partial class StoredGame
{
    public const string Key = "save";

    /// <summary>Holds the last text that had to be rejected.</summary>
    public const string DamagedKey = "save_damaged";

    // Far beyond any real game, and well short of what would overflow or take hours to play.
    public const int MaxCoins = 999_999_999;
    public const int MaxHitPoints = 1_000_000;
    const int MaxScore = 100_000;
    const int MaxBalls = 20_000;
    const int MaxRows = 500;
    const int MaxCells = 1000;

    // In units. A row is saved where its descent will end, which for its last one is below the floor.
    const float DepthBelowFloor = 1;

    public static string Text => Prefs.GetString(Key);

    /// <summary>
    /// Null without a save. A damaged one is set aside, and replaced by the coins that can be read in it.
    /// </summary>
    public static SaveData? Read()
    {
        string text = Text;
        if (text.Length == 0)
            return null;

        string? fault;
        try
        {
            var save = SaveData.FromJson(text);
            fault = FaultOf(save);
            if (fault is null)
                return save;
        }
        catch (JsonException)
        {
            fault = "it cannot be read";
        }

        int coins = SalvageCoins(text);
        Log.Warning(
            $"The saved board was dropped because {fault}. {coins} coins were kept; the text is under '{DamagedKey}'.");
        Prefs.SetString(DamagedKey, text);
        KeepOnlyCoins(coins);
        return Read();
    }

    public static void Write(string json)
    {
        Prefs.SetString(Key, json);
        Prefs.Save();
    }

    /// <summary>Leaves a save without rows or, when there are no coins to keep, none at all.</summary>
    public static void KeepOnlyCoins(int coins)
    {
        if (coins > 0)
            Prefs.SetString(Key, new SaveData { coins = coins }.ToJson());
        else
            Prefs.DeleteKey(Key);
        Prefs.Save();
    }

    static string? FaultOf(SaveData save) => save switch
    {
        { coins: < 0 or > MaxCoins } => "its coin count is impossible",
        { data: null or [] } => null,
        { score: < 0 or > MaxScore } => "its score is impossible",
        { balls: < 1 or > MaxBalls } => "its ball count is impossible",
        _ when !IsBetweenWalls(save.pointerPosX) => "its launcher is off the board",
        { data: var rows } when rows.Length > MaxRows || rows.Sum(row => row.blocks?.Length ?? 0) > MaxCells =>
            "it holds too many cells",
        { data: var rows } => rows.All(IsPossible) ? null : "it holds an impossible cell",
    };

    static bool IsPossible(RowSaveable row)
    {
        var bounds = GameBounds.instance;
        bool isOnBoard = row.posy <= bounds.TopLeftCorner.Y && row.posy >= bounds.BottomLeftCorner.Y - DepthBelowFloor;
        return float.IsFinite(row.posy) && (row.blocks ?? []).All(
            block => block.IsEmpty() || (isOnBoard && IsBetweenWalls(block.posx) && block.hp <= MaxHitPoints));
    }

    static bool IsBetweenWalls(float x) =>
        x > GameBounds.instance.BottomLeftCorner.X && x < GameBounds.instance.BottomRightCorner.X;

    static int SalvageCoins(string text) =>
        CoinsField().Match(text) is { Success: true } match
            ? int.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture)
            : 0;

    [GeneratedRegex("""
        "coins"\s*:\s*([0-9]{1,9})(?![0-9eE])
        """)]
    private static partial Regex CoinsField();
}
