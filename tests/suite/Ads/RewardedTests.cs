/*
 * Tests a rewarded video from the request to the true or false that its callback receives. The
 * tests start an app from the shared Services setup, ask for a video mostly through
 * Manager.ShowRewardedVideo, play the player's part by watching, leaving or tapping, and let app
 * time run before they assert. The callback fills _results, so the list's length tells how often
 * it answered and its content what it answered. xUnit creates a new instance for each test case,
 * so the list starts out empty.
 */
using Bumpvale.Local;
using FraudDetector;
using VXKit.Ads;
using static Bumpvale.Tests.Ads.AdsSetup;

namespace Bumpvale.Tests.Ads;

public sealed class RewardedTests
{
    readonly List<bool> _results = [];

    [Theory]
    [InlineData("watched", true)]
    [InlineData("left early", false)]
    [InlineData("left by the back key", false)]
    [InlineData("minimised, then left", false)]
    [InlineData("failed to display", false)]
    public void The_result_comes_once_and_the_next_advertisement_loads(string course, bool earns)
    {
        AdsSection ads = new() { FailDisplay = course == "failed to display" ? ["rewarded"] : [] };
        using var app = Services.WithAds(ads).Loaded();

        Manager.ShowRewardedVideo(_results.Add, placement: "undo");
        app.Run(1);
        if (course == "minimised, then left")
            app.Leave(TimeSpan.FromMinutes(1));
        // A minimised advertisement is left early after the return, through the last branch. One
        // that failed to display gets no action, as there is nothing on screen to close.
        if (course == "watched")
            app.WatchAd();
        else if (course == "left by the back key")
            app.PressKey(Key.Back);
        else if (course != "failed to display")
            app.LeaveAdEarly();
        app.RunUntilAdsLoaded();

        // Comparing the whole list also catches a second answer, up to the moment when the next
        // advertisement has loaded.
        Assert.Equal([earns], _results);
        Assert.Equal(earns ? 1 : 0, Manager.rewarded!.CounterRewards.ValueSession);
    }

    [Theory]
    [InlineData("not started", AdsUtils.MESSAGE_ADS_NOT_READY)]
    [InlineData("offline", AdNetworksManager.MSG_NO_INTERNET)]
    [InlineData("no fill", AdsUtils.MESSAGE_ADS_NOT_READY)]
    [InlineData("cap", AdsUtils.MESSAGE_ADS_NOT_READY)]
    [InlineData("blocked", "Video not available. Please try again later.")]
    public void A_refusal_answers_false_and_tells_the_player_why(string reason, string message)
    {
        using var app = TestApp.Start(reason switch
        {
            "not started" => Services.WithoutServices(typeof(ServicesInitializer)),
            "offline" => Services.Offline(),
            "no fill" => Services.WithoutAdFill(),
            "cap" => Services.WithRemote("adShowCap_rewarded", 0),
            _ => Services,
        });
        app.Run(2);
        // The other reasons are built into the setup. Blocking is switched on only after the app
        // has started normally, and is set to false for the rest.
        FraudDetectorController.instance.IsBlocked = reason == "blocked";

        Manager.ShowRewardedVideo(_results.Add);

        Assert.Equal([false], _results);
        // Assert.Single also demands that no second dialog is open.
        Assert.Equal(message, Assert.Single(app.Platform.Dialogs.Open).Message);
        Assert.Null(Placard.Current);
    }

    [Theory]
    [InlineData("rewarded")]
    [InlineData("interstitial")]
    public void A_placard_sends_the_app_away_and_its_news_follows_the_return_in_order(string format)
    {
        using var app = Services.WithoutAdIntervals().Loaded();
        var ads = format == "rewarded" ? app.Mediation().Rewarded : app.Mediation().Interstitial;
        List<string> heard = [];
        VXKit.LifecycleEvents.PauseChangedEvent += paused => heard.Add(paused ? "away" : "back");
        ads.Displayed += (_, _) => heard.Add("displayed");
        ads.RevenuePaid += (_, _) => heard.Add("paid");
        ads.Clicked += (_, _) => heard.Add("clicked");
        ads.RewardEarned += (_, _) => heard.Add("reward");
        ads.Hidden += (_, _) => heard.Add("hidden");

        if (format == "rewarded")
            Manager.ShowRewardedVideo(_results.Add);
        else
            Manager.ShowInterstitial(() => _results.Add(true), isSkipTimersCheck: true);
        app.AwaitPlacard();
        // Both clocks are read before the tap, so that the six seconds away can be measured on
        // each.
        var (scaled, unscaled) = (Time.Now, Time.Unscaled);
        app.Tap(Placard.ClickButton);
        app.Run(6);
        // The tap has already happened, but until the return only the pause is heard; the display,
        // the payment and the click are held back.
        Assert.Equal(["away"], heard);
        // While the app is away scaled time stands still, and unscaled time moves on by at least
        // the six seconds.
        Assert.Equal((scaled, true), (Time.Now, Time.Unscaled >= unscaled + 6));

        app.WatchAd();

        string[] news = format == "rewarded"
            ? ["displayed", "paid", "clicked", "reward", "hidden"]
            : ["displayed", "paid", "clicked", "hidden"];
        Assert.Equal(["away", "back", .. news], heard);
        // For an interstitial the true is added by the test's own callback, so it shows only that
        // the callback ran once. For a rewarded video it is the earned reward.
        Assert.Equal([true], _results);
    }

