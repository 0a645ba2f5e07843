/*
 * Checks that a game survives being closed, damaged or undone. The tests place save text or
 * preferences before the start, or play, and then read the stored data or launch anew with Crash,
 * after which WaitForTurn lets the board settle. Coins and the best score have to outlast the
 * board they came from. WithSave prepares a start from raw text, and DamagedSaves supplies broken
 * variants of TwoRows.
 */
using Plinkara.Scripts;

namespace Bumpvale.Tests.Game;

public sealed class SaveTests
{
    /// <summary>
    /// The text must match the game's own output character for character, with key order and
    /// rounding, because a test writes the loaded game back and compares. The row heights differ by
    /// one grid step of about 0.793.
    /// </summary>
    const string TwoRows =
        """{"score":10,"balls":5,"coins":3,"pointerPosX":0.25,"data":[""" +
        """{"blocks":[{"hp":7,"isDouble":false,"posx":-2.3785715,"type":0},""" +
        """{"hp":0,"isDouble":false,"posx":0,"type":2}],"posy":1.5928571},""" +
        """{"blocks":[{"hp":20,"isDouble":true,"posx":0.7928571,"type":0},""" +
        """{"hp":0,"isDouble":false,"posx":1.5857143,"type":4}],"posy":2.3857143}]}""";

    /// <summary>
    /// The number is the coins expected to be rescued. Cutting the text at 90 characters breaks the
    /// first block but leaves the coins readable, so 3 survive; text without an object, or with a
    /// negative count, gives 0.
    /// </summary>
    public static TheoryData<string, int> DamagedSaves => new()
    {
        { TwoRows[..90], 3 },
        { "\0\0\0", 0 },
        { "null", 0 },
        { TwoRows.Replace("0.25", "NaN"), 3 },
        { TwoRows.Replace("0.25", "1e99"), 3 },
        { TwoRows.Replace("0.7928571", "40"), 3 },
        { TwoRows.Replace("1.5928571", "-900"), 3 },
        { TwoRows.Replace("\"balls\":5", "\"balls\":0"), 3 },
        { TwoRows.Replace("\"balls\":5", "\"balls\":2000000000"), 3 },
        { TwoRows.Replace("\"score\":10", "\"score\":2147483647"), 3 },
        { TwoRows.Replace("\"hp\":7", "\"hp\":2000000000"), 3 },
        { TwoRows.Replace("\"coins\":3", "\"coins\":-3"), 0 },
        { TwoRows.Replace("\"data\":[", "\"data\":[null,"), 3 },
    };

    [Fact]
    public void A_saved_game_comes_back_as_it_was_and_adds_no_row()
    {
        using var app = TestApp.Play(WithSave(TwoRows));
        app.Run(1);

        Assert.Equal((10, 5, 3), (app.Score, app.Balls, app.Coins));
        Assert.Equal([(7, false), (20, true)], app.Bricks.Select(brick => (brick.life, brick.IsDoubleLife)));
        app.Do(SaveStateController.instance.ReadCurrentState);
        Assert.Equal(TwoRows, SaveStateController.instance.json);
    }

    [Fact]
    public void Unknown_keys_and_kinds_and_broken_bricks_are_left_out_and_rows_between_steps_settle()
    {
        using var app = TestApp.Play(WithSave("""
            {"balls":2,"colour":"red","data":[{"posy":0},
            {"posy":2.7,"blocks":[{"hp":-4},{"type":99},{"hp":6,"posx":-2}]}]}
            """));

        // Of the three blocks just the one with hp 6 is kept: -4 is no usable life and 99 no known
        // type. Its row moves from 2.7 to the first grid step.
        Assert.Equal(Board.YOf(1), Assert.Single(app.Bricks).SceneObject.Position.Y, 1e-4f);
        Assert.Contains("NULL 99", app.Log.Messages);
        app.PlayTurn(0);
        // One row was kept and the turn adds one, so the row without blocks was not.
        Assert.Equal(2, RowsManager.instance.rows.Count);
    }

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_set_aside_and_costs_only_the_board(string text, int coins)
    {
        using var app = TestApp.Play(WithSave(text));

        Assert.Single(app.Log.Warnings, warning => warning.Contains("saved board was dropped"));
        Assert.Equal(text, app.Disk.Stored[StoredGame.DamagedKey]);
        // The second start shows that the rescued coins were stored by themselves, with no board
        // to resume.
        app.Crash();
        app.WaitForTurn();
        Assert.Equal(
            (coins, 57, false), (app.Coins, ScoreHandler.instance.highScore, GameManager.instance.IsGameRunning));
    }

    [Theory]
    [InlineData("lost")]
    [InlineData("new game")]
    [InlineData("home")]
    public void Coins_outlive_the_game_they_were_won_in(string ending)
    {
        using var app = TestApp.Play(Board.AboutToLose with { Coins = 37 });

        if (ending == "lost")
            app.PlayTurn(0);
        else if (ending == "new game")
            app.Do(GameManager.instance.StartNewGame);
        else
            app.Do(GoHome);
        app.Step(2);
        Assert.Equal(37, app.Coins);

        app.Crash();
        app.WaitForTurn();
        Assert.Equal((37, false), (app.Coins, GameManager.instance.IsGameRunning));

        static void GoHome()
        {
            Scene.Load(Scene.Name);
            SaveStateController.instance.DeleteSave();
        }
    }

