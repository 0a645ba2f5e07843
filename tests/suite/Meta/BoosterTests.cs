/*
 * Drives the coin booster in the running game: the offer, the countdown, the pause during
 * advertisements, the expiry and the placing of its button. BoosterScript supplies the steps:
 * Ready starts the app and waits for the handler and the ads, and TakeBooster returns with the
 * confirmation open. That popup blocks interstitials until it closes by itself, so tests that go
 * on to show one let a few seconds pass first. The remaining time comes from the handler's
 * CoinBoosterData, which is null while no booster runs.
 */
using Bumpvale.Content;
using Bumpvale.Local;
using Bumpvale.Tests.Screens;
using Plinkara.Scripts;
using Quorvant.Meta;
using VXKit.Ads;
using static Bumpvale.Tests.Meta.BoosterScript;

namespace Bumpvale.Tests.Meta;

public sealed class BoosterTests
{
    [Fact]
    public void A_booster_counts_down_stands_still_during_an_advertisement_expires_notifies_and_can_be_taken_again()
    {
        using var app = Ready(BoosterGame(seconds: 60).WithoutAdIntervals());
        Assert.True(app.Shows(CoinBoosterButton.DEFAULT_TIMER_TEXT));

        app.Tap(BoosterButton);
        Assert.True(app.Shows("for 1 minutes"));
        app.Tap(Accept);
        app.WatchAd();
        // The hiding of the advertisement that granted it, whose start came before the booster, gives nothing back.
        Assert.InRange(SecondsLeft, 59, 60);
        Assert.True(app.Shows("0:59") || app.Shows("1:00"));

        app.Tap(BoosterButton);
        Assert.True(CoinBoosterConfirmationPopup.IsActive && !CoinBoosterPopup.IsActive);
        app.Run(6);
        float beforeAd = SecondsLeft;
        Assert.InRange(beforeAd, 45, 52);
        // The label drops the fraction, so 51.7 seconds left read as 0:51.
        Assert.True(app.Shows($"0:{(int)beforeAd:00}"));

        app.Do(() => AdNetworksManager.instance.ShowInterstitialStandard());
        app.AwaitPlacard();
        // A single step of 30 seconds plays a long advertisement. Without the pause it would cost
        // the booster more than half of what is left.
        app.Step(TimeSpan.FromSeconds(30));
        app.WatchAd();
        Assert.InRange(SecondsLeft, beforeAd - 0.5f, beforeAd);
        Assert.True(app.Shows($"0:{(int)SecondsLeft:00}"));

        app.RunUntil(() => SecondsLeft < CoinBoosterData.ExpiringPeriod - 0.5f, limitSeconds: 52);
        Assert.Equal(CoinBoosterButton.PulseState, VisibleButton()._animator.CurrentState);
        app.RunUntil(() => Handler.CoinBoosterData is null, limitSeconds: 11);
        Assert.True(app.Shows(CoinBoosterButton.DEFAULT_TIMER_TEXT));
        app.Run(0.8f);
        Assert.True(app.Shows(ExpiredTitle));
        Assert.Equal(new long[] { 0, 20, 60, 40 }, app.Platform.Vibrator.Last?.Timings);

        // After an expiry the handler requests its configuration again, which makes two requests
        // in all, and the next booster can be taken only once IsOn is true.
        app.RunUntil(() => Handler.IsOn);
        app.TakeBooster();
        Assert.InRange(SecondsLeft, 59, 60);
        Assert.Equal(2, app.Platform.Backend.RequestsTo(ConfigPath).Count);
    }

