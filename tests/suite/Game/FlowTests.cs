/*
 * Checks the course of whole games: losing, going on after a second chance, starting over,
 * advertisements between turns, the record and the sound setting. Boards close to defeat bring an
 * ending about quickly, and GameManager methods are then called through app.Do in place of the
 * menus. WaitForTurn usually follows such a change, since the rows need time to move before the
 * next volley or comparison.
 */
using Bumpvale.Content;
using Plinkara.Scripts;
using QuorvantSDK;
using VXKit.Ads;

namespace Bumpvale.Tests.Game;

public sealed class FlowTests
{
    const int Turns = 3;
    const int LostGames = 2;

    [Fact]
    public void An_unhit_row_ends_the_game_with_its_eighth_step()
    {
        using var app = TestApp.Play(new Board("999 999 . . . . .") { Score = 1 });
        // With the spawn table empty, new rows bring no bricks from it that could end the game.
        // The two bricks at the left, beside the path of a straight shot, decide the count.
        RowsGenerator.instance.rowObjectsAndTheirSpawnProbabilities = [];

        Assert.Equal(8, new ScriptedPlayer(app, 1).PlayGame(() => 0));
        Assert.Equal(1, app.TimesPlayed(GameSounds.GameOver));
    }

    [Fact]
    public void A_volley_that_outlives_the_game_brings_no_row_until_play_resumes()
    {
        using var app = TestApp.Play(Board.AboutToLose);
        app.Shoot(0);
        app.RunUntil(() => app.Score == 6);

        app.Shoot(0);
        // The second volley starts while the losing row is on its way, so the loss arrives with
        // balls still in the air. Their return must not add a row: the score stays 6 until the
        // chance is used, and then becomes 7.
        app.RunUntil(() => app.IsLost && !GameManager.instance.IsTurnRunning);
        app.Run(1);
        Assert.Equal(6, app.Score);

        app.Do(GameManager.instance.ChanceUse);
        app.WaitForTurn();
        Assert.Equal((7, false), (app.Score, app.IsLost));
    }

    [Fact]
    public void One_more_chance_clears_the_two_lowest_rows()
    {
        using var app = TestApp.Play(Board.AboutToLose with { Balls = 3 });
        var survivor = app.Bricks[2];
        app.PlayTurn(0);

        app.Do(GameManager.instance.ChanceUse);
        app.WaitForTurn();

        Assert.Equal((6, 3, false), (app.Score, app.Balls, app.IsLost));
        Assert.Same(survivor, app.Bricks[0]);
        // Equal counts show that the cleared bricks have left the active scene too, not just the
        // list of rows.
        Assert.Equal(app.Bricks.Count, Scene.FindAll<Brick>().Count);
    }

    [Fact]
    public void One_more_chance_outlives_a_close_before_the_next_turn()
    {
        using var app = TestApp.Play(Board.AboutToLose with { Balls = 3, Coins = 4 });
        app.PlayTurn(0);

        app.Do(GameManager.instance.ChanceUse);
        // One step is what the game gets to store the second chance before the crash.
        app.Step();
        int[] lives = [.. app.Bricks.Select(brick => brick.life)];
        app.Crash();
        app.WaitForTurn();

        Assert.Equal((6, 3, 4, true), (app.Score, app.Balls, app.Coins, GameManager.instance.IsGameRunning));
        Assert.Equal(lives, app.Bricks.Select(brick => brick.life));
        app.PlayTurn(0);
        Assert.Equal(7, app.Score);
    }

    [Fact]
    public void A_new_game_in_the_middle_of_a_volley_starts_clean_but_keeps_coins_and_best()
    {
        using var app = TestApp.Play(Board.Quiet with { Score = 30, Balls = 40, Coins = 9 });
        int starts = 0;
        BoardAssets.GameStarted.Value.AddListener(() => starts++);
        app.Shoot(30);
        app.Run(1);

        app.Do(GameManager.instance.StartNewGame);
        app.WaitForTurn();

        Assert.Equal((1, 1, 9, 30, 1), (app.Score, app.Balls, app.Coins, ScoreHandler.instance.highScore, starts));
        Assert.Single(RowsManager.instance.rows);
        Assert.True(app.Shows("x1"));
        app.PlayTurn(0);
        Assert.Equal(2, app.Score);
    }

