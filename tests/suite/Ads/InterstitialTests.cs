/*
 * Checks when an interstitial may show, whether its callback runs and how the pace between
 * advertisements is kept. Most tests bring about one state through remote values, settings or
 * skipped time, then ask the manager and look for a placard or a ready flag. Two more cover shows
 * that come without a request: on the return from the background, and early in the session by a
 * timer. The packaged intervals apply wherever a setup does not lift them.
 */
using Bumpvale.Local;
using FraudDetector;
using VXKit.Ads;
using static Bumpvale.Tests.Ads.AdsSetup;

namespace Bumpvale.Tests.Ads;

public sealed class InterstitialTests
{
    /// <summary>
    /// Each of the 13 rules runs with and without rotating ids, 26 cases in all. Refusals by the
    /// intervals, audio or the fair-play block still call back; the other refusals and failures
    /// stay silent. The test also parses these texts, so renaming one can change its setup.
    /// </summary>
    public static TheoryData<bool, string, bool, bool> Gate()
    {
        (string Obstacle, bool Shows, bool CallsBack)[] rules =
        [
            ("none", true, true),
            ("ads disabled", false, false),
            ("onboarding", false, false),
            ("cap", false, false),
            ("cap, but forced", true, true),
            ("checker", false, false),
            ("removed checker", true, true),
            ("intervals", false, true),
            ("intervals, but skipped", true, true),
            ("audio", false, true),
            ("fair-play block", false, true),
            ("no fill", false, false),
            ("display failure", false, false),
        ];
        TheoryData<bool, string, bool, bool> cases = [];
        foreach (var (obstacle, shows, callsBack) in rules)
        {
            cases.Add(true, obstacle, shows, callsBack);
            cases.Add(false, obstacle, shows, callsBack);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Gate))]
    public void The_show_gate(bool rotates, string obstacle, bool shows, bool callsBack)
    {
        var setup = Services.Rotating(rotates);
        // Only the part before the comma chooses the setup, so "intervals, but skipped" starts
        // like "intervals". The other cases lift the intervals, to leave one obstacle at a time.
        using var app = (obstacle.Split(',')[0] switch
        {
            "intervals" => setup,
            "onboarding" => setup.WithoutAdIntervals().WithRemote(Onboarding.REMOTE_AD_FREE_TIME, 60),
            "cap" => setup.WithoutAdIntervals().WithRemote("adShowCap_inter", 0),
            "no fill" => setup.WithoutAdIntervals().WithoutAdFill(),
            "display failure" => setup.WithoutAdIntervals().WithAds(new() { FailDisplay = ["interstitial"] }),
            _ => setup.WithoutAdIntervals(),
        }).Initialized();
        // Time to load, since Initialized does not wait for that and without fill no load would
        // come.
        app.Run(1);
        // Kept in a variable because the removal needs the same delegate that was added.
        Func<bool> veto = () => false;
        if (obstacle.EndsWith("checker"))
            Manager.AddAdsAllowChecker(veto);
        if (obstacle == "removed checker")
            Manager.RemoveAdsAllowChecker(veto);
        if (obstacle == "ads disabled")
            Manager.DisableAds();
        if (obstacle == "audio")
            AudioAdsController.instance.PlayIconAd();
        FraudDetectorController.instance.IsBlocked = obstacle == "fair-play block";

        int calls = 0;
        Manager.ShowInterstitial(() => calls++, "", "", obstacle.EndsWith("forced"), obstacle.EndsWith("skipped"));
        // No frame runs in between, so the placard must be there when the call returns.
        Assert.Equal(shows, Placard.Current is not null);
        if (shows)
            app.WatchAd();
        app.Step(3);

        Assert.Equal(callsBack ? 1 : 0, calls);
        Assert.Equal(shows ? 1 : 0, Manager.interstitial!.CounterShow.ValueSession);
        Assert.False(Manager.IsShowingInterstitial());
    }

    [Theory]
    [InlineData("")]
    [InlineData("mid_game")]
    public void The_packaged_pace_is_two_minutes_and_then_ninety_seconds_from_any_advertisement(string preset)
    {
        using var app = Services.Loaded();

        // The two minutes count from the launch, and loading has already used up Time.Real of
        // them.
        AssertReadyAfter(120 - Time.Real);
        app.WatchInterstitial();
        AssertReadyAfter(90);
        Manager.ShowRewardedVideo(null);
        app.WatchAd();
        AssertReadyAfter(90);

        void AssertReadyAfter(float seconds)
        {
            // Looks one second before the limit and again 0.1 s after it.
            app.Skip(seconds - 1);
            Assert.False(Manager.IsInterstitialReady(preset));
            app.Run(1.1f);
            Assert.True(Manager.IsInterstitialLoadedAndReady(preset));
        }
    }

    [Theory]
    [InlineData(false, -1, 30)]
    [InlineData(false, 60, 60)]
    [InlineData(true, 60, 7)]
    public void The_first_delay_applies_until_any_preset_has_shown(bool isRemote, float first, float expected)
    {
        using var app = Services.WithRemote("own_key", 7).WithRemote("first_inter_delay", 99).Initialized();
        // With -1 the first delay falls back to delayBetweenAds, 30. With the remote choice
        // own_key gives 7, ahead of both the local 60 and the 99 under first_inter_delay.
        IntervalsSetting rule = new()
        {
            delayBetweenAds = 30,
            delayFirst = first,
            isRemoteFirst = isRemote,
            remoteKeyFirstCustom = "own_key",
        };

        Assert.Equal(expected, rule.DelayCurrent);
        // The rule is not part of this object, so the mark that an advertisement has shown must be
        // shared between them.
        new IntervalsSettings().SetAdsShowed();
        Assert.Equal(30, rule.DelayCurrent);
    }

    [Fact]
    public void The_ad_free_time_belongs_to_the_first_launch()
    {
        using var app = Services.WithRemote(Onboarding.REMOTE_AD_FREE_TIME, 120).Initialized();
        Assert.False(Manager.onboarding!.CanPlayAd);
        app.Skip(120);
        Assert.True(Manager.onboarding.CanPlayAd);

        // RunUntil gives up after 30 s, so another 120 s cannot have passed when the second launch
        // is asked.
        app.Restart();
        app.RunUntil(() => AdNetworksManager.Initialized);

        Assert.True(Manager.onboarding!.CanPlayAd);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(25, true)]
    public void The_return_from_a_long_advertisement_restarts_the_intervals_by_itself(int seconds, bool restarts)
    {
        using var app = Services.Loaded();
        Manager.ShowInterstitialNoTimers("");
        app.AwaitPlacard();
        app.Skip(seconds - 2);
        double sinceLastAd = 0;
        // Overwritten at each change, so the value kept is that of the return.
        VXKit.LifecycleEvents.PauseChangedEvent += _ => sinceLastAd = AdsIntervals.secondsAfterLastAds;

        app.WatchAd();

        Assert.Equal(restarts, sinceLastAd == 0);
    }

    [Fact]
    public void A_show_whose_news_is_lost_is_given_up_after_five_seconds_and_the_next_one_loads()
    {
        const float StuckSeconds = 5.3f;
        using var app = Services.Rotating(false).Loaded();
        Manager.ShowInterstitialNoTimers("");
        float shownAt = Time.Now;

        // The advertisement goes away without a word from the mediation.
        app.AwaitPlacard().SceneObject.Destroy();
        // Stops in the last frame before 5.3 s. Two more frames of 1/60 s pass the limit, so the
        // show must be given up within them.
        app.RunUntil(() => Time.Now - shownAt >= StuckSeconds - TestApp.FrameSeconds);
        Assert.True(Manager.IsShowingInterstitial());
        app.Step(2);
        Assert.False(Manager.IsShowingInterstitial());

        app.WatchInterstitial();
        // Only the second show is counted, not the lost one.
        Assert.Equal(1, Manager.interstitial!.CounterShow.ValueSession);
    }

    [Fact]
    public void A_return_brings_an_interstitial_when_switched_on_but_not_the_return_from_one()
    {
        using var app = Services.WithoutAdIntervals()
            .WithSettings<AdnetworksSettings>(settings => settings.IsShowInterOnResume = true)
            .Loaded();

        app.Leave(TimeSpan.FromMinutes(1));
        app.WatchAd();
        // Closing an advertisement is a return too, and must not bring the next one.
        app.Run(4);
        Assert.Null(Placard.Current);

        Manager.ShowRewardedVideo(null);
        app.WatchAd();
        app.Run(4);
        Assert.Null(Placard.Current);

        app.SetRemote(OnResumeAds.KEY, false);
        app.Run(1);
        app.Leave(TimeSpan.FromMinutes(1));
        app.Run(1);
        Assert.Null(Placard.Current);
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("a checker for a while", true)]
    [InlineData("server says no", false)]
    [InlineData("garbage", false)]
    [InlineData("behaviour 2", false)]
    [InlineData("timer paused", false)]
    [InlineData("another came first", false)]
    public void The_early_interstitial(string obstacle, bool shows)
    {
        const string Path = "get/shouldShowEarlyInterstitial";
        // The packaged intervals still stand, so an early interstitial at 20 s comes ahead of
        // their first two minutes.
        using var app = Services
            .WithRemote(EarlyInters.EARLY_INTER_DELAY, 20)
            .WithRemote(EarlyInters.REMOTE_KEY_IS_FIRE_BY_TIMER, obstacle == "behaviour 2" ? 2 : 0)
            .WithLocalServices(AdUnitsSection.Name, Ids with { ShowEarlyInterstitial = obstacle != "server says no" })
            .WithBackendRule(Path, new() { Failure = obstacle == "garbage" ? PathFailure.Garbage : PathFailure.None })
            .Loaded();
        EarlyInters.instance.TimerPaused = obstacle == "timer paused";
        // Added in every case, but it refuses in only one, up to 30 s.
        EarlyInters.instance.AddAdsAllowChecker(() => obstacle != "a checker for a while" || Time.Real > 30);
        if (obstacle == "another came first")
            app.WatchInterstitial();

        // Cases that show nothing end at 40 s without failing, as the limit of 60 lies beyond
        // that.
        app.RunUntil(() => Placard.Current is not null || Time.Real > 40, limitSeconds: 60);

        Assert.Equal(shows, Placard.Current is not null);
        if (!shows)
            return;
        // Due at 20 s by the timer, or at 30 s when the checker gives way, with up to 4 s to
        // spare.
        Assert.InRange(Time.Real - (obstacle == "none" ? 20 : 30), 0, 4);
        Assert.Equal(AdPlacements.Early, app.Mediation().Interstitial.LastShown!.Placement);

        app.WatchAd();
        int asked = app.Platform.Backend.RequestsTo(Path).Count;
        // After 31 minutes away the server is asked once more, yet 25 s, longer than the timer's
        // 20, bring no second early interstitial.
        app.Leave(TimeSpan.FromMinutes(31));
        app.Run(25);
        Assert.Equal(asked + 1, app.Platform.Backend.RequestsTo(Path).Count);
        Assert.Null(Placard.Current);
    }
}
