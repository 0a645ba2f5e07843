/*
 * Plays consent, robot detection and the gate's dialog through the whole app, to see that they
 * work together with ads, analytics, scores and settings. Tests of the detector play on a quiet
 * board with short detection and cooldown times, where clicks or a scripted player bring up the
 * check. Tests of consent start all services, answer the sheet and read what the platform's
 * services received. State that must outlast a launch is tested by crashing and going on.
 */
using Bumpvale.Local;
using FraudDetector;
using KorvelSDK.EventTracker.Backends;
using Plinkara.Scripts;
using VXKit.Ads;
using static Bumpvale.Tests.Privacy.PrivacySetup;

namespace Bumpvale.Tests.Privacy;

/// <summary>Consent, the gate and the detector with all other services, and on the real board.</summary>
public sealed class PrivacyInPlayTests
{
    const string Scores = "webhooks/game-score";
    const string CorrectButton = "txt_human_check_button";

    static AdNetworksManager Ads => AdNetworksManager.instance;

    /// <summary>
    /// Needs the popup to be in the scene, even if hidden; without it the lookup fails with a null
    /// reference.
    /// </summary>
    static bool IsChecked => Scene.Find<FraudCheckerPopup>()!.IsVisible;

    /// <summary>
    /// Six for the detection time and 30 for the cooldown keep the tests that wait for a check or
    /// for its return short.
    /// </summary>
    static TestSetup ShortTurns => (Board.Quiet with { DetectsRobots = true }).ToSetup()
        .WithRemote("automation_detection_time", 6)
        .WithRemote("autoclicker_block_cooldown", 30);

    [Fact]
    public void A_clicker_is_checked_blocked_unpaid_and_asked_again_after_the_cooldown()
    {
        using var app = TestApp.Play(ShortTurns);
        app.RunUntil(Ads.IsBannerShowing);
        ClickUntil(app, () => Detector.IsBlocked);
        Assert.False(Ads.IsBannerShowing());

        // Replaces the saved game before the crash, so that the next launch picks up this board
        // and one turn on it earns a coin.
        app.Disk.Stored[Plinkara.Scripts.StoredGame.Key] = new Board("999 . . c . . .").ToSave().ToJson();
        app.Crash();
        app.WaitForTurn();
        app.Run(3);
        app.PlayTurn(0);
        app.Run(3);
        // The block has survived the crash. The turn still counts in the game, but no score goes
        // out and the banner stays away.
        Assert.Equal((true, 1), (Detector.IsBlocked, app.Coins));
        Assert.Equal((0, false), (app.CountRequests(Scores), Ads.IsBannerShowing()));

        app.RunUntil(() => IsChecked);
        app.Tap(CorrectButton);
        app.Run(1);
        Assert.Equal((false, true), (Detector.IsBlocked, Ads.IsBannerShowing()));
        // Submitting the same coins now leads to a request, which shows that it was the block that
        // held the score back.
        app.Do(() => QuorvantSDK.NetworkStatsSender.instance.SubmitData(app.Coins));
        app.RunUntil(() => app.CountRequests(Scores) == 1);
    }

    /// <summary>
    /// Both rows use the same seed, so the way the pointer moves is the difference under test.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_same_game_is_checked_unless_a_hand_plays_it(bool isHand)
    {
        using var app = TestApp.Play(ShortTurns);
        var player = new ScriptedPlayer(app, seed: 3) { MovesLikeAHand = isHand };

        // Asks for one more point at a time, so that the loop notices a check soon after it
        // appears. A lost game ends the loop too.
        while (!app.IsLost && !IsChecked)
            player.PlayGame(() => 0, upToScore: app.Score + 1);

        Assert.Equal(!isHand, IsChecked);
    }

    [Fact]
    public void The_click_of_a_hand_whose_reach_has_closed_the_check_does_not_shoot_but_a_later_one_does()
    {
        var setup = (Board.Quiet with { DetectsRobots = true }).ToSetup();
        // Marks a check as pending, so that it appears at launch without any clicking first.
        setup.Prefs["__PopupPending"] = 1;
        using var app = TestApp.Play(setup);
        app.RunUntil(() => app.FindControl(CorrectButton) is not null);
        // The position is kept because the button cannot be looked up once the check has closed.
        var button = app.FindControl(CorrectButton)!.SceneObject.Rect.WorldBounds.Centre;
        app.MoveTo(button + new Vector2(0, 600));
        app.Run(0.5f);

        // Reaching the button closes the check without a press. The tap that follows belongs to
        // that same movement and must not fire; a tap one second later is a shot.
        app.GlideTo(button);
        Assert.False(IsChecked);
        app.Tap(button);
        app.Run(1);
        Assert.Equal(0, ShootHandler.instance.VolleysFired);

        app.Tap(button);
        Assert.Equal(1, ShootHandler.instance.VolleysFired);
    }

