using System.Globalization;
using Bumpvale.Content;
using FraudDetector;
using Plinkara.Scripts;
using static Plinkara.Scripts.RowObject;

namespace Bumpvale.Harness;

/// <summary>
/// A game in progress, for a returning player who is past the tutorial. Each row is seven words: a brick's hit points
/// (with "d" after them for a double one), "." for nothing, "+" a ball, "c" a coin, "-" and "|" the lasers, "v" a
/// bounce.
/// </summary>
/// <param name="Rows">From the top down; the first has made one step, and a seventh is the last to fit.</param>
public sealed record Board(params string[] Rows)
{
    /// <summary>No game: the app opens in its menu.</summary>
    public static Board None => new();

    /// <summary>One strong brick in a corner, which keeps volleys going and is in nobody's way.</summary>
    public static Board Quiet => new("999 . . . . . .");

    /// <summary>The next turn ends the game.</summary>
    public static Board AboutToLose => new("", "", "", "", "999 . . . . . .", "999 . . . . . .", "999 . . . . . .");

    /// <summary>49 bricks that outlast any volley of its 500 balls.</summary>
    public static Board LateGame =>
        new([.. Enumerable.Range(0, 49).Select(i => 980 - 13 * i).Chunk(7).Select(row => string.Join(' ', row))])
        {
            Score = 980,
            Balls = 500,
        };

    public int Score { get; init; } = 5;

    public int Balls { get; init; } = 1;

    public int Coins { get; init; }

    public int Best { get; init; }

    public float LauncherX { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Leaves the automated-play detector on, which soon stops a scripted player.</summary>
    public bool DetectsRobots { get; init; }

    public static implicit operator TestSetup(Board board) => board.ToSetup();

    public static float XOf(int column) => (column - BoardLayout.Columns / 2) * BoardLayout.Pitch;

    /// <summary>The height of a row that has made this many steps.</summary>
    public static float YOf(int steps) =>
        BoardLayout.Top - BoardLayout.Gap - BoardLayout.CellSide / 2 - steps * BoardLayout.Pitch;

    public SaveData ToSave() => new(Score, Balls, Coins, LauncherX,
    [
        .. Rows.Select((row, index) => new RowSaveable(Cells(row), YOf(index + 1)))
            .Where(row => row.blocks!.Length > 0)
            .Reverse(),
    ]);

    /// <summary>Opens the game scene directly.</summary>
    public TestSetup ToSetup()
    {
        var setup = new TestSetup
        {
            FirstScene = GameScene.Name,
            Seed = Seed,
            Prefs =
            {
                ["FirstTimePlayBumpvale"] = 1,
                ["plinkara_TUTORIALSHOWN"] = 1,
                ["plinkara_HIGHSCORE"] = Best,
                ["__isTutorial2Completed"] = 1,
            },
        };
        if (Rows.Length > 0 || Coins > 0)
            setup.Prefs[StoredGame.Key] = ToSave().ToJson();
        return DetectsRobots ? setup : setup.WithoutServices(typeof(FraudDetectorController));
    }

    static BlockSaveable[] Cells(string row) =>
    [
        .. row.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((word, column) => Cell(word) with { posx = XOf(column) })
            .Where(cell => !cell.IsEmpty()),
    ];

    static BlockSaveable Cell(string word) => word switch
    {
        "." => default,
        "+" => new() { type = ObjectType.PLUS },
        "c" => new() { type = ObjectType.COIN },
        "-" => new() { type = ObjectType.HORIZONTALBONUS },
        "|" => new() { type = ObjectType.VERTICALBONUS },
        "v" => new() { type = ObjectType.BOUNCEBONUS },
        _ => new() { hp = int.Parse(word.TrimEnd('d'), CultureInfo.InvariantCulture), isDouble = word.EndsWith('d') },
    };
}