    [Theory]
    [InlineData(AdKind.Interstitial, true)]
    [InlineData(AdKind.Interstitial, false)]
    [InlineData(AdKind.Rewarded, true)]
    public void A_booster_that_runs_out_during_an_advertisement_ends_after_it_with_the_time_given_back(
        AdKind kind, bool overSeveralIds)
    {
        const float LeftAtAdSeconds = 4;
        using var app = Ready(BoosterGame(seconds: 20).WithoutAdIntervals()
            .WithRemote("ads_dynamic_ad_units_enabled", overSeveralIds));
        app.TakeBooster();
        // Running from 20 seconds down to 4 also gives the confirmation time to close; while open,
        // it would keep the interstitial from showing.
        app.RunUntil(() => SecondsLeft < LeftAtAdSeconds);
        float beforeAd = SecondsLeft;

        var ads = AdNetworksManager.instance;
        app.Do(() =>
        {
            if (kind == AdKind.Rewarded)
                ads.ShowRewardedVideo(null);
            else
                ads.ShowInterstitialStandard();
        });
        Assert.Equal(kind, app.AwaitPlacard().Kind);
        // Thirty seconds against fewer than four left put the booster's end inside the
        // advertisement. The booster has to outlive it until the time is given back, or the expiry
        // would be announced too early.
        app.Step(TimeSpan.FromSeconds(30));
        app.WatchAd();

        Assert.NotNull(Handler.CoinBoosterData);
        Assert.InRange(SecondsLeft, beforeAd - 0.5f, beforeAd);
        Assert.False(app.Shows(ExpiredTitle));
        app.RunUntil(() => Handler.CoinBoosterData is null, limitSeconds: LeftAtAdSeconds);
    }

    /// <summary>
    /// Minutes are whole and the rest is dropped, so 90 seconds read as 1 minute; 5 seconds are
    /// padded to 05.
    /// </summary>
    [Theory]
    [InlineData(5, "for 05 seconds")]
    [InlineData(90, "for 1 minutes")]
    public void The_offer_gives_its_length_in_whole_minutes_or_else_in_two_digit_seconds(int seconds, string length)
    {
        using var app = Ready(BoosterGame(seconds));

        app.Tap(BoosterButton);

        Assert.True(app.Shows(length), $"The offer does not say '{length}'.");
    }

    [Fact]
    public void Neither_a_failed_display_nor_a_late_grant_moves_the_end_of_the_booster()
    {
        using var app = Ready(BoosterGame(seconds: 60).WithoutAdIntervals());
        // The offer has been available for 30 seconds when it is taken, yet the full 60 count from
        // the grant.
        app.Run(30);
        app.TakeBooster();
        Assert.InRange(SecondsLeft, 59, 60);
        app.Run(4);

        app.SetAds(new() { FailDisplay = ["interstitial"] });
        app.Do(() => AdNetworksManager.instance.ShowInterstitialStandard());
        app.Run(1);
        float before = SecondsLeft;
        // These five seconds have to be lost in full; a failed display that left the booster
        // paused would show here as a smaller difference.
        app.Run(5);

        Assert.False(Handler.IsPausedForAds);
        Assert.InRange(before - SecondsLeft, 4.9f, 5.1f);

        // Shown past the advertising layer, so that only its hiding is seen.
        var interstitials = app.Platform.Ads.Mediation.Interstitial;
        app.SetAds(new());
        app.RunUntil(() => interstitials.LoadRequests.Keys.Any(interstitials.IsReady));
        before = SecondsLeft;
        app.Do(() => interstitials.Show(interstitials.LoadRequests.Keys.First(interstitials.IsReady)));
        app.WatchAd();
        // Time has passed as usual, so at least half a second is gone. A refund for a hiding whose
        // start went unseen would push the difference towards zero or below.
        Assert.InRange(before - SecondsLeft, 0.5f, 10);
    }

    [Fact]
    public void A_refused_offer_leaves_the_early_timer_paused_and_a_restart_ends_the_booster()
    {
        using var app = Ready(BoosterGame());
        app.Tap(BoosterButton);
        app.Tap(Decline);
        app.Run(5);
        Assert.True(EarlyInters.instance.TimerPaused);

        app.TakeBooster();
        Assert.Equal(1.5f, Handler.CoinBoosterData!.MultiplierValue);
        app.Run(3.6f);
        Assert.False(EarlyInters.instance.TimerPaused);

        // The booster still has most of its 300 seconds, so its absence after the restart means
        // that it is not carried over.
        app.Restart();
        app.RunUntilReady();
        Assert.Null(Handler.CoinBoosterData);
        Assert.True(app.Shows(CoinBoosterButton.DEFAULT_TIMER_TEXT));
    }

