/*
 * Plays the bonus popup from a server offer through advertisement, claim or dismissal to its
 * closing, against a simulated backend, advertisements and clock. A test starts an app, opens the
 * popup through OpenOffer or a long absence, and then acts as the player would. The outcome list
 * holds what the game's callbacks heard, while OfferStates, OfferCalls and the balance hold what
 * the server saw, so both sides can be compared. AwaitClosed is more than a wait: it also fails if
 * something still blocks the pointer or other advertisements.
 */
using Bumpvale.Local;
using QuorvantSDK;
using VXKit.Ads;
using static Bumpvale.Tests.Bonus.BonusSetup;
using static QuorvantSDK.RewardBonusController;

namespace Bumpvale.Tests.Bonus;

public sealed class BonusPopupTests
{
    [Fact]
    public void A_claim_shows_the_offers_advertisement_and_the_server_pays_once()
    {
        using var app = Ready(Bonuses.WithOffers(new() { MidSessionCoins = 40 }));
        var outcomes = app.OpenOffer();
        Assert.True(app.Shows("Bonus coins!") && app.Shows("+40<sprite=0>"));

        // The button is kept as an object, so the second tap goes to the same one whatever its
        // label says after the advertisement.
        var claim = app.FindControl("Get 40")!.SceneObject;
        app.Tap(claim);
        app.WatchAd();
        app.Tap(claim);
        app.AwaitClosed();

        Assert.Equal(["claimed"], outcomes);
        // The exact list matters: one update request, together with a balance of 40 and not 80,
        // shows that the second tap claimed nothing more.
        Assert.Equal(
            ["get-offers", "get-user-offers", "create-user-offer", "update-user-offer-state"], app.OfferCalls());
        Assert.Equal(40, app.Platform.Backend.Player.Balance);
        Assert.Equal("midSessionBonus", app.Platform.Ads.Mediation.Rewarded.LastShown?.Placement);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("skip")]
    [InlineData("display fails")]
    [InlineData("expire")]
    public void Every_other_way_out_dismisses_the_offer(string way)
    {
        // The expiry timer runs only in the "expire" case, so in the other cases a dismissal
        // cannot come from a timeout.
        using var app = Ready(Bonuses.WithRemote(MidGameExpirityTimerEnabled.key, way == "expire"));
        var outcomes = app.OpenOffer();

        // Set after Ready has loaded the advertisements, so in the "display fails" case Claim can
        // be tapped and the failure comes only when the advertisement should appear.
        app.SetAds(new() { FailDisplay = way == "display fails" ? ["rewarded"] : [] });
        // The expiry time is not set here, so the default has to run out within these 20 seconds
        // and the 10 that AwaitClosed allows.
        if (way == "expire")
            app.Run(20);
        else
            app.Tap(way == "close" ? Close : Claim);
        if (way == "skip")
            app.LeaveAdEarly();
        app.AwaitClosed();

        Assert.Equal(["failed"], outcomes);
        Assert.Equal(["dismissed"], app.OfferStates());
        Assert.Equal(0, app.Platform.Backend.Player.Balance);
    }

    [Theory]
    [InlineData(Claim)]
    [InlineData(Close)]
    public void The_popup_closes_when_the_server_fails_and_the_same_offer_comes_again(string button)
    {
        using var app = Ready(Bonuses.WithBackendRule(Routes + "update-user-offer-state", new() { Status = 500 }));
        var outcomes = app.OpenOffer();

        app.Tap(button);
        if (button == Claim)
            app.WatchAd();
        app.AwaitClosed();
        // A claim uses up the loaded advertisement, and the reopened popup offers Claim only when
        // there is one to show.
        app.RunUntilAdsLoaded();
        app.OpenOffer();

        Assert.Equal(["failed"], outcomes);
        // A single untouched offer means that the reopened popup took up the old one. Had the
        // failure lost it, a second entry would stand here.
        Assert.Equal(["untouched"], app.OfferStates());
        Assert.NotNull(app.FindControl(Claim));
        Assert.Single(app.Log.TakeErrors());
    }

    [Fact]
    public void The_close_button_comes_late_at_each_opening_and_in_the_same_place()
    {
        using var app = Ready(Bonuses);
        List<Rect> places = [];

        // The second round catches a delay that is counted only once: at both openings the button
        // must be missing after 2.9 seconds and present after 3.4.
        for (int opening = 0; opening < 2; opening++)
        {
            app.OpenOffer();
            app.Run(2.9f);
            Assert.Null(app.FindControl(Close));
            app.Run(0.5f);
            places.Add(app.FindControl(Close)!.SceneObject.Rect.WorldBounds);
            app.Tap(Close);
            app.AwaitClosed();
        }

        Assert.Equal(places[0], places[1]);
    }

