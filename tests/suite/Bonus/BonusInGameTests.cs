/*
 * Tests when a reward bonus takes the place of an interstitial in a running game, and how the
 * welcome-back offer follows a long absence. A test prepares a board and its remote values, then
 * shoots, ends a game or leaves the app. SitThroughBreak deals with whatever break comes and names
 * it, while the offer calls and states show what reached the server. A bonus comes only where the
 * intervals would let an interstitial through, so the tests remove the intervals or wait them out,
 * and load new advertisements before the next chance.
 */
using Bumpvale.Content;
using Bumpvale.Local;
using Bumpvale.Platform;
using Plinkara.Scripts;
using QuorvantSDK;
using VXKit.Ads;
using static Bumpvale.Tests.Bonus.BonusSetup;
using static QuorvantSDK.RewardBonusController;

namespace Bumpvale.Tests.Bonus;

public sealed class BonusInGameTests
{
    /// <summary>
    /// Both delays are given to the app as remote values and used again as the expected gaps, so
    /// setup and expectation cannot drift apart.
    /// </summary>
    const int FirstInterstitialDelaySeconds = 20;
    const int NextInterstitialDelaySeconds = 60;

    [Fact]
    public void Every_third_mid_game_chance_is_a_bonus_whose_coins_stay_on_the_server()
    {
        using var app = Ready(Board.Quiet.ToSetup().WithoutAdIntervals());
        List<string> breaks = [];

        for (int turn = 0; turn < 6; turn++)
        {
            app.Shoot(angle: 0);
            breaks.Add(SitThroughBreak(app));
            app.WaitForTurn();
            app.RunUntilAdsLoaded();
        }

        Assert.Equal(["midInter", "midInter", "bonus", "midInter", "midInter", "bonus"], breaks);
        Assert.Equal(["consumed", "consumed"], app.OfferStates());
        // Both offers are consumed on the server, but their coins are not added to the balance
        // that the app holds.
        Assert.True(app.Coins < 25);
    }

    [Fact]
    public void A_turn_that_the_intervals_keep_free_of_advertisements_is_no_chance()
    {
        using var app = Ready(Board.Quiet);

        for (int turn = 0; turn < 3; turn++)
            app.PlayTurn(angle: 0);

        // Three turns would be enough for a bonus if they counted. The counter stays at 0 and the
        // server is not even asked for offers.
        Assert.Equal(0, MidGameIntersCounter);
        Assert.Empty(app.OfferCalls());
    }

    [Fact]
    public void A_bonus_due_at_every_chance_still_waits_until_the_intervals_allow_an_interstitial()
    {
        using var app = Ready(Board.Quiet.ToSetup()
            .WithRemote(IntervalsSetting.KEY_REMOTE_INTER_DELAY_FIRST, FirstInterstitialDelaySeconds)
            .WithRemote(MidGameReplaceNthInter.key, 1));

        // This turn falls within the first delay. With a replacement at every chance, only the
        // interval can hold the bonus back.
        app.PlayTurn(angle: 0);
        Assert.False(RewardBonusHandler.IsPopupOpened);
        Assert.Empty(app.OfferCalls());

        app.Run(FirstInterstitialDelaySeconds);
        app.Shoot(angle: 0);
        Assert.Equal("bonus", SitThroughBreak(app));
    }

    // Only a mid-game bonus moves the intervals on from the launch's first delay, as a mid-game interstitial would.
    [Theory]
    [InlineData(true, NextInterstitialDelaySeconds)]
    [InlineData(false, FirstInterstitialDelaySeconds)]
    public void After_a_claimed_bonus_the_next_break_is_timed_from_the_bonus_as_after_an_interstitial(
        bool isMidGame, int gapSeconds)
    {
        // The claim takes longer than the gap it could be confused with. Were the gap counted from
        // the advertisement, the end-game case would allow a break at the early turn below, after
        // 30 + 10 seconds instead of 20, and the mid-game case after 30 + 50 instead of 60.
        const float ClaimSeconds = 30;
        const float MarginSeconds = 10;
        using var app = Ready(Board.Quiet.ToSetup()
            .WithRemote(IntervalsSetting.KEY_REMOTE_INTER_DELAY_FIRST, FirstInterstitialDelaySeconds)
            .WithRemote(IntervalsSetting.KEY_REMOTE_INTER_DELAY, NextInterstitialDelaySeconds)
            .WithRemote(MidGameReplaceNthInter.key, 1)
            .WithRemote(EndGameReplaceNthInter.key, 1)
            .WithBackendRule(Routes + "update-user-offer-state", new() { DelaySeconds = ClaimSeconds }));
        // Waits out the first delay, so that the very next chance may bring the bonus.
        app.Run(FirstInterstitialDelaySeconds);
        if (isMidGame)
            app.Shoot(angle: 0);
        else
        {
            app.Do(GameManager.instance.GameOver);
            app.Tap("txt_no_thanks");
        }

        // The server is slow to take the claim, so the bonus ends well after its advertisement.
        app.AwaitPopup();
        app.Tap(Claim);
        app.WatchAd();
        app.Run(ClaimSeconds);
        app.AwaitClosed();
        if (!isMidGame)
            app.Tap("txt_play_again");

        // Every turn that the intervals let an interstitial through brings a bonus, so its popup marks the break.
        app.Run(gapSeconds - MarginSeconds);
        app.PlayTurn(angle: 0);
        app.Run(MarginSeconds);
        // Ten seconds before the gap is over, neither a bonus nor an interstitial may have come.
        Assert.False(RewardBonusHandler.IsPopupOpened || Placard.Current is not null);
        app.RunUntilAdsLoaded();
        app.Shoot(angle: 0);
        app.AwaitPopup();
    }

