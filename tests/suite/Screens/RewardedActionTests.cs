/*
 * Tests what the player gets for watching a rewarded video, and what happens when the video is
 * left, fails, is blocked or is missing. Actions describes each placement: its board, the way to
 * its button, the number that the reward changes and the control that must be usable afterwards.
 * One theory runs every placement against every outcome; the remaining tests follow the
 * one-more-chance offer, the coins, the extra balls and undo in detail. Most start through Ready,
 * which waits until ads are loaded.
 */
using Bumpvale.Content;
using Bumpvale.Local;
using Plinkara.Scripts;

namespace Bumpvale.Tests.Screens;

public sealed class RewardedActionTests
{
    const string CoinButton = "+20 coins";

    /// <summary>How long after the offer has run out a click that was meant for it may still land.</summary>
    const float LateClickSeconds = 0.3f;

    /// <summary>Each action by its placement: how to reach its button, and what it pays.</summary>
    static readonly IReadOnlyDictionary<string, RewardedAction> Actions = new Dictionary<string, RewardedAction>
    {
        ["extraBalls"] = new(Board.Quiet, _ => { }, "ExtraBalls", app => app.Balls, 5, "pause"),
        ["undo"] = new(Board.Quiet, app => app.PlayTurn(0), "Undo", app => app.Score, -1, "pause"),
        ["shopGetCoins"] = new(Board.None, app => app.Tap("Ball skins"), CoinButton, app => app.Coins, 20, "back"),
        ["gameOverGetCoins"] = new(Board.AboutToLose, LoseAndDecline, CoinButton, app => app.Coins, 20, "Play again"),
        ["oneMoreChance"] = new(
            Board.AboutToLose, app => app.Lose(), "Continue", _ => RowCount, -2, "Play again", NextWhenPaid: "pause"),
    };

    public enum Video
    {
        Watched,
        LeftEarly,
        FailsToDisplay,
        Blocked,
    }

    /// <summary>
    /// Five placements times four outcomes make twenty cases.
    /// </summary>
    public static IEnumerable<object[]> Cases =>
        from placement in Actions.Keys from video in Enum.GetValues<Video>() select new object[] { placement, video };

    static int RowCount => RowsManager.instance.rows.Count;

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_reward_comes_once_for_a_watched_video_only_and_the_player_can_go_on(string placement, Video video)
    {
        var action = Actions[placement];
        using var app = Ready((video == Video.Blocked ? AsBlockedRobot(action.Board) : action.Board)
            .WithRemote("show_undo_button", true)
            .WithAds(new() { FailDisplay = video == Video.FailsToDisplay ? ["rewarded"] : [] }));
        // Reaching the button comes before measuring, because it can change the number itself: for
        // undo it plays a turn that raises the score, and the reward of -1 takes that point back.
        action.Reach(app);
        app.AwaitControl(action.Button);
        (int before, int volleys) = (action.Measure(app), ShootHandler.instance.VolleysFired);

        app.Tap(action.Button);
        if (video == Video.Watched)
            app.WatchAd();
        else if (video == Video.LeftEarly)
            app.LeaveAdEarly();
        else if (video == Video.Blocked)
            app.Tap("Ok");
        // FailsToDisplay has no branch above, as the tap alone sets off the failure. The three
        // seconds also let a second, wrong payment show up.
        app.Run(3);

        bool isPaid = video == Video.Watched;
        Assert.Equal(before + (isPaid ? action.Reward : 0), action.Measure(app));
        // No tap on a button may have fired a volley as well, and the game's time must run again
        // after the ad.
        Assert.Equal((volleys, 1f), (ShootHandler.instance.VolleysFired, Time.Scale));
        // The way on can depend on payment: a paid oneMoreChance returns to the running game with
        // its pause button, an unpaid one stays at the lost game.
        Assert.NotNull(app.FindControl(isPaid ? action.NextWhenPaid ?? action.Next : action.Next));
        if (isPaid)
            Assert.Contains(placement, File.ReadAllText(app.PathOf("analytics.jsonl")));
    }

