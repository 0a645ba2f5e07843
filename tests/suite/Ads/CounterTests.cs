/*
 * Checks how show counts survive a restart, when their short and daily parts reset, and which cap
 * applies. Time moves by an absence or a skipped stretch, and the results are read from the
 * preferences, the counters or the manager. Caps come from remote values, which must have been
 * fetched before they are read.
 */
using VXKit.Ads;
using static Bumpvale.Tests.Ads.AdsSetup;

namespace Bumpvale.Tests.Ads;

public sealed class CounterTests
{
    // The clock starts at nine in the morning.
    [Theory]
    [InlineData(2, -1, 1, 1)]
    [InlineData(3, -1, 1, 0)]
    [InlineData(14 * 60, -1, 1, 0)]
    [InlineData(16 * 60, -1, 0, 0)]
    [InlineData(19 * 60, 5, 1, 0)]
    [InlineData(20 * 60, 5, 0, 0)]
    [InlineData(20 * 60, 30, 1, 0)]
    public void An_absence_resets_the_short_count_and_a_new_day_the_daily_one(
        int minutesAway, int resetHour, int daily, int shortTime)
    {
        // Two minutes keep the short count and three reset it. With -1 the day turns between 23:00
        // and 01:00; with 5 it has not turned at 04:00 but has at 05:00, 20 hours after nine.
        using var app = Services.WithRemote("adShowCounterResetHour", resetHour).Initialized();
        Manager.rewarded!.CounterShow.Add();

        app.Restart(TimeSpan.FromMinutes(minutesAway));
        app.RunUntil(() => AdNetworksManager.Initialized);

        string key = $"c__{Ids.Rewarded}_show";
        Assert.Equal((1, daily, shortTime), (Prefs.GetInt(key), Prefs.GetInt(key + "_d"), Prefs.GetInt(key + "_st")));
        var counter = Manager.rewarded!.CounterShow;
        Assert.Equal((0, shortTime), (counter.ValueSession, counter.ValueCounterForRestrictions));
    }

    [Theory]
    [InlineData(4, 2, 4)]
    [InlineData(null, 2, 2)]
    [InlineData(null, null, 999999)]
    public void The_formats_cap_wins_over_the_ids(int? byType, int? byId, int expected)
    {
        using var app = TestApp.Start(Services.WithRemote("adShowCap_inter", byType!).WithRemote("adShowCap_x", byId!));
        app.RunUntilFetched();
        var cap = new AdUnitShowCapMultiKey("x", AdUnitType.interstitial);

        // The cap must still be right after an earlier read.
        _ = cap.Value;

        Assert.Equal(expected, cap.Value);
    }

    [Fact]
    public void A_reached_cap_lifts_after_a_rest()
    {
        using var app = Services.WithRemote("adShowCap_rewarded", 1).Loaded();
        Manager.ShowRewardedVideo(null);
        app.WatchAd();
        app.Run(2);
        Assert.False(Manager.RewardedVideoLoaded());

        // Three minutes in the foreground; the return that follows adds no time of its own.
        app.Skip(180);
        app.Leave(TimeSpan.Zero);

        Assert.True(Manager.RewardedVideoLoaded());
    }
}