    [Fact]
    public void The_board_takes_no_shot_through_the_popup_and_closing_it_brings_the_interstitial()
    {
        using var app = Ready(Board.Quiet.ToSetup().WithoutAdIntervals().WithRemote(MidGameReplaceNthInter.key, 1));
        app.PlayTurn(angle: 0);
        app.AwaitPopup();

        app.Drag(new(30, 900), new(50, 1000));
        // The one volley is that of the turn played above; the drag across the open popup adds
        // none.
        Assert.Equal(1, ShootHandler.instance.VolleysFired);

        app.Run(3.5f);
        app.PressKey(Key.Back);
        app.AwaitPlacard();
        // The placard is already up, so this watches the interstitial that replaces the dismissed
        // bonus. The shot at the end shows that the board takes input again.
        Assert.Equal("midInter", SitThroughBreak(app));
        app.AwaitClosed();
        app.Shoot(angle: 0);
    }

    [Fact]
    public void Every_fifth_game_over_is_a_bonus()
    {
        // The booster's offer would open by itself after a few games, and hold all advertisements back.
        using var app = Ready(Board.Quiet.ToSetup().WithoutAdIntervals()
            .WithLocalServices(BoosterSection.Name, new BoosterSection { Enabled = false }));
        List<string> breaks = [];

        for (int game = 0; game < 6; game++)
        {
            // The game is ended directly, without playing it out. Declining the second chance then
            // leads on to the break.
            app.Do(GameManager.instance.GameOver);
            app.Tap("txt_no_thanks");
            breaks.Add(SitThroughBreak(app));
            app.Tap("txt_play_again");
            app.RunUntilAdsLoaded();
        }

        // The sixth game shows that the count starts again after a bonus.
        Assert.Equal([.. Enumerable.Repeat("standardInter", 4), "bonus", "standardInter"], breaks);
    }

    [Fact]
    public void One_more_chance_waits_behind_the_bonus_of_the_losing_turn()
    {
        using var app = Ready(Board.AboutToLose.ToSetup().WithoutAdIntervals()
            .WithRemote(MidGameReplaceNthInter.key, 1));
        app.PlayTurn(angle: 0);
        // The bonus is left open for fifteen seconds while the game is already lost; the offer to
        // continue must not displace it.
        app.Run(15);
        Assert.True(app.IsLost);

        Assert.Equal("bonus", SitThroughBreak(app));
        // The bonus has just used up a video, and continuing needs another one.
        app.RunUntilAdsLoaded();
        app.Tap("txt_continue");
        app.WatchAd();

        Assert.False(app.IsLost);
    }

