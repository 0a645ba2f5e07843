/*
 * Checks when the banner shows, counts and hides, and how the strip behind it follows. The tests
 * ask through the manager and read the outcome from the mediation's banner, the session counter or
 * the scene. Those that stop at Start can make a request before advertising runs; Initialized and
 * Loaded serve for later ones.
 */
using Bumpvale.Platform;
using FraudDetector;
using VXKit.Ads;
using static Bumpvale.Tests.Ads.AdsSetup;

namespace Bumpvale.Tests.Ads;

public sealed class BannerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_show_before_advertising_starts_is_kept_only_when_forced(bool forced)
    {
        using var app = TestApp.Start(Services);

        // No frame has run yet, so the request comes before advertising has started.
        Manager.ShowBanner(isForced: forced);
        app.RunUntilAdsLoaded();

        Assert.Equal(forced, app.Mediation().Banner.IsVisible);
        Assert.Equal(forced ? 1 : 0, Manager.banner!.CounterShow.ValueSession);
    }

    [Fact]
    public void Every_refresh_counts_until_the_cap_hides_the_banner()
    {
        using var app = Services.WithRemote("adShowCap_banner", 3)
            .WithAds(new() { BannerRefreshSeconds = 5 }).Initialized();
        Manager.ShowBanner();

        // The first show and the refresh at about 5 s make 2. The refresh at about 10 s makes 3
        // and reaches the cap; without it, those at 15 and 20 s would count too.
        app.Run(8);
        Assert.True(Manager.IsBannerShowing());
        Assert.Equal(2, Manager.banner!.CounterShow.ValueSession);
        app.Run(12);

        Assert.False(app.Mediation().Banner.IsVisible);
        Assert.Equal(3, Manager.banner.CounterShow.ValueSession);
    }

    [Fact]
    public void A_show_during_the_fair_play_block_withdraws_the_wish_for_a_banner()
    {
        using var app = Services.Initialized();
        Manager.ShowBanner();

        FraudDetectorController.instance.IsBlocked = true;
        Manager.ShowBanner();
        FraudDetectorController.instance.IsBlocked = false;
        app.Run(1);

        // The banner is at hand, so it is the withdrawn wish that keeps it from view.
        Assert.True(Manager.IsBannerLoadedOrShowing());
        Assert.False(app.Mediation().Banner.IsVisible);
    }

    [Theory]
    [InlineData("before the first read")]
    [InlineData("while the banner shows")]
    [InlineData("by an early version")]
    public void Switching_advertisements_off_acts_at_once_and_outlives_a_crash(string when)
    {
        var setup = Services;
        // Must come before Start, which copies Prefs to the disk.
        if (when == "by an early version")
            setup.Prefs[AdsUtils.adsEnabledPrefString] = 0;
        using var app = TestApp.Start(setup);
        if (when == "while the banner shows")
        {
            Manager.ShowBanner(isForced: true);
            app.RunUntil(() => app.Mediation().Banner.IsVisible);
        }

        if (when != "by an early version")
            Manager.DisableAds();
        Assert.False(Manager.AdsEnabled || app.Mediation().Banner.IsVisible);

        // Crash keeps only what has reached the disk, so the choice gets one frame to arrive
        // there.
        app.Step();
        app.Crash();
        Manager.ShowBanner(isForced: true);
        app.RunUntilAdsLoaded();
        Assert.False(Manager.AdsEnabled || app.Mediation().Banner.IsVisible);
    }

    [Theory]
    [InlineData(BannerPosition.BottomCenter, 0)]
    [InlineData(BannerPosition.TopCenter, 1770)]
    public void The_strip_lies_behind_the_banner_and_goes_with_it(BannerPosition position, float y)
    {
        // The new object replaces the packaged banner settings whole. Its defaults bring the
        // strip; the packaged settings, used in the last test, do not. At the top, y = 1920 - 150
        // = 1770.
        using var app = Services
            .WithSettings<AdnetworksSettings>(ads => ads.settings.banner = new() { position = position })
            .Loaded();

        var strip = Scene.Find("ImageBannerOverlay")!;
        Assert.Equal(new Rect(0, y, 1080, 150), strip.Rect.WorldBounds);
        Assert.Equal(strip.Rect.WorldBounds.Centre, app.FindControl("Banner")!.SceneObject.Rect.WorldBounds.Centre);

        Manager.HideBanner();
        Assert.False(strip.IsActiveInScene);
    }

    [Fact]
    public void Hiding_the_banner_does_not_bring_a_strip_that_the_settings_do_not_want()
    {
        using var app = Services.Loaded();

        Manager.HideBanner();
        app.Step(5);

        Assert.Null(Scene.Find("ImageBannerOverlay"));
    }
}