    [Fact]
    public void A_lost_game_is_never_saved_again()
    {
        using var app = TestApp.Play(Board.AboutToLose);
        app.PlayTurn(0);
        app.Leave(TimeSpan.FromSeconds(1));
        app.Step();
        Assert.Null(app.Saved);

        // In the menu state saving works again, but what it writes is the coins without rows, so
        // the lost board cannot come back.
        GameManager.instance.gameState = GameManager.GameState.menu;
        app.Do(() => ScoreHandler.instance.specialPoints += 20);
        app.Step();

        Assert.Equal((20, false), (app.Saved!.Value.coins, app.Saved.Value.HasRows()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_of_an_earlier_version_are_added_once(bool withBoard)
    {
        var setup = (withBoard ? Board.Quiet with { Coins = 7 } : Board.None).ToSetup();
        setup.Prefs["plinkara_SPECIALPOINTS"] = 250;
        using var app = TestApp.Start(setup);

        // Three launches show the same sum, 250 + 7 = 257 with a board, so the old amount is not
        // added again after a crash.
        for (int launch = 0; launch < 3; launch++)
        {
            app.Step();
            Assert.Equal((withBoard ? 257 : 250, withBoard), (app.Coins, GameManager.instance.IsGameRunning));
            app.Crash();
        }
    }

    [Fact]
    public void Stopping_at_any_frame_of_a_turn_leaves_a_playable_game_with_the_coins_that_were_shown()
    {
        // The second volley is fired while the rows descend, and reaches its coin before they stop.
        var board = new Board("99 . . . . . 99", ". . . c . . .", "", "", "", ". . . . . c .");
        var stops = new Dictionary<(int Writes, int Coins), Dictionary<string, object>>();
        using (var app = TestApp.Start(board))
        {
            app.WaitForTurn(Remember);
            app.Shoot(0);
            app.RunUntil(() => { Remember(); return app.Score == 6; });
            app.Shoot(-53);
            app.RunUntil(() => { Remember(); return app.Coins == 2; });
            Assert.True(RowsManager.instance.rows[0].isScrollingDown);
            app.WaitForTurn(Remember);

            // States are kept by write count and coins shown, so a later frame with the same pair
            // replaces the former, and each distinct stop is replayed once.
            void Remember() => stops[(app.Disk.WriteCount, app.Coins)] = app.Disk.Stored;
        }

        Assert.All(stops, stop =>
        {
            using var app = TestApp.Play(board.ToSetup() with { Prefs = stop.Value });
            int oldCoinsLeft =
                RowsManager.instance.Cells.Count(cell => cell.coinComponent?.SceneObject.Position.Y < 1.7f);
            Assert.Equal(stop.Key.Coins, app.Coins);
            // Up to a score of 6, coins below 1.7 are those of the starting board. Left over and
            // collected must add up to 2: fewer would mean a lost coin, more a coin paid twice.
            Assert.True(app.Score > 6 || oldCoinsLeft + app.Coins == 2);
            // A stop in mid-descent must still store rows at whole steps, from 1 to 8.
            Assert.All(app.Saved!.Value.data!, row =>
                Assert.Contains(Enumerable.Range(1, 8), step => MathF.Abs(Board.YOf(step) - row.posy) < 1e-4f));

            int score = app.Score;
            app.PlayTurn(0);
            Assert.Equal(score + 1, app.Score);
        });
    }

    [Fact]
    public void Undo_goes_back_one_turn_once_and_never_saves_half_a_game()
    {
        using var app = TestApp.Play(new Board(". . . 9 . . .", ". . . + . . ."));
        var saves = SaveStateController.instance;
        Assert.False(saves.IsPrevStateAvailable);
        string before = saves.json;
        app.PlayTurn(0);
        string after = saves.json;

        app.Do(saves.Undo);
        // Right after Undo the stored text is still the one from after the turn; two steps later
        // it is the earlier one complete, not a mixture of both.
        Assert.Equal(after, Prefs.GetString(StoredGame.Key));
        app.Step(2);

        Assert.Equal(before, app.Disk.Stored[StoredGame.Key]);
        Assert.Equal((5, 1, 9), (app.Score, app.Balls, Assert.Single(app.Bricks).life));
        Assert.False(saves.IsPrevStateAvailable);
    }

    [Fact]
    public void Undo_never_reaches_into_an_earlier_game()
    {
        using var app = TestApp.Play(Board.Quiet);
        app.PlayTurn(0);

        app.Do(GameManager.instance.StartNewGame);
        app.WaitForTurn();

        Assert.Equal(1, app.Saved!.Value.score);
        // Starting over drops the earlier state, so an undo cannot carry the abandoned game's
        // board into this one.
        Assert.False(SaveStateController.instance.IsPrevStateAvailable);
    }

    static TestSetup WithSave(string text)
    {
        var setup = (Board.None with { Best = 57 }).ToSetup();
        setup.Prefs[StoredGame.Key] = text;
        return setup;
    }
}