    [Fact]
    public void A_late_answer_to_the_end_game_offer_does_not_cover_the_next_game()
    {
        using var app = TestApp.Play(Board.AboutToLose.ToSetup().WithoutAdFill());
        app.PlayTurn(0);
        app.Tap("txt_play_again");

        // The offer belongs to the game before; its failure arrives after the new game has begun
        // and must not block the turn below.
        app.Do(GameManager.OnEndBonusFailed);
        app.WaitForTurn();

        app.PlayTurn(0);
        Assert.Equal(2, app.Score);
    }

    [Fact]
    public void A_game_has_its_banner_and_a_due_interstitial_comes_before_the_next_row_has_moved()
    {
        using var app = TestApp.Play(Board.Quiet.ToSetup().WithoutAdIntervals());
        app.RunUntilAdsLoaded();
        app.RunUntil(AdNetworksManager.instance.IsBannerShowing);

        app.Shoot(0);
        app.AwaitPlacard();
        Assert.Empty(app.BallsInFlight);
        // The saved score is still 5 while the advertisement shows, so the next row is stored
        // after it has been watched.
        Assert.Equal(5, app.Saved!.Value.score);

        app.WatchAd();
        app.WaitForTurn();
        Assert.Equal(6, app.Saved!.Value.score);
    }

    /// <summary>
    /// No advertisement can be filled here, yet due ones count: three turns give 3 with the
    /// intervals removed and 0 with them, while the two lost games count in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, Turns)]
    [InlineData(false, 0)]
    public void Every_lost_game_and_every_turn_with_an_interstitial_due_counts_towards_a_bonus(
        bool isDue,
        int turnsCounted)
    {
        var setup = Board.Quiet.ToSetup().WithoutAdFill();
        using var app = TestApp.Play(isDue ? setup.WithoutAdIntervals() : setup);

        for (int turn = 0; turn < Turns; turn++)
            app.PlayTurn(0);
        for (int game = 0; game < LostGames; game++)
        {
            app.Do(GameManager.instance.GameOver);
            app.Tap("txt_play_again");
            app.WaitForTurn();
        }

        Assert.Equal(
            (turnsCounted, LostGames),
            (RewardBonusController.MidGameIntersCounter, RewardBonusController.EndGameIntersCounter));
    }

    [Fact]
    public void A_record_is_announced_once_a_game_and_stored_with_every_row()
    {
        using var app = TestApp.Play(Board.Quiet with { Score = 39, Best = 40 });
        List<int> announced = [], stored = [];
        ScoreHandler.instance.OnScoredHighscore.AddListener(announced.Add);
        ScoreHandler.instance.OnHighscoreChanged += stored.Add;

        new ScriptedPlayer(app, 1).PlayGame(() => 0, upToScore: 42);

        // A score of 40 equals the old best and changes nothing; 41 beats it and is announced, and
        // 42 is stored without a second announcement.
        Assert.Equal([41], announced);
        Assert.Equal([41, 42], stored);
        Assert.Equal(42, app.Disk.Stored["plinkara_HIGHSCORE"]);
    }

    [Fact]
    public void The_sound_switch_silences_the_board_and_is_remembered()
    {
        using var app = TestApp.Play(new Board(". . . 9 . . .", ". . . c . . ."));
        app.Do(() => SoundsManager.IsSoundEnabled = false);
        app.Restart();
        app.WaitForTurn();
        // Sounds from before the turn are discarded, so the empty list speaks for the turn alone,
        // whose straight shot meets both a coin and a brick.
        app.Sounds.Clear();

        app.PlayTurn(0);

        Assert.Empty(app.Sounds);
    }
}
