/*
 * Plays scripted clickers and human-like hands against the automation detector. Steady taps
 * without movement make a check pending (IsBlockerEnabled); the popup asks only when the game
 * calls DoCheck. A wrong answer blocks for a cooldown, after which the question returns, while the
 * right answer or pointer movement clears everything. Detector is static and the popup is found in
 * the scene, so tests change their behaviour through remote settings, stored preferences or the
 * popup itself. Many start from Checked, which leaves the popup open and asking.
 */
using Bumpvale.Local;
using FraudDetector;
using static Bumpvale.Tests.Privacy.PrivacySetup;

namespace Bumpvale.Tests.Privacy;

public sealed class FraudDetectorTests
{
    const string Triggered = "automation_check_triggered";
    const string WrongAnswer = "automation_blocker_false_input";
    const string CorrectButton = "txt_human_check_button";

    /// <summary>
    /// Where the scripted clicker taps. While the popup asks, a tap here is a wrong answer, because
    /// the correct button keeps out of this row and column.
    /// </summary>
    static readonly Vector2 Spot = new(540, 700);

    static TestSetup Watched => ConsentAnd(typeof(FraudDetectorController));

    /// <summary>
    /// Looked up on each use, so it finds the current scene's popup after a restart or crash.
    /// </summary>
    static FraudCheckerPopup Popup => Scene.Find<FraudCheckerPopup>()!;

    /// <summary>
    /// With a three-second pause, 17 seconds of tapping is too short and 21 is enough. A
    /// five-second pause is never suspicious, even over a minute. A jump of 150 puts successive
    /// taps at x offsets 0, 150 and 300, without the pointer travelling between them.
    /// </summary>
    [Theory]
    [InlineData(3, 17, 0, true, false)]
    [InlineData(3, 21, 0, true, true)]
    [InlineData(0, 21, 150, true, true)]
    [InlineData(0, 21, 60, true, true)]
    [InlineData(5, 60, 0, true, false)]
    [InlineData(3, 30, 0, false, false)]
    public void Steady_taps_that_stand_still_or_jump_make_a_check_pending(
        float pause, float seconds, float jump, bool enabled, bool isPending)
    {
        using var app = TestApp.Start(Watched.WithRemote("automation_prevention_enabled", enabled));

        // Stops before a pause that would reach the time limit, so the session never runs past the
        // given seconds.
        for (int tap = 0; Time.Now + pause < seconds; tap++)
        {
            app.Tap(Spot + new Vector2(tap % 3 * jump, 0));
            app.Run(pause);
        }
        Assert.False(Popup.IsVisible);
        bool? answer = null;
        app.Do(() => Detector.DoCheck(passed => answer = passed));

        // With nothing pending, DoCheck answers true at once; otherwise the popup shows and the
        // answer stays open.
        Assert.Equal((isPending, isPending ? null : true), (Popup.IsVisible, answer));
    }