    [Fact]
    public void The_game_asks_for_a_check_after_a_new_row_and_when_it_really_ends()
    {
        using var app = TestApp.Play(Board.AboutToLose with { DetectsRobots = true });

        app.PlayTurn(0);
        app.Run(3);
        app.Tap("txt_no_thanks");
        app.Run(1);

        // The list is exact and in order. A check logged at the offer that is declined with
        // "txt_no_thanks", before the game has really ended, would make a third entry and fail.
        Assert.Equal(
            [
                "[RowsManager][CheckIfHaveToSpawnNewRow] Check fraud passed: True",
                "[GameManager][GameOver] Check fraud passed: True",
            ],
            app.Log.Messages.Where(message => message.Contains("Check fraud passed", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_launch_asks_for_consent_and_advertising_follows_every_change_before_anyone_else_hears()
    {
        using var app = TestApp.Start(TestSetup.Services.InRegion(gdpr: true));
        List<(bool?, bool?)> flags = [];
        // Notes the mediation flags at the moment of the event. Had advertising been updated after
        // this listener, the first pair would not yet show the refusal.
        Consent.OnConsentChanged += () =>
            flags.Add((app.Platform.Ads.Mediation.HasUserConsent, app.Platform.Ads.Mediation.DoNotSell));
        app.Run(3);
        Assert.False(Ads.IsInitialized);

        app.Tap("Refuse all");
        app.RunUntilAdsLoaded();
        string advertisingId = app.Platform.Ids.IdOf(IdKind.AdvertisingId);
        // Searches address and body of the requests made so far, so the id may not leave the
        // device in either while consent is refused.
        Assert.DoesNotContain(
            app.Platform.Backend.Requests, request => $"{request.Url}{request.Body}".Contains(advertisingId));

        app.Do(Consent.OnClickPrivacyButton);
        app.Tap("Accept all");
        app.Run(0.5f);
        Assert.Equal([(false, true), (true, false)], flags);
    }

    [Fact]
    public void Game_analytics_tracks_the_advertising_id_only_while_consent_lets_the_publisher_use_it()
    {
        using var app = TestApp.Start(TestSetup.Services.InRegion(gdpr: true));
        // Started before the sheet is answered, which accounts for the first "False".
        app.Do(() => new AnalyticsBackendGA().Init());
        app.Run(3);

        app.Tap("Accept all");
        app.Run(0.5f);
        app.Do(Consent.OnClickPrivacyButton);
        app.Tap("Refuse all");
        app.Run(0.5f);

        string?[] tracking =
        [
            .. app.Platform.Analytics.Read()
                .Where(record => record is { Service: "game", Name: "advertisingIdTracking" })
                .Select(record => record["value"]),
        ];
        // Drops a value that repeats the one before it: False, False, True, False becomes False,
        // True, False. The test is about the changes, not about how often the setting is sent.
        Assert.Equal(["False", "True", "False"], tracking.Where((value, i) => i == 0 || value != tracking[i - 1]));
    }

    [Fact]
    public void The_gates_dialog_waits_for_an_interstitial_to_close()
    {
        using var app = TestApp.Start(TestSetup.Services.WithoutAdIntervals());
        app.RunUntilAdsLoaded();

        app.Do(() => Ads.ShowInterstitialNoTimers(""));
        app.Do(new VXKit.VpnChecker.VpnCheckerPopups(() => { }).ShowMessage);
        app.AwaitPlacard();
        Assert.Empty(app.Platform.Dialogs.Open);
        app.WatchAd();
        // Between 0.4 and 1 second after the ad has closed the dialog must open. At the first of
        // these times it is still held back.
        app.Run(0.4f);
        Assert.Empty(app.Platform.Dialogs.Open);

        app.Run(0.6f);
        Assert.Single(app.Platform.Dialogs.Open);
    }

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "txt_privacy_choices")]
    [InlineData(false, true, "txt_do_not_sell")]
    public void The_settings_reopen_the_sheet_where_a_law_applies(bool gdpr, bool ccpa, string? button)
    {
        using var app = TestApp.Start(Board.None.ToSetup().InRegion(gdpr, ccpa));
        // Under GDPR the sheet comes up at launch and has to be answered before the settings can
        // be used.
        if (gdpr)
            app.Tap("Accept all");

        app.Tap("Settings");
        app.Run(1);
        string[] regional = ["txt_privacy_choices", "txt_do_not_sell"];
        // SingleOrDefault gives null when neither button is there and throws when both are, so the
        // two can never show together unnoticed.
        Assert.Equal(button, regional.SingleOrDefault(name => app.FindControl(name) is not null));
        if (button is null)
            return;

        app.Tap(button);
        app.Tap("Refuse all");
        // "Refuse all" must set the opt-out and withdraw consent to ads under either law, within a
        // second.
        app.RunUntil(() => Consent.IsCPPAOptedOut && !Consent.IsConsentAds, limitSeconds: 1);
    }

    /// <summary>Taps one spot above the launcher twice a second, whatever is there.</summary>
    static void ClickUntil(TestApp app, Func<bool> condition)
    {
        // The condition is tested before each click, so none is made once it holds. At about half
        // a second a click, 200 clicks give up after some 100 seconds.
        for (int click = 0; click < 200 && !condition(); click++)
        {
            app.Press(new(540, 900));
            app.Step(3);
            app.Release();
            app.Run(0.5f);
        }
        // Turns reaching the click limit into a failure, so that a caller can rely on the
        // condition.
        Assert.True(condition());
    }
}