    [Fact]
    public void A_game_has_one_more_chance_and_the_next_game_has_its_own()
    {
        using var app = Ready(new Board([.. Enumerable.Repeat("999 . . . . . .", 7)]) { Balls = 2 });
        app.Lose();
        app.Tap("Continue");
        app.WatchAd();
        app.WaitForTurn();
        Assert.Equal((6, 2, false), (app.Score, app.Balls, app.IsLost));

        app.PlayTurn(0);
        app.Lose();
        // The chance is spent, so the second loss leads to this button without an offer to decline
        // first.
        app.Tap("Play again");
        app.WaitForTurn();

        // Ends the new game directly; the offer must be back without a reload of the scene.
        app.Do(GameManager.instance.GameOver);
        app.AwaitControl("Continue");
    }

    [Fact]
    public void A_loss_without_a_video_leaves_the_chance_spent_until_an_offer_fails()
    {
        using var app = Ready(new Board([.. Enumerable.Repeat("999 . . . . . .", 7)]) { Balls = 2 });
        app.Lose();
        app.Tap("Continue");
        // Set only after the first video was asked for, so that one still plays and just the
        // following load comes back empty.
        app.SetAds(new() { NoFill = ["rewarded"] });
        app.WatchAd();
        app.WaitForTurn();
        app.PlayTurn(0);
        app.Lose();
        app.Tap("Play again");
        app.SetAds(new());
        app.RunUntilAdsLoaded();
        app.WaitForTurn();

        // Videos are loaded again by now, yet this loss still brings no offer. Only the loss after
        // it does.
        app.Do(GameManager.instance.GameOver);
        app.Run(1);
        Assert.Null(app.FindControl("Continue"));
        app.Tap("Play again");
        app.WaitForTurn();

        app.Do(GameManager.instance.GameOver);
        app.AwaitControl("Continue");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_offer_runs_out_after_eight_seconds_whether_it_counts_down_or_is_a_plain_button(bool isButton)
    {
        using var app = Ready(Board.AboutToLose.ToSetup().WithRemote("one_more_chance_is_button", isButton));
        app.Lose();
        Assert.Null(app.FindControl("No thanks"));

        app.Run(0.9f);
        Assert.Equal(!isButton, app.Shows("11"));
        // Together with the 0.9 s above this makes 8.4 s, when the offer must still stand; one
        // more second takes it to 9.4 s, when it must be gone.
        app.Run(7.5f);
        Assert.True(ScreenAssets.IsOneMoreChanceActive.Value);
        app.Run(1);

        Assert.False(ScreenAssets.IsOneMoreChanceActive.Value);
        Assert.Null(app.FindControl("Continue"));
        Assert.NotNull(app.FindControl("Play again"));
    }

    [Fact]
    public void A_click_on_continue_as_the_offer_runs_out_starts_no_video_where_the_coins_for_one_take_its_place()
    {
        using var app = Ready(Board.AboutToLose);
        app.Lose();
        app.AwaitControl("Continue");
        // The point is kept rather than the control, because Continue vanishes and the coin button
        // then covers the same spot.
        var place = app.FindControl("Continue")!.SceneObject.Rect.WorldBounds.Centre;
        app.MoveTo(place);
        app.RunUntil(() => !ScreenAssets.IsOneMoreChanceActive.Value, 10);
        Assert.True(app.FindControl(CoinButton)!.SceneObject.Rect.WorldBounds.Contains(place));

        app.Run(LateClickSeconds);
        app.Tap(place);
        app.Run(1);
        // The tap 0.3 s after the change must have no effect. The same tap a second later opens
        // the video, which shows that the button was only held back for a moment.
        Assert.Null(Placard.Current);

        app.Tap(place);
        Assert.Equal(AdKind.Rewarded, app.AwaitPlacard().Kind);
    }

    [Fact]
    public void The_offer_still_works_after_the_home_button_has_reloaded_the_scene()
    {
        using var app = Ready(Board.Quiet);
        app.TapEach("pause", "home", "Leave", "Play");
        app.WaitForTurn();

        app.Do(GameManager.instance.GameOver);
        app.Tap("Continue");
        app.WatchAd();

        Assert.True(GameManager.instance.IsGameRunning);
    }

    [Fact]
    public void The_coins_after_a_lost_game_are_paid_once_for_each_load_of_the_scene()
    {
        using var app = Ready(Board.AboutToLose);
        LoseAndDecline(app);
        app.Tap(CoinButton);
        app.WatchAd();
        app.Tap("Play again");
        app.WaitForTurn();

        app.Do(GameManager.instance.GameOver);
        app.Tap("No thanks");
        app.Run(1);

        // The second game runs in the same load of the scene, so the coins are not offered again
        // and the saved sum stays at 20.
        Assert.Null(app.FindControl(CoinButton));
        Assert.Equal(20, app.Saved?.coins);
    }

    [Fact]
    public void Extra_balls_come_in_shrinking_steps_and_are_saved()
    {
        using var app = Ready(Board.Quiet.ToSetup().WithRemote("ads_rv_extra_balls_count", 12));
        app.Tap("+12");
        app.WatchAd();

        List<int> counts = [];
        // Notes the number of balls before each of 60 frames, so every step of the count is
        // caught.
        for (int frame = 0; frame < 60; frame++, app.Step())
            counts.Add(app.Balls);

        // The twelve balls arrive in steps of 3, 2, 2 and then five times 1, which leads from 1 to
        // 13. Distinct keeps the order of first appearance.
        Assert.Equal([1, 4, 6, 8, 9, 10, 11, 12, 13], counts.Distinct());
        Assert.Equal(13, app.Saved?.balls);
    }

    [Fact]
    public void Without_extra_balls_the_sound_switch_takes_their_place_and_undo_is_off_by_default()
    {
        using var app = Ready(Board.Quiet.ToSetup().WithRemote("ads_rv_extra_balls_count", 0));
        app.PlayTurn(0);
        app.Run(1);

        // The expression is null only if both buttons are absent.
        Assert.Null(app.FindControl("ExtraBalls") ?? app.FindControl("Undo"));
        app.Tap("Sound");
        Assert.False(SoundsManager.IsSoundEnabled);
    }

    [Fact]
    public void Undo_cannot_be_had_once_a_volley_has_left()
    {
        using var app = Ready(Board.Quiet.ToSetup().WithRemote("show_undo_button", true));
        app.PlayTurn(0);
        app.AwaitControl("Undo");
        // Held as an object, so that the tap can still aim at it after the shot, when it may no
        // longer be found as a control.
        var button = app.FindControl("Undo")!.SceneObject;

        app.Shoot(0);
        app.Tap(button);
        app.Run(0.5f);

        Assert.False(app.App.IsPaused || button.Active);
    }

    [Fact]
    public void Without_a_video_the_buttons_wait_and_a_lost_game_ends_at_once()
    {
        // Started without Ready, whose wait for loaded ads could not end here.
        using var app = TestApp.Play(Board.AboutToLose.ToSetup().WithoutAdFill());
        app.Tap("ExtraBalls");
        app.Lose();
        app.Tap(CoinButton);
        app.Run(1);

        // With no video to show, the tap leaves the button in its waiting state and pays nothing:
        // still one ball and no coins.
        Assert.True(app.FindControl(CoinButton)!.SceneObject.Find("WaitingForVideo")!.Active);
        Assert.Equal((1, 0), (app.Balls, app.Coins));
    }

    static TestApp Ready(TestSetup setup)
    {
        var app = TestApp.Play(setup);
        app.RunUntilAdsLoaded();
        return app;
    }

    static TestSetup AsBlockedRobot(Board board)
    {
        // The stored values go into the setup because they must be there before the app starts.
        // The time stamp comes from a fresh SteppedClock, not from the machine's clock.
        var setup = (board with { DetectsRobots = true }).ToSetup();
        setup.Prefs["__isClBlock"] = 1;
        setup.Prefs["__ClBlockDT_dt"] = $"{new SteppedClock().GetUtcNow().UtcTicks}";
        return setup;
    }

    static void LoseAndDecline(TestApp app)
    {
        app.Lose();
        app.Tap("No thanks");
    }

    /// <param name="Next">A control that must be usable afterwards.</param>
    sealed record RewardedAction(
        Board Board,
        Action<TestApp> Reach,
        string Button,
        Func<TestApp, int> Measure,
        int Reward,
        string Next,
        string? NextWhenPaid = null);
}