    [Fact]
    public void Above_a_paused_game_the_popup_can_still_be_closed()
    {
        using var app = Ready(Bonuses);
        // Stopped before the popup opens, so the late close button and the closing itself must not
        // depend on scaled time, or the test never gets past them.
        Time.Scale = 0;
        app.OpenOffer();

        app.Tap(Close);

        app.AwaitClosed();
    }

    [Fact]
    public void A_whole_number_from_the_server_sets_the_expiry_which_stands_still_during_a_claim()
    {
        // The value is the whole number 65. After 0.5 seconds 64.5 remain, shown as 01m:04s, and
        // after 63.5 seconds 1.5 remain, shown as 00m:01s, so parts of a second are cut off.
        using var app = Ready(Bonuses
            .WithServerVariables((MidGameExpirityTimerEnabled.key, true), (MidGameExpirityTime.key, 65))
            .WithBackendRule(Routes + "update-user-offer-state", new() { DelaySeconds = 5 }));
        var outcomes = app.OpenOffer();
        app.Run(0.5f);
        Assert.True(app.Shows("Offer will expire in 01m:04s"));
        app.Run(63);
        Assert.True(app.Shows("Offer will expire in 00m:01s"));

        // The claim starts with about 1.5 seconds left and the server alone takes 5 to answer. A
        // countdown that kept running would expire in between.
        app.Tap(Claim);
        app.WatchAd();
        app.AwaitClosed();
        // Time for a late expiry to show itself, which would add a second update request or a
        // "failed" outcome.
        app.Run(6);

        Assert.Equal(["claimed"], outcomes);
        Assert.Single(app.OfferCalls(), "update-user-offer-state");
    }

    [Fact]
    public void The_claim_waits_for_an_advertisement_and_gives_up_after_twenty_checks()
    {
        using var app = TestApp.Start(Bonuses.WithAds(new() { NoFill = ["rewarded"] }));
        // Waits for the interstitial alone, because the rewarded advertisement never fills in this
        // setup.
        app.RunUntil(() => AdNetworksManager.instance is var ads && ads.IsInterstitialLoaded() && ads.IsCanShowAds());
        app.OpenOffer();

        // The popup still waits at 37 seconds and has given up at 39, so a change to the number of
        // checks or to the time between them can break this test.
        app.Run(37);
        Assert.Equal((true, false), (app.Shows("+25"), app.Shows("No video")));
        app.Run(2);
        Assert.Equal((false, true), (app.Shows("+25"), app.Shows("No video")));
        Assert.Null(app.FindControl(Claim));
        app.Tap(Close);
        app.AwaitClosed();

        app.OpenOffer();
        // The advertisements come back while the reopened popup is already waiting, so Claim has
        // to appear without another opening.
        app.SetAds(new());
        app.RunUntil(() => app.FindControl(Claim) is not null, limitSeconds: 20);
        Assert.Equal((true, false), (app.Shows("+25"), app.Shows("No video")));
    }

    [Fact]
    public void An_offer_without_its_configuration_and_a_malformed_coin_format_can_still_be_claimed()
    {
        // The coin format has an unclosed brace, which string formatting rejects. The popup must
        // then show the amount in its usual form, and without a configuration that amount is 25.
        using var app = Ready(Bonuses
            .WithOffers(new() { HasConfiguration = false })
            .WithRemote(MidGamePopupCoinCounter.key, "{1} coins {"));
        var outcomes = app.OpenOffer();
        Assert.True(app.Shows("+25<sprite=0>"));

        app.Tap(Claim);
        app.WatchAd();
        app.AwaitClosed();

        Assert.Equal(["claimed"], outcomes);
    }

    [Fact]
    public void A_welcome_back_offer_without_its_configuration_still_answers_and_is_paid_once_claimed()
    {
        using var app = Ready(Bonuses
            .WithOffers(new() { HasConfiguration = false })
            .WithRemote(InactivityPopupCoinCounter.key, "+{0:"));
        // The absence brings this popup up, not an attempt, so there is no outcome list. The offer
        // state and the balance have to prove the payment.
        app.Leave(TimeSpan.FromHours(5));
        app.AwaitPopup();
        app.Run(0.5f);

        Assert.True(HasInactivityOffer);
        Assert.True(app.Shows("+100<sprite=0>"));
        Assert.Contains(app.Platform.Notifications.Scheduled.Values, reminder => reminder.Title == "Bonus Reward");

        app.Tap("Get 100");
        app.WatchAd();
        app.AwaitClosed();
        Assert.Equal(["consumed"], app.OfferStates());
        Assert.Equal(100, app.Platform.Backend.Player.Balance);
    }