    [Fact]
    public void Without_an_id_the_unit_asks_for_nothing_and_takes_no_other_units_news()
    {
        const string Other = "another-rewarded";
        using var app = Services.WithLocalServices(AdUnitsSection.Name, Ids with { Rewarded = "" }).Initialized();
        var mediation = app.Mediation().Rewarded;

        // The other id is loaded and shown on the mediation itself, past the Manager, so its
        // events arrive in the same rewarded format that the Manager's unit deals with.
        mediation.Load(Other);
        app.RunUntil(() => mediation.IsReady(Other));
        Assert.False(Manager.RewardedVideoLoaded());
        mediation.Show(Other);
        app.WatchAd();
        app.Run(120);
        Manager.ShowRewardedVideo(_results.Add);

        Assert.Equal([false], _results);
        Assert.Equal(AdStatus.NOT_INITIALIZED, Manager.rewarded!.Status);
        Assert.Equal(0, Manager.rewarded.CounterShow.ValueSession);
        // After two more minutes the other id is still the only one requested, so the unit has not
        // begun to load by itself.
        Assert.Equal([Other], mediation.LoadRequests.Keys);
    }

    [Fact]
    public void A_second_request_within_half_a_second_is_ignored()
    {
        using var app = Services.WithoutAdFill().Initialized();

        // The requests come at 0, 0.3 and 0.55 seconds. The second is ignored and the third
        // answered, though it comes only 0.25 seconds after the second: an ignored request does
        // not start the half second again.
        foreach (float pause in new[] { 0.3f, 0.25f, 0 })
        {
            Manager.ShowRewardedVideo(_results.Add);
            app.Run(pause);
        }

        Assert.Equal(2, _results.Count);
    }

    [Fact]
    public void A_reward_button_is_on_only_while_an_advertisement_could_show()
    {
        var (indicator, image) = (new SceneObject(), new Image());
        var button = new Button { OnClick = { () => Manager.ShowRewardedVideo(_results.Add) } };
        var setter = new RewardedButtonSetter { isChangeAplha = true, _loadingIndicator = indicator };
        var coins = new SceneObject("Coins").With(image, button, setter);
        using var app = TestApp.Start(
            Services.WithoutScenes(() => [Widgets.ScreenCanvas("", 0, coins.Sized(300, 300), indicator)]));

        app.Step();
        // With isChangeAplha set, the image is at half opacity while the button is off, and the
        // loading indicator is shown in the meantime.
        Assert.Equal((false, true, 0.5f), (button.Interactable, indicator.Active, image.Color.A));

        app.Tap("Coins");
        app.WatchAd();
        app.Run(2.7f);
        Assert.True(Manager.RewardedVideoLoaded());
        // A loaded video is not enough: the button is still off 2.7 seconds after the
        // advertisement and on by 3.3 seconds.
        Assert.False(button.Interactable);

        app.Run(0.6f);
        Assert.Equal((true, false, 1), (button.Interactable, indicator.Active, image.Color.A));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forced_show_behind_the_spinner_always_answers(bool fills)
    {
        // The app is only initialized, not run until its advertisements are loaded, so the show
        // may have to wait for its video.
        using var app = (fills ? Services : Services.WithoutAdFill()).Initialized();

        Manager.rewarded!.ShowWithSpinner(_results.Add, isForced: true);
        if (fills)
            app.WatchAd();
        app.Run(5);

        // Without fill the spinner must give up and answer false within the five seconds; a
        // request left hanging would leave the list empty.
        Assert.Equal([fills], _results);
    }
}