    [Fact]
    public void The_offer_opens_by_itself_when_the_restart_button_starts_the_third_game_and_then_not_until_a_booster_ran()
    {
        // With two games on record, playing again begins the third, which opens the offer.
        // Declining uses that chance up, and a booster that has run its course renews it.
        using var app = Ready(BoosterGame(gamesPlayed: 2).WithoutAdIntervals());

        LoseAndPlayAgain(app);
        app.RunUntil(() => CoinBoosterPopup.IsActive, limitSeconds: 3);
        app.Tap(Decline);
        LoseAndPlayAgain(app);
        app.Run(2);
        Assert.False(CoinBoosterPopup.IsActive);

        app.TakeBooster();
        // The booster lasts 300 seconds, so the limit of 320 leaves a margin for the handler to
        // switch on again.
        app.RunUntil(() => Handler.CoinBoosterData is null && Handler.IsOn, limitSeconds: 320);
        app.RunUntil(() => !app.Shows(ExpiredTitle));
        LoseAndPlayAgain(app);
        app.RunUntil(() => CoinBoosterPopup.IsActive, limitSeconds: 3);
    }

    [Fact]
    public void The_menu_shows_the_button_only_while_a_booster_runs_a_pause_hides_it_and_the_menu_opens_no_offer()
    {
        using var app = Ready(BoosterGame(gamesPlayed: 2));
        app.TapEach("pause", "home", "Leave");
        app.Run(1);
        Assert.Null(app.FindControl(BoosterButton));

        // The record again stands at two games, but a game entered from the menu opens no offer,
        // unlike one begun with the play again button.
        app.Tap("Play");
        app.Run(2);
        Assert.False(CoinBoosterPopup.IsActive);
        Assert.NotNull(app.FindControl(BoosterButton));

        app.Tap("pause");
        app.Run(1);
        Assert.Null(app.FindControl(BoosterButton));
        app.Tap("txt_resume");

        app.TakeBooster();
        app.Run(4);
        app.TapEach("pause", "home", "Leave");
        app.Run(1);
        Assert.NotNull(app.FindControl(BoosterButton));
    }

