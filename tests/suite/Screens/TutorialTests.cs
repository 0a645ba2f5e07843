/*
 * Plays the tutorial as a new player would and checks its prompts, the pointing hand, its stored
 * progress and the remote settings that change it. FirstGame brings an app to its first turn, and
 * AssertPrompt then ties a message to the object the hand points at. DangerStep skips ahead by
 * writing progress straight into the preferences. Fixed angles and seeded players keep the turns
 * repeatable, and the expected brick lives depend on them.
 */
using Bumpvale.Content;
using Plinkara.Scripts;
using VXKit.Ads;
using static Plinkara.Scripts.RowObject;

namespace Bumpvale.Tests.Screens;

public sealed class TutorialTests
{
    const string AimMessage = "Hold to aim";
    const string CoinMessage = "Collect coins";
    const string PlusMessage = "Hit the ring";
    const string DangerMessage = "Break these bricks";

    // The hand stays this long on the bottom line before it points at the bricks again.
    const float LineSeconds = 1.9f;

    /// <summary>
    /// Starts in the game scene, past the splash. A new setup is built at each use, so what one
    /// test adds to it does not reach another.
    /// </summary>
    static TestSetup FreshInstall => new TestSetup { FirstScene = GameScene.Name }.HeldInHand();

    /// <summary>
    /// Looked up at each use, so that after a restart or crash it is the hand of the current
    /// controller.
    /// </summary>
    static HandPointer Hand => TutorialController.instance.Hand;

    [Fact]
    public void A_new_player_is_led_from_the_splash_to_the_end_of_the_tutorial()
    {
        // A setup without a first scene begins at the splash. Analytics are switched on remotely
        // because the recorded events are checked at the end.
        using var app = FirstGame(new TestSetup().HeldInHand().WithRemote("game_analytics_enabled", true));
        Assert.Equal((2, 3), (app.Score, app.Balls));
        Assert.Equal([7, 3, 3, 8, 3, 3, 5, 4, 4, 4, 4], app.Bricks.Select(brick => brick.life));
        Assert.True(app.Shows(AimMessage) && Hand.SceneObject.Active);

        // Aiming alone, before any shot, must take away both the message and the hand.
        app.Aim(70);
        Assert.False(app.Shows(AimMessage) || Hand.SceneObject.Active);

        app.PlayTurn(70);
        AssertPrompt(app, CoinMessage, Hand.FindCoin()!);

        app.PlayTurn(70);
        AssertPrompt(app, PlusMessage, Hand.FindPlus()!);

        for (int turn = 0; turn < 3; turn++)
            app.PlayTurn(70);
        // Several bricks can be dangerous at once; the hand is expected on the one with the most
        // life.
        var danger = Hand.FindDangerousBlocks();
        AssertPrompt(app, DangerMessage, danger.MaxBy(brick => brick.life)!);
        // Two seconds later the hand has left the brick for the bottom line, yet the tutorial is
        // still open.
        app.Run(2);
        Assert.Equal(BoardLayout.Floor, Hand.SceneObject.Position.Y, tolerance: 0.02f);
        Assert.False(TutorialController.IsCompleted);

        app.Tap("ExtraBalls");
        app.WatchAd();
        app.Run(1);
        app.PlayTurn(new ScriptedPlayer(app, seed: 1).SensibleAngle());
        app.Run(1);

        Assert.True(TutorialController.IsCompleted);
        Assert.False(app.Shows(DangerMessage) || Hand.SceneObject.Active || ScreenAssets.IsTutorialActive.Value);
        // The first set must be contained in the recorded names, so further events do not fail the
        // test.
        Assert.Superset(
            new HashSet<string> { "tutorial_step_1", "tutorial_step_6", "tutorial_start" },
            app.Platform.Analytics.Read().Select(record => record.Name).ToHashSet());

        // Completion has to be on disk already, since a crash gives no chance to save on the way
        // out.
        app.Crash();
        app.Step();
        Assert.True(TutorialController.IsCompleted);
    }

