/*
 * Tests how a chain of ad unit ids is loaded and shown: which id is asked when, which one is
 * displayed, and how failures are counted and retried. Some tests go through the app's own
 * interstitial and rewarded units, others build an AdRotator or AdLoader themselves or raise a
 * load failure on the mediation by hand. The evidence is mostly LoadRequests, which counts the
 * requests by ad unit id, and LastShown. Timings are tested by running app time to just before and
 * just after the expected moment.
 */
using Bumpvale.Local;
using Bumpvale.Platform;
using VXKit.Ads;
using static Bumpvale.Tests.Ads.AdsSetup;

namespace Bumpvale.Tests.Ads;

public sealed class RotatorTests
{
    /// <summary>
    /// The order matters: ids are asked from the front, and the tests use the index as the place in
    /// the chain.
    /// </summary>
    static readonly IReadOnlyList<string> Chain = [Ids.InterstitialHigh, Ids.InterstitialMedium, Ids.Interstitial];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_id_that_fills_is_shown_and_later_ones_are_not_asked(int empty)
    {
        // With empty at 1 the first id has no fill, so the first two are requested, the third is
        // not, and Chain[1] is shown.
        using var app = Services.WithAds(new() { NoFill = [.. Chain.Take(empty)] }).Loaded();

        Assert.Equal(Chain.Take(empty + 1), Requests(app).Keys);
        app.WatchInterstitial();

        Assert.Equal(Chain[empty], app.Mediation().Interstitial.LastShown!.AdUnitIdentifier);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void Without_fill_the_units_keep_trying_at_a_calm_pace_and_recover(bool rotates, int retriesLimit)
    {
        using var app = Services.Rotating(rotates).WithRemote("adloader_retries_limit", retriesLimit)
            .WithoutAdFill().Initialized();

        app.Run(90);

        Assert.Equal(rotates ? 3 : 1, Requests(app).Count);
        // Between 4 and 20 requests in 90 seconds is about one every 4.5 to 22.5 seconds for each
        // id. The same range must hold with a retry limit of 3 and of 0.
        Assert.All(
            Requests(app).Concat(app.Mediation().Rewarded.LoadRequests), unit => Assert.InRange(unit.Value, 4, 20));
        // Fill returns only now, so loading succeeds only if the units have not given up.
        app.SetAds(new());
        app.RunUntilAdsLoaded();
    }

    [Fact]
    public void A_slow_id_is_joined_by_the_next_after_four_seconds_and_asked_again_after_fifteen()
    {
        using var app = Services.WithAds(new() { LoadDelaySeconds = 60 }).Initialized();

        // A load takes 60 seconds here, so no request ends during the test. At 3.9 seconds only
        // the first id is asked, at 4.1 the second has joined, and at 15.1 the third has too and
        // the first has its second request.
        app.Run(3.9f);
        Assert.Equal([1], Requests(app).Values);
        app.Run(0.2f);
        Assert.Equal([1, 1], Requests(app).Values);
        app.Run(11);
        Assert.Equal([2, 1, 1], Requests(app).Values);
    }

    [Fact]
    public void A_display_failure_falls_to_the_next_loaded_id()
    {
        // The five seconds of loading exceed the four after which the next id joins, so a second
        // id gets loaded as well and can stand in when the first fails to display.
        using var app = Services.WithAds(new() { LoadDelaySeconds = 5, FailDisplay = [Chain[0]] }).Initialized();
        app.RunUntil(() => app.Mediation().Interstitial.IsReady(Chain[1]));

        app.WatchInterstitial(AdPlacements.MidGame);

        var shown = app.Mediation().Interstitial.LastShown!;
        Assert.Equal((Chain[1], AdPlacements.MidGame), (shown.AdUnitIdentifier, shown.Placement));
    }

    [Fact]
    public void The_last_ids_failure_does_not_hide_that_the_first_is_loaded()
    {
        using var app = Services.WithoutAdIntervals().Loaded();

        // The failure is raised by hand after everything has loaded. Waiting for the placard below
        // is the test's check.
        app.Mediation().Interstitial.RaiseLoadFailed(Chain[^1], new(AdError.NoFill, ""));
        Manager.ShowInterstitial("mid_game");

        app.AwaitPlacard();
    }

    /// <summary>
    /// An id counts as the loader's own if it contains "unit", so "uni" does not. A timeout is
    /// excused only with the network error code: the same word with NoFill still counts. Offline,
    /// even NoFill does not count.
    /// </summary>
    [Theory]
    [InlineData("unit", AdError.NoFill, "timeout", true, 1)]
    [InlineData("unit_with_more", AdError.NoFill, "", true, 1)]
    [InlineData("uni", AdError.NoFill, "", true, 0)]
    [InlineData("unit", AdError.NetworkError, "reset", true, 1)]
    [InlineData("unit", AdError.NetworkError, "a timeout", true, 0)]
    [InlineData("unit", AdError.NoFill, "", false, 0)]
    public void Only_its_own_failures_count_against_a_loader_and_not_those_of_the_connection(
        string adUnitId, int code, string message, bool online, int counted)
    {
        using var app = Services.Initialized();
        var loader = new AdLoader("unit", AdUnitType.interstitial, null, null, null);
        app.SetReachable(online);

        app.Mediation().Interstitial.RaiseLoadFailed(adUnitId, new(code, message));

        Assert.Equal(counted, loader.CountersFail);
    }

    [Theory]
    [InlineData("server-rewarded", true)]
    [InlineData("server-rewarded/2", true)]
    [InlineData("server-rew", false)]
    [InlineData("SERVER-REWARDED", false)]
    public void A_unit_takes_the_news_of_every_id_that_contains_its_own(string adUnitId, bool isOwn)
    {
        // The unit's own request stays pending for 60 seconds, so an additional one can only come
        // from the failure raised below.
        using var app = Services.WithAds(new() { LoadDelaySeconds = 60 }).Initialized();
        app.Run(1);
        var requests = app.Mediation().Rewarded.LoadRequests;
        int before = requests[Ids.Rewarded];

        app.Mediation().Rewarded.RaiseLoadFailed(adUnitId, new(AdError.NoFill, ""));

        // No time runs between the failure and this check, so the unit must ask again at once,
        // within the event itself.
        Assert.Equal(before + (isOwn ? 1 : 0), requests[Ids.Rewarded]);
    }

    /// <summary>
    /// The test runs the other way round from a single unit's: the given id must be contained in
    /// one of the chain's, and case is ignored. "SERVER-INTER" lies within "server-inter-high",
    /// while "server-inter-high/2" is longer than any id of the chain.
    /// </summary>
    [Theory]
    [InlineData("server-inter-high", true)]
    [InlineData("SERVER-INTER", true)]
    [InlineData("server-inter-high/2", false)]
    public void The_rotator_claims_the_ids_that_one_of_its_own_contains(string adUnitId, bool isOwn)
    {
        using var app = Services.Initialized();

        Assert.Equal(isOwn, new AdRotator([.. Chain], AdUnitType.interstitial).IsThisAdUnit(adUnitId));
    }

    [Fact]
    public void A_rewarded_chain_waits_for_the_network_and_shows_its_own_format()
    {
        using var app = Services.Loaded();
        var rotator = new AdRotator(["first", "second"], AdUnitType.rewarded_video);
        app.SetReachable(false);

        rotator.Load();
        // Load was called offline, and twelve seconds bring no request. Once the network is back,
        // the chain must load without a second call.
        app.Run(12);
        Assert.DoesNotContain("first", app.Mediation().Rewarded.LoadRequests);
        app.SetReachable(true);
        app.RunUntil(() => rotator.IsLoaded, limitSeconds: 6);
        rotator.Show("");

        Assert.Equal(AdKind.Rewarded, app.AwaitPlacard().Kind);
    }

    [Fact]
    public void The_watchdog_restarts_an_idle_chain_after_five_seconds_even_while_time_stands_still()
    {
        using var app = Services.Initialized();
        var requests = app.Mediation().Rewarded.LoadRequests;
        // Load is not called, so a request for "first" can only come from the rotator's own
        // watchdog.
        _ = new AdRotator(["first", "second"], AdUnitType.rewarded_video);
        Time.Scale = 0;

        app.Run(4.9f);
        Assert.DoesNotContain("first", requests);
        app.Run(0.2f);
        Assert.Equal(1, requests.GetValueOrDefault("first"));
        app.Run(15);
        // The further fifteen seconds would have room for more restarts, but a chain that has been
        // started is left alone.
        Assert.Equal(1, requests["first"]);
    }

    static Dictionary<string, int> Requests(TestApp app) => app.Mediation().Interstitial.LoadRequests;
}
