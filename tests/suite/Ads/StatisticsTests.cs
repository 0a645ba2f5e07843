/*
 * Tests what is recorded about an advertisement that was displayed, paid for and clicked, in the
 * analytics records and in Manager.StatsReport. Most tests play an advertisement in a running app
 * and read the records by event name; the last one feeds an AdsStatsCalculator directly. The
 * impression id links the data: the impression, its clicks and the later measurement of free space
 * carry the same qv_impression_id, and the report lists its clicks under it.
 */
using Bumpvale.Local;
using Bumpvale.Platform;
using VXKit.Ads;
using static Bumpvale.Tests.Ads.AdsSetup;

namespace Bumpvale.Tests.Ads;

public sealed class StatisticsTests
{
    const string Impression = "ad_impression";
    const string Click = "ad_clicked";
    const string PostImpression = "ad_post_impression_stats";

    [Fact]
    public void A_clicked_advertisement_reaches_the_analytics_file_and_the_report()
    {
        using var app = Services.Loaded();
        // Set before the show, because the player, the device and the isHT flag are written into
        // the impression's record.
        Manager.UpdateInfo(new("player", "device", "", isHT: false));

        Manager.ShowRewardedVideo(null, placement: "undo");
        app.Tap(Placard.ClickButton);
        app.WatchAd();
        // Leaves time for a later free-space record. None may come here, where the storage check
        // is not switched on as it is in the next test.
        app.Run(40);

        var impression = Assert.Single(app.Platform.Analytics.Named(Impression));
        string id = impression["qv_impression_id"]!;
        string creative = impression["CreativeIdentifier"]!;
        // The id is made of the ad unit, the creative and 32 hexadecimal digits, joined by
        // underscores.
        Assert.Matches($"^{Ids.Rewarded}_{creative}_[0-9a-f]{{32}}$", id);
        Assert.Equal(
            "ad_platform=MaxAds ad_source=House ad_unit_name=server-rewarded ad_format=REWARDED value=0.012 "
            + "currency=USD precision=exact NetworkPlacement=house_rewarded Placement=undo "
            + $"CreativeIdentifier={creative} CalledFrom= user_id=player idfv=device isHT=False qv_impression_id={id}",
            Spell(impression));
        // The click repeats the parameters of its impression, in the same order and with nothing
        // added.
        Assert.Equal(Spell(impression), Spell(Assert.Single(app.Platform.Analytics.Named(Click))));
        Assert.Empty(app.Platform.Analytics.Named(PostImpression));
        Assert.Equal(
            $"""
            ======= AdsStats ======
            AdImpressionsCount by format:
            REWARDED show count: 1
            AdClicksCount by format:

            REWARDED click count: 1
            ======= Paid Impressions ======
             format: REWARDED id: {id} click count: 1 Free space on click/post impression: 0/0

            """,
            Manager.StatsReport);
    }

    /// <summary>
    /// Three taps give two clicks, and only the first carries a measurement: 500 &lt;&lt; 20 bytes
    /// are reported as 500. A delay of -1 brings no later record. With a total of 0 bytes nothing
    /// is measured, but the later record is still sent.
    /// </summary>
    [Theory]
    [InlineData(30, 1L << 30, "500 -", "300")]
    [InlineData(-1, 1L << 30, "500 -", "")]
    [InlineData(30, 0, "- -", "-")]
    public void The_first_click_of_an_impression_measures_the_free_space_then_and_later(
        int delay, long totalBytes, string atClicks, string later)
    {
        using var app = Services
            .WithRemote("ads_device_storage_check_enabled", true)
            .WithRemote("ads_post_impression_stats_delay", delay)
            .WithLocalServices("device", new DeviceSection { FreeBytes = 500 << 20, TotalBytes = totalBytes })
            .WithAds(new() { BannerRefreshSeconds = 4 })
            .Loaded();
        Manager.ShowBanner();

        // The second tap only turns the banner back.
        for (int tap = 0; tap < 3; tap++)
            app.Tap("Banner");
        app.Run(4);
        app.SetLocalServices("device", new DeviceSection { FreeBytes = 300 << 20, TotalBytes = totalBytes });
        // The delay of 30 seconds ends within the 39 that follow the taps and after the drop to
        // 300, so the later record must show the new value.
        app.Run(35);

        var clicks = app.Platform.Analytics.Named(Click);
        var afterwards = app.Platform.Analytics.Named(PostImpression);
        Assert.Equal((atClicks, later), (FreeSpace(clicks), FreeSpace(afterwards)));
        // The banner refreshes after four seconds, so other impressions follow, but the late
        // record must still belong to the one that was clicked.
        Assert.Single(clicks.Concat(afterwards).DistinctBy(record => record["qv_impression_id"]));

        static string FreeSpace(IEnumerable<AnalyticsRecord> records) =>
            string.Join(' ', records.Select(record => record["free_space"] ?? "-"));
    }