    [Fact]
    public void After_the_tutorial_a_new_player_loses_a_game_visits_the_shop_and_plays_again()
    {
        using var app = FirstGame(FreshInstall);
        var player = new ScriptedPlayer(app, seed: 3);
        // Sensible shots go on for at least five turns and until the tutorial is completed, unless
        // the game is lost first. The random shots after that bring on the loss.
        for (int turn = 0; !app.IsLost && (turn < 5 || !TutorialController.IsCompleted); turn++)
        {
            app.RunUntil(() => !app.App.IsPaused);
            app.PlayTurn(player.SensibleAngle());
        }
        while (!app.IsLost)
        {
            app.RunUntil(() => !app.App.IsPaused);
            app.PlayTurn(player.RandomAngle());
        }

        // A loss can lead to an offer that must be declined or straight to the end screen, so the
        // test waits for either and declines only if it has to.
        app.RunUntil(() => app.FindControl("txt_no_thanks") is not null || app.FindControl("txt_play_again") is not null);
        if (app.FindControl("txt_no_thanks") is not null)
            app.Tap("txt_no_thanks");
        app.RunUntil(() => !app.App.IsPaused && app.Shows("Game over"), 20);
        // The purse depends on how the game went, so both outcomes are allowed for: from 200 coins
        // the rose is bought and worn, below that the message about coins has to be closed first.
        int coins = app.Coins;
        app.TapEach("Ball skins", "rose");
        Assert.Equal(coins >= 200 ? "rose" : "ball", Skin.SkinCurrentName);
        if (coins < 200)
            app.Tap("Got it");
        app.TapEach("back", "Play");
        app.WaitForTurn();

        // An ordinary game starts with score 1 and one ball, where the tutorial starts with 2 and
        // 3. A time scale of 1 shows that no screen has left the game frozen.
        Assert.Equal((1, 1, 1f), (app.Score, app.Balls, Time.Scale));
        Assert.True(TutorialController.IsCompleted);
        Assert.False(app.Shows(AimMessage) || Hand.SceneObject.Active);
    }

    [Fact]
    public void Breaking_the_dangerous_row_ends_the_tutorial_and_later_games_are_ordinary()
    {
        using var app = TestApp.Play(DangerStep(new Board("9 . . . . . .", "", "", "", "", ". . . 2 . . .") { Balls = 3 }));
        // Bricks lists the lower rows first, so index 0 is the brick with life 2 near the floor
        // and not the 9 at the top.
        AssertPrompt(app, DangerMessage, app.Bricks[0]);

        // Straight up from the launcher stands the brick of life 2, and three balls are enough to
        // break it.
        app.PlayTurn(0);

        Assert.True(TutorialController.IsCompleted);
        Assert.False(app.Shows(DangerMessage) || Hand.SceneObject.Active);

        app.TapEach("pause", "restart", "Restart");
        app.WaitForTurn();
        Assert.Equal((1, 1), (app.Score, app.Balls));
    }