    [Fact]
    public void A_hand_that_plays_for_an_hour_is_never_checked()
    {
        using var app = TestApp.Start(Watched);
        // A fixed seed makes the same hour of play come out on each run.
        var chance = new Chance(7);

        while (Time.Now < 3600)
        {
            app.GlideTo(new(chance.Range(100f, 980f), chance.Range(500f, 1500f)));
            for (int shot = chance.Range(1, 5); shot > 0; shot--)
            {
                // Shots within a burst land on one spot, so only the glide between bursts shows
                // that a hand is playing.
                app.Tap(app.App.Input.Position);
                app.Idle(TimeSpan.FromSeconds(chance.Range(1f, 3.5f)));
                Assert.False(Detector.IsBlockerEnabled);
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_mouse_that_reports_less_often_than_frames_are_drawn_still_moves_a_hand(int framesPerReport)
    {
        using var app = TestApp.Start(Watched);

        for (int shot = 0; Time.Now < 60; shot++)
        {
            var from = Spot + new Vector2(shot % 2 * 200, 0);
            app.Press(from);
            // Eight reports of 25 units make a 200-unit drag. At four frames per report, three
            // frames in four see no movement, and these must not count as a hand standing still.
            for (int report = 1; report <= 8; report++)
            {
                app.App.Input.MovePointer(from + new Vector2(0, 25 * report));
                app.Step(framesPerReport);
            }
            app.Release();
            app.Run(1.5f);
        }

        Assert.False(Detector.IsBlockerEnabled);
    }

    [Fact]
    public void An_absence_is_not_still_time_but_without_sensors_an_earlier_launchs_is()
    {
        // Without a motion source, the pointer is the only evidence of a hand.
        using var app = TestApp.Start(
            Watched.WithLocalServices(MotionSection.Name, new MotionSection { Source = MotionSource.None }));
        Click(app, seconds: 5);
        // Clicks of 5 and 8 seconds stay below the limit as long as the minute away is not
        // counted. The 8 seconds after the restart bring the total to about 21, which is enough
        // only if the still time is kept between launches.
        app.Leave(TimeSpan.FromSeconds(60));
        Click(app, seconds: 8);
        Assert.False(Detector.IsBlockerEnabled);

        app.Restart();
        Click(app, seconds: 8);
        Assert.True(Detector.IsBlockerEnabled);
    }

    [Fact]
    public void A_block_outlives_a_restart_and_ends_in_the_same_question()
    {
        using var app = Checked(Watched);
        app.Tap(Spot);
        Assert.True(Detector.IsBlocked);
        app.Idle(TimeSpan.FromSeconds(100));

        app.Crash(absence: TimeSpan.FromSeconds(50));
        // The two waits bracket the end of the cooldown: still blocked after 57 seconds, over and
        // asking again six seconds later. Changing the default cooldown means adjusting them.
        app.Idle(TimeSpan.FromSeconds(57));
        Assert.Equal((true, false), (Detector.IsBlocked, Popup.IsVisible));
        app.Idle(TimeSpan.FromSeconds(6));
        Assert.Equal((false, true), (Detector.IsBlocked, Popup.IsVisible));

        // Crashes while the question is open. The correct button can be tapped straight away, so
        // the next launch asks again by itself.
        app.Crash();
        app.Tap(CorrectButton);
        app.Run(0.6f);
        Assert.False(Detector.IsBlocked || Detector.IsBlockerEnabled || Popup.IsVisible);
        var events = app.Platform.Analytics.Read().Where(record => record["fraud_case_id"] is not null).ToList();
        // One case id runs through all five events, across both crashes: it is asked three times,
        // answered wrongly once and then correctly. Solving the case stores an empty id.
        Assert.Equal(
            [Triggered, WrongAnswer, Triggered, Triggered, "automation_blocker_true_input"],
            events.Select(record => record.Name));
        Assert.True(Guid.TryParse(Assert.Single(events.Select(record => record["fraud_case_id"]).Distinct()), out _));
        Assert.Equal("", app.Disk.Stored["__FraudCaseId"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Movement_lifts_a_check_and_a_block_at_once(bool isBlocked)
    {
        using var app = Checked(Watched);
        if (isBlocked)
            app.Tap(Spot);
        app.Run(1);

        app.GlideTo(Spot + new Vector2(60, 0));

        Assert.False(Detector.IsBlocked || Detector.IsBlockerEnabled || Popup.IsVisible);
        Assert.Equal("", app.Disk.Stored["__FraudCaseId"]);
        string[] answers = [WrongAnswer, "automation_blocker_true_input"];
        // Movement ends the case without reporting a correct answer; only a wrong tap made earlier
        // is on record.
        Assert.Equal(
            isBlocked ? [WrongAnswer] : [],
            app.Platform.Analytics.Read().Select(record => record.Name).Where(answers.Contains));
    }

    /// <summary>Only a question that was still asking stood where the next press lands.</summary>
    [Theory]
    [InlineData("nobody was shown")]
    [InlineData("a wrong answer is closing")]
    public void Movement_that_lifts_a_check_that_was_not_asking_takes_no_press_away(string check)
    {
        // Two ways to have a check pending with no question open: the popup was never called up,
        // or, with blocking off, a wrong tap has started to close it.
        using var app = check == "nobody was shown"
            ? TestApp.Start(Watched)
            : Checked(Watched.WithRemote("autoclicker_block", false));
        // Only the unshown case taps here, since Checked returns with the check already pending.
        while (!Detector.IsBlockerEnabled)
        {
            app.Tap(Spot);
            app.Run(3);
        }
        if (check == "a wrong answer is closing")
            app.Tap(Spot);
        Assert.Equal((check == "a wrong answer is closing", false), (Popup.IsVisible, Popup.IsAsking));

        app.GlideTo(Spot + new Vector2(60, 0));
        Assert.False(Detector.IsBlockerEnabled);
        app.Press(Spot);

        Assert.True(Input.PointerPressed);
    }

    [Fact]
    public void A_second_check_point_waits_for_the_same_answer_which_counts_once()
    {
        using var app = Checked(Watched);
        List<bool> answers = [];

        // Checked has already asked with no callback. This second request joins the open question,
        // so one tap must answer it and be reported once.
        app.Do(() => Detector.DoCheck(answers.Add));
        app.Run(1);
        Assert.Empty(answers);
        Assert.True(Detector.IsBlockerEnabled);
        app.Tap(Spot);

        Assert.Equal([false], answers);
        Assert.Single(app.Platform.Analytics.Named(WrongAnswer));
    }

    [Fact]
    public void Without_blocking_the_check_stays_pending_and_wrong_answers_are_reported_up_to_the_limit()
    {
        using var app = Checked(
            Watched.WithRemote("autoclicker_block", false).WithRemote("max_false_events_count_for_same_id", 2));

        // Four wrong answers against a limit of two leave two reports, counted from 0. DoCheck
        // brings the popup back each round, as the check is still pending.
        for (int round = 0; round < 4; round++)
        {
            app.Tap(Spot);
            app.Do(() => Detector.DoCheck(null));
            app.Run(0.6f);
        }

        Assert.Equal((false, true), (Detector.IsBlocked, Popup.IsVisible));
        Assert.Equal(["0", "1"], app.Platform.Analytics.Named(WrongAnswer).Select(record => record["misclick_count"]));
    }

    [Fact]
    public void The_cooldown_does_not_run_behind_an_open_popup()
    {
        using var app = Checked(Watched.WithRemote("autoclicker_block_cooldown", 10));
        // Keeps the popup open after a wrong answer, so that the 30 seconds below, three times the
        // cooldown, pass behind it.
        Popup.isDisableOnFail = false;
        app.Tap(Spot);
        app.Idle(TimeSpan.FromSeconds(30));

        app.Tap(CorrectButton);
        // The cooldown of 10 starts when the popup closes: 9 seconds later the block holds, after
        // 13 it has ended and the question is back.
        app.Idle(TimeSpan.FromSeconds(9));
        Assert.True(Detector.IsBlocked);
        app.Idle(TimeSpan.FromSeconds(4));
        Assert.Equal((false, true), (Detector.IsBlocked, Popup.IsVisible));
    }

    [Fact]
    public void A_detector_that_is_switched_off_still_lets_a_stored_block_end()
    {
        // Starts with a block already in the preferences while detection is off. It must be
        // loaded, then lifted without a question.
        using var app = TestApp.Start(Watched.WithRemote("automation_prevention_enabled", false) with
        {
            Prefs = new() { ["__isClBlock"] = 1 },
        });
        Assert.True(Detector.IsBlocked);

        app.Run(2);

        Assert.False(Detector.IsBlocked || Popup.IsVisible);
    }

    [Fact]
    public void The_correct_button_moves_about_and_is_never_in_line_with_a_recent_touch()
    {
        using var app = Checked(Watched);
        HashSet<Vector2> places = [];

        for (int showing = 0; showing < 40; showing++)
        {
            // Hides the popup first, because a check made while it is open would join that
            // question and not place the button anew.
            app.Do(Popup.ForceHide);
            app.Do(() => Detector.DoCheck(null));
            var button = app.FindControl(CorrectButton)!.SceneObject;
            places.Add(button.Position);
            // Spot was the last place touched, so the button must stay clear of it on both axes,
            // not merely at some distance.
            Assert.True(MathF.Abs(button.Position.X - Spot.X) >= 54 && MathF.Abs(button.Position.Y - Spot.Y) >= 96);
        }

        Assert.Equal(40, places.Count);
    }

    static void Click(TestApp app, int seconds)
    {
        // Each round takes a little over a second and leaves the pointer where it is, which is
        // what a clicker looks like.
        for (int second = 0; second < seconds; second++)
        {
            app.Step();
            app.Tap(Spot);
            app.Idle(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>A clicker has been found out, and the popup is asking.</summary>
    static TestApp Checked(TestSetup setup)
    {
        var app = TestApp.Start(setup);
        // Twenty clicks are enough to make the check pending; fewer could leave DoCheck with
        // nothing to ask. The 0.6 seconds afterwards let the popup open fully before a test taps.
        Click(app, seconds: 20);
        app.Do(() => Detector.DoCheck(null));
        app.Run(0.6f);
        Assert.True(Popup.IsVisible);
        return app;
    }
}