    /// <summary>
    /// An advertisement has to be loaded before the loss, because WatchAd needs one to appear after
    /// the refusal. The caller switches the ad intervals off, so that losses in quick succession
    /// can each bring one.
    /// </summary>
    static void LoseAndPlayAgain(TestApp app)
    {
        app.RunUntilAdsLoaded();
        app.Do(GameManager.instance.GameOver);
        app.Tap("txt_no_thanks");
        app.WatchAd();
        app.Tap("txt_play_again");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_built_in_backend_switches_the_booster_on_by_default(bool isEnabled)
    {
        // The enabled case configures no booster section, so the defaults of 1 and 300 apply. A
        // disabled handler still becomes ready, or Ready would not return, and reports -1 for both
        // values.
        var setup = isEnabled ? Board.Quiet.ToSetup() : BoosterGame().WithLocalServices(
            BoosterSection.Name, new BoosterSection { Enabled = false });
        setup.Prefs[QuorMetaBoosterHolder.GamesPlayedKey] = 2;
        using var app = Ready(setup);

        Assert.Equal(isEnabled, Handler.IsOn);
        Assert.Equal(isEnabled ? (1, 300) : (-1, -1), (Handler.BoosterPopUpTime, Handler.BoosterDuration));
        Assert.Equal(isEnabled, app.FindControl(BoosterButton) is not null);
        Assert.False(CoinBoosterPopup.IsBeenSeen);
    }

    [Fact]
    public void While_the_offer_or_the_confirmation_is_open_no_interstitial_shows()
    {
        // With the intervals off, a recent advertisement cannot be why no placard appears. The
        // last request, made after the confirmation has closed, shows that interstitials do work
        // in this setup.
        using var app = Ready(BoosterGame().WithoutAdIntervals());
        app.Tap(BoosterButton);

        app.Do(() => AdNetworksManager.instance.ShowInterstitialStandard());
        app.Run(1);
        Assert.Null(Placard.Current);

        app.Tap(Accept);
        app.WatchAd();
        app.Do(() => AdNetworksManager.instance.ShowInterstitialStandard());
        app.Run(1);
        Assert.Null(Placard.Current);

        app.Run(3);
        Assert.False(CoinBoosterConfirmationPopup.IsActive);
        app.Do(() => AdNetworksManager.instance.ShowInterstitialStandard());
        Assert.Equal(AdKind.Interstitial, app.AwaitPlacard().Kind);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1560)]
    [InlineData(1440, 2560)]
    public void The_button_starts_clear_of_the_board_and_a_drag_keeps_it_on_the_screen_across_launches(
        int width, int height)
    {
        using var app = Ready(BoosterGame() with { Screen = new(width, height) });
        var start = app.PlaceOf(BoosterButton);
        Assert.False(start.Overlaps(Field()), $"The button is at {start}, the board at {Field()}.");

        // The target is two pixels from the corner, so a button centred there without a limit
        // would hang over the edge. The drag must count neither as a tap, which would open the
        // offer, nor as a shot.
        app.Drag(start.Centre, new(width - 2, height - 2), frames: 20);
        var moved = app.PlaceOf(BoosterButton);
        Assert.True(Holds(new(0, 0, width, height), moved), $"The button is at {moved}.");
        Assert.True(moved.Max.X > width - 30, $"The button is at {moved}.");
        Assert.False(app.Shows("Boost your earnings"));
        Assert.Equal(0, ShootHandler.instance.VolleysFired);

        app.Restart();
        app.RunUntilReady();
        var again = app.PlaceOf(BoosterButton);
        Assert.Equal(0, Vector2.Distance(moved.Centre, again.Centre), tolerance: 0.5f);
    }

    [Fact]
    public void The_button_cannot_be_dragged_over_the_pause_button()
    {
        using var app = Ready(BoosterGame());
        var pause = app.PlaceOf("pause");

        app.Drag(app.PlaceOf(BoosterButton).Centre, pause.Centre, frames: 20);
        // Leaves time for the button to come to rest clear of the pause button; its place is then
        // read afresh.
        app.Run(0.5f);

        Assert.False(app.PlaceOf(BoosterButton).Overlaps(pause), $"The button is at {app.PlaceOf(BoosterButton)}.");
        app.PressKey(Key.Back);
        Assert.True(GUIManager.instance.pauseGUI.SceneObject.Active);
    }

    /// <summary>
    /// Single throws unless exactly one button is visible, so two showing at once would fail the
    /// test as well.
    /// </summary>
    static CoinBoosterButton VisibleButton() => Scene.FindAll<CoinBoosterButton>().Single(button => button.visible);

    /// <summary>
    /// Shrinking by half a pixel forgives rounding at the edges, and two opposite corners suffice
    /// for upright rectangles. The var pattern only names the shrunken rectangle.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) => inner.Inflated(-0.5f) is var shrunk
        && outer.Contains(shrunk.Min) && outer.Contains(shrunk.Max);

    /// <summary>
    /// Converts the board's lower left and upper right corners from world to screen units, the ones
    /// in which the button's bounds are compared. It needs the running scene's main camera, so call
    /// it only after the app is ready.
    /// </summary>
    static Rect Field() => Rect.Between(
        Camera.Main!.WorldToScreen(new(-BoardLayout.Width / 2, BoardLayout.Floor)),
        Camera.Main.WorldToScreen(new(BoardLayout.Width / 2, BoardLayout.Top)));
}