    [Theory]
    [InlineData(PathFailure.Garbage)]
    [InlineData(PathFailure.Dropped)]
    public void With_the_server_failing_the_game_goes_on_with_its_interstitial(PathFailure failure)
    {
        using var app = Ready(Board.Quiet.ToSetup().WithoutAdIntervals()
            .WithRemote(MidGameReplaceNthInter.key, 1)
            .WithBackendRule(Routes + "*", new() { Failure = failure }));

        app.Shoot(angle: 0);
        Assert.Equal("midInter", SitThroughBreak(app));
        app.WaitForTurn();

        // Shows that the interstitial came after a failed request for offers, not because the
        // server was never asked.
        Assert.NotEmpty(app.OfferCalls());
        app.Shoot(angle: 0);
        Assert.All(app.Log.TakeErrors(), error => Assert.StartsWith("[WebRequestHelper]", error.Message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coming_back_after_four_hours_brings_the_welcome_back_offer_and_its_reminders(bool byRestart)
    {
        using var app = Ready(Board.Quiet.ToSetup().WithRemote(InactivityDelay2.key, 0));
        Action<TimeSpan> leave = byRestart ? app.Restart : app.Leave;
        // 235 minutes are short of the four hours. This return does not start the count again, so
        // the ten minutes below bring it to 245 and the offer appears.
        leave(TimeSpan.FromMinutes(235));
        app.Run(8);
        Assert.Empty(app.OfferCalls());

        // A reloaded scene brings a second controller, whose end must not take the reminders with it.
        app.Do(() => Scene.Load(GameScene.Name));
        app.Run(0.1f);
        leave(TimeSpan.FromMinutes(10));
        app.AwaitPopup();

        Assert.True(app.Shows("Welcome Back!"));
        // The reminders are due 4 hours and 3 days from now; rounding to whole minutes absorbs the
        // seconds since they were scheduled.
        Assert.Equal(
            [240, 4320],
            Reminders(app).Select(reminder => Math.Round((reminder.FireTime - Time.LocalNow).TotalMinutes)));
        Assert.All(Reminders(app), reminder => Assert.Equal(InactivityPushText.defaultValue, reminder.Text));

        app.Tap("Get 100");
        app.WatchAd();
        app.AwaitClosed();
        app.Run(8);

        // The additional seconds give a second offer time to appear; there must be only the one
        // that was claimed.
        Assert.Equal(["consumed"], app.OfferStates());
        Assert.Equal("inactivityBonus", app.Platform.Ads.Mediation.Rewarded.LastShown?.Placement);
    }

    [Fact]
    public void Without_an_offer_there_is_no_reminder_and_the_last_session_stays_the_first_launch()
    {
        using var app = Ready(Bonuses.WithOffers(new() { InactivityCoins = null }));

        app.Leave(TimeSpan.FromHours(5));
        app.Run(1);
        // Quitting gives the app a last occasion to store the session time, which must not move
        // when there was no offer.
        app.App.Quit();

        Assert.Equal(["get-offers"], app.OfferCalls());
        Assert.Empty(Reminders(app));
        Assert.Equal("01/04/2027 09:00:00", app.Disk.Stored[LastSessionTimeKey]);
    }

    [Fact]
    public void With_an_offer_the_next_absence_counts_from_ten_seconds_before_the_player_left()
    {
        var delay = TimeSpan.FromMinutes(InactivityDelay.defaultValue);
        using var app = Ready(Bonuses);
        // The check of the launch tests again for some seconds of game time, which an absence does not use up.
        app.Run(8);
        app.Leave(TimeSpan.FromHours(5));
        app.AwaitPopup();
        // The offer is closed without a claim. Having been made is enough for the next absence to
        // count from a new time.
        app.Tap(Close);
        app.AwaitClosed();

        // The stored time has whole seconds, so a second either side of the ten is clear of its rounding.
        app.Leave(delay - TimeSpan.FromSeconds(11));
        app.Run(8);
        Assert.False(RewardBonusHandler.IsPopupOpened);

        app.Leave(delay - TimeSpan.FromSeconds(9));
        app.AwaitPopup();
        Assert.True(app.Shows("Welcome Back!"));
    }

    /// <summary>
    /// Selects by title, so other scheduled notifications do not disturb the counts. The query is
    /// evaluated at each use and reads the schedule as it then stands.
    /// </summary>
    static IEnumerable<Notification> Reminders(TestApp app) =>
        app.Platform.Notifications.Scheduled.Values.Where(notification => notification.Title == "Bonus Reward");

    /// <summary>Claims the bonus or watches the interstitial, whichever comes, and names it.</summary>
    static string SitThroughBreak(TestApp app)
    {
        // Either kind of break ends the wait. The popup is tested first, because a claimed bonus
        // shows an advertisement of its own, which must not be taken for an interstitial.
        app.RunUntil(() => RewardBonusHandler.IsPopupOpened || Placard.Current is not null);
        if (!RewardBonusHandler.IsPopupOpened)
        {
            app.WatchAd();
            // The placement tells a mid-game interstitial, "midInter", from the one after a game,
            // "standardInter".
            return app.Platform.Ads.Mediation.Interstitial.LastShown!.Placement;
        }

        app.Tap(Claim);
        app.WatchAd();
        app.AwaitClosed();
        return "bonus";
    }
}