    [Theory]
    [InlineData(-2.6f)]
    [InlineData(0f)]
    [InlineData(1.4f)]
    public void The_hand_tracing_the_bottom_line_keeps_off_the_count_of_balls(float launcherX)
    {
        using var app = TestApp.Play(DangerStep(new Board("9 . . . . . .", "", "", "", "", ". . . 2 . . .")
        {
            Balls = 4,
            LauncherX = launcherX,
        }));
        var finger = Hand.SceneObject.GetAllInChildren<SpriteRenderer>().Single(art => art.Sprite?.Name == "hand");
        var count = AvailableBallsText.instance.SceneObject;
        app.RunUntil(() => OnTheLine(Hand.SceneObject), 3, "the hand goes to the bottom line");

        int frames = 0;
        // Each frame on the line is checked, because the hand moves and could cover the count for
        // just a moment. The loop ends when the hand leaves the line.
        for (; OnTheLine(Hand.SceneObject); frames++)
        {
            app.Step();
            Assert.False(
                finger.Bounds.Overlaps(count.Rect.WorldBounds),
                $"The hand at {finger.Bounds} covers '{count.Get<Text>()!.Value}' at {count.Rect.WorldBounds}.");
        }
        // Guards against a hollow pass: a hand that only brushed the line would give too few
        // frames to prove anything.
        Assert.True(frames * TestApp.FrameSeconds >= LineSeconds, $"The hand stayed on the line {frames} frames.");

        static bool OnTheLine(SceneObject hand) => MathF.Abs(hand.Position.Y - BoardLayout.Floor) < 0.02f;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tutorial_goes_on_where_it_was_after_a_restart_or_a_crash(bool crashes)
    {
        using var app = FirstGame(FreshInstall);
        app.PlayTurn(70);
        var before = app.Bricks.Select(brick => brick.life).ToList();

        if (crashes)
            app.Crash();
        else
            app.Restart();
        app.WaitForTurn();
        app.Run(1);

        Assert.Equal(before, app.Bricks.Select(brick => brick.life));
        AssertPrompt(app, CoinMessage, Hand.FindCoin()!);

        app.PlayTurn(70);
        AssertPrompt(app, PlusMessage, Hand.FindPlus()!);
        // These fixed lives show that the rows go on in the tutorial's order after the app has
        // come back.
        Assert.Equal([5, 5, 4, 4], TopRow.Where(cell => cell.type == ObjectType.BRICK).Select(cell => cell.hp));
    }

    [Fact]
    public void A_remote_map_sets_the_rows_and_the_starting_balls()
    {
        // Colons part the rows and commas the cells, with spaces, tabs and line breaks ignored. A
        // number is a brick's life, c a coin, + a plus and 0 a gap. The game opens with the first
        // two rows on the board, the second on top, which gives bricks of 9 and 12.
        using var app = FirstGame(FreshInstall
            .WithRemote("tutorial_new_map", "9 :\tc, 0, +, 12\n: 1 : 1 : 1 : 1")
            .WithRemote("tutorial_starting_ammo", 6));

        Assert.Equal(6, app.Balls);
        Assert.Equal([ObjectType.COIN, ObjectType.PLUS, ObjectType.BRICK], TopRow.Select(cell => cell.type));
        Assert.Equal([9, 12], app.Bricks.Select(brick => brick.life));
        // The gap is left out of the saved cells but keeps its column: the plus is second in the
        // list and still stands in column 2, counted from 0.
        Assert.Equal(Board.XOf(2), TopRow[1].posx, tolerance: 0.001f);
    }

    [Theory]
    [InlineData("1 : 1 : 1 : 1 : 1")]
    [InlineData("1 : 1 : 1 : 1 : 1 : x")]
    [InlineData("1 : 1 : 1,,1 : 1 : 1 : 1")]
    [InlineData("1,1,1,1,1,1,1,1 : 1 : 1 : 1 : 1 : 1")]
    [InlineData("2000000 : 1 : 1 : 1 : 1 : 1")]
    public void A_malformed_map_gives_way_to_the_default_with_one_warning(string map)
    {
        // The cases are, in order: five rows instead of six, an unknown cell, an empty cell, eight
        // cells in a row of seven, and a life that is too large.
        using var app = FirstGame(FreshInstall.WithRemote("tutorial_new_map", map));

        Assert.Equal([7, 3, 3, 8, 3, 3, 5, 4, 4, 4, 4], app.Bricks.Select(brick => brick.life));
        Assert.Single(app.Log.Warnings, warning => warning.Contains("tutorial_new_map"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Other_tutorial_types_hold_the_first_game_behind_the_rules_once(int type)
    {
        using var app = TestApp.Start(FreshInstall.WithRemote("tutorial_type", type));
        app.RunUntil(() => app.Shows("How to play"));
        // Three seconds of frames pass to show that the rules wait for the player: game time
        // stands still and no banner appears until they are closed.
        app.Run(3);
        Assert.Equal(0, Time.Scale);
        Assert.False(AdNetworksManager.instance.IsBannerShowing());

        app.Tap("Got it");
        app.RunUntil(AdNetworksManager.instance.IsBannerShowing);
        app.WaitForTurn();
        Assert.Equal((1, 1, 1f), (app.Score, app.Balls, Time.Scale));

        app.TapEach("pause", "restart", "Restart");
        app.Run(1);
        Assert.False(app.Shows("How to play") || app.Shows(AimMessage));
    }

    /// <summary>The board of a player whom the tutorial warns of the lowest row.</summary>
    static TestSetup DangerStep(Board board)
    {
        // The completion mark has to go, or the stored step would not matter because the tutorial
        // would count as finished.
        var setup = board.ToSetup();
        setup.Prefs.Remove("__isTutorial2Completed");
        setup.Prefs["tutorial_2_step"] = 5;
        return setup;
    }

    /// <summary>
    /// Rows are kept from the bottom up, so the last is the top one. The cells are read in their
    /// saved form, which omits gaps.
    /// </summary>
    static BlockSaveable[] TopRow => RowsManager.instance.rows[^1].GetSaveData().blocks!;

    static TestApp FirstGame(TestSetup setup)
    {
        var app = TestApp.Start(setup);
        app.RunUntil(() => GameManager.instance is { IsGameRunning: true });
        app.WaitForTurn();
        return app;
    }

    /// <summary>
    /// The hand must be within 0.001 of the target at this very moment, so call it while the hand
    /// still points there and before it moves on to the bottom line.
    /// </summary>
    static void AssertPrompt(TestApp app, string message, Component target)
    {
        Assert.True(app.Shows(message), $"'{message}' is not shown.");
        Assert.True(Hand.SceneObject.Active);
        Assert.Equal(0, Vector2.Distance(target.SceneObject.Position, Hand.SceneObject.Position), tolerance: 0.001f);
    }
}