    [Fact]
    public void An_impression_id_fits_an_analytics_parameter()
    {
        using var app = Services.WithLocalServices(AdUnitsSection.Name, Ids with { Banner = new('b', 90) }).Loaded();

        Manager.ShowBanner();
        app.Step(3);

        // The 90 characters of the unit, two underscores and 32 digits make 124 even before the
        // creative is added, so the id has to be cut to 100.
        Assert.Equal(100, Assert.Single(app.Platform.Analytics.Named(Impression))["qv_impression_id"]!.Length);
    }

    [Fact]
    public void Product_analytics_hears_of_displays_and_revenue()
    {
        using var app = Services.WithRemote("amplitude_api_key", "key")
            .WithRemote("amplitude_sampling_rate", 100).Loaded();
        // The backend is set up by hand, and before the interstitial, so that it hears the events
        // of the display.
        new KorvelSDK.EventTracker.Backends.AnalyticsBackendAmplitude().Init();

        app.WatchInterstitial();

        Assert.Equal(
            "format=INTER placement=standardInter networkName=House",
            Spell(Assert.Single(app.Platform.Analytics.Named("AdDisplayed"))));
        Assert.Equal(Ids.InterstitialHigh, Assert.Single(app.Platform.Analytics.Named("AdRevenue"))["ad_unit_name"]);
    }

    /// <summary>
    /// Parameters keep the record's order, so comparing two spelled records also compares their
    /// order and finds additional ones. A null value leaves nothing after the equals sign.
    /// </summary>
    static string Spell(AnalyticsRecord record) =>
        string.Join(' ', record.Parameters.Select(parameter => $"{parameter.Key}={parameter.Value}"));

    [Fact]
    public void A_long_launch_remembers_only_its_latest_impressions_and_still_knows_the_current_one()
    {
        var stats = new AdsStatsCalculator(isDeviceStorageCheckEnabled: false);
        for (int load = 0; load < 1000; load++)
        {
            // The unit stays the same and the creative changes, so each load is a separate
            // impression.
            var ad = new AdInfo("banner-unit", "BANNER", $"creative-{load}");
            stats.OnAdLoadedEvent(ad);
            stats.OnAdRevenuePaidEvent(ad);
            stats.OnAdClickedEvent(ad);
        }

        var report = stats.Report().Split('\n');
        Assert.Contains("BANNER show count: 1000", report);
        // The total still says 1000, but only 256 impressions keep a line of their own. The
        // leading space sets these lines apart from the totals.
        Assert.Equal(256, report.Count(line => line.StartsWith(" format: BANNER", StringComparison.Ordinal)));
        Assert.Contains(report, line => line.Contains("creative-999_", StringComparison.Ordinal));
        Assert.DoesNotContain(report, line => line.Contains("creative-0_", StringComparison.Ordinal));
        // The lookup uses a new AdInfo with the same unit, format and creative, so it has to go by
        // these values and not by the instance.
        Assert.Equal(1, stats.GetImpressionStats(new("banner-unit", "BANNER", "creative-999")).ClickCount);
    }
}