    [Fact]
    public void No_interstitial_shows_until_the_last_of_two_popups_has_closed()
    {
        // Without intervals between advertisements, only the open popup can be what holds the
        // interstitial back further down.
        using var app = Ready(Bonuses.WithoutAdIntervals());
        app.Leave(TimeSpan.FromHours(5));
        app.AwaitPopup();
        app.SetBackendRule(Routes + "update-user-offer-state", new() { DelaySeconds = 1 });

        // The second popup opens on top while the first waits for its answer.
        app.Tap(Close);
        // Attempt is used here because OpenOffer would return at once: the first popup still
        // counts as open.
        app.Attempt();
        // Two seconds outlast the delayed answer of one second, so the first popup is gone and
        // only the second is left.
        app.Run(2);
        Assert.Equal((false, true), (app.Shows("Welcome Back!"), app.Shows("Bonus coins!")));

        app.Do(() => AdNetworksManager.instance.ShowInterstitialStandard());
        app.Run(1);
        Assert.Null(Placard.Current);
        Assert.False(EarlyInters.instance.IsAdsAllowed());

        app.Tap(Close);
        app.AwaitClosed();
        // The same call as before now brings the interstitial, which proves that it was the popup
        // that stopped it and not a missing advertisement.
        app.Do(() => AdNetworksManager.instance.ShowInterstitialStandard());
        Assert.Equal(AdKind.Interstitial, app.AwaitPlacard().Kind);
    }

    [Fact]
    public void Behind_an_open_popup_a_long_absence_asks_the_server_but_brings_no_welcome_back_and_no_reminders()
    {
        using var app = Ready(Bonuses);
        app.OpenOffer();

        app.Leave(TimeSpan.FromHours(5));
        app.Run(8);

        // Two offers show that the server was asked during the absence, although nothing on the
        // screen or in the reminders changed.
        Assert.Equal(["untouched", "untouched"], app.OfferStates());
        Assert.Equal((false, true), (app.Shows("Welcome Back!"), app.Shows("Bonus coins!")));
        Assert.False(HasInactivityOffer);
        Assert.DoesNotContain(
            app.Platform.Notifications.Scheduled.Values, reminder => reminder.Title == "Bonus Reward");
    }

    [Fact]
    public void Behind_an_open_popup_a_long_absence_leaves_the_answer_of_an_earlier_welcome_back_standing()
    {
        using var app = Ready(Bonuses);
        app.Leave(TimeSpan.FromHours(5));
        app.AwaitPopup();
        app.Tap(Close);
        app.AwaitClosed();
        app.OpenOffer();

        app.Leave(TimeSpan.FromHours(5));
        app.Run(8);

        // In the order of their making: the welcome back offer that was closed, the one in the
        // open popup, and the one fetched behind it. The last must not replace the first as the
        // known inactivity offer.
        Assert.Equal(["dismissed", "untouched", "untouched"], app.OfferStates());
        Assert.Equal((false, true), (app.Shows("Welcome Back!"), app.Shows("Bonus coins!")));
        Assert.True(HasInactivityOffer);
        // The next time the player leaves, that offer's reminders are set again.
        app.App.SetMinimised(true);
        Assert.Contains(app.Platform.Notifications.Scheduled.Values, reminder => reminder.Title == "Bonus Reward");
    }

    [Fact]
    public void A_return_to_the_app_brings_no_app_open_advertisement_over_the_popup()
    {
        using var app = Ready(Bonuses
            .WithLocalServices(PlayerSection.Name, new PlayerSection { HighlyTrusted = true })
            .WithRemote("app_open_ads_enabled", true)
            .WithRemote("app_open_ads_soft_launch_enabled", true)
            .WithRemote("app_open_ads_min_amount_of_wake_ups_to_activate", 1));
        app.OpenOffer();

        app.Leave(TimeSpan.FromMinutes(1));
        app.Run(2);
        Assert.Null(Placard.Current);

        app.Tap(Close);
        app.AwaitClosed();
        // The same absence of one minute as above, now without a popup. It guards the earlier
        // check against passing only because app-open advertisements were not switched on.
        app.Leave(TimeSpan.FromMinutes(1));
        Assert.Equal(AdKind.AppOpen, app.AwaitPlacard().Kind);
    }

    [Fact]
    public void A_server_variable_of_the_wrong_type_falls_through_to_the_remote_value_and_the_default()
    {
        // Each variable takes its own path: 60 is a whole number and beats the remote 90, 2.5 is
        // not whole and gives way to the remote 4, while 7 as a headline and null as a switch have
        // no remote value and end at the defaults.
        using var app = Ready(Bonuses
            .WithServerVariables(
                (InactivityDelay.key, 60),
                (MidGameReplaceNthInter.key, 2.5),
                (MidGamePopupHeadline.key, 7),
                (midGameBonusEnabled.key, null))
            .WithRemote(InactivityDelay.key, 90)
            .WithRemote(MidGameReplaceNthInter.key, 4));

        Assert.Equal((60, 4), (InactivityDelay.Value, MidGameReplaceNthInter.Value));
        Assert.Equal(("Bonus coins!", true), (MidGamePopupHeadline.Value, midGameBonusEnabled.Value));
    }
}
