/*
 * Checks advertising inside the running game: no press that an advertisement takes or interrupts
 * may fire a volley, the board stands still behind it, and play goes on when advertising cannot
 * start. Each test starts from a quiet board, shoots or presses, and compares volleys, score or
 * positions. In the last two, backend rules that answer late hold advertising back.
 */
using Bumpvale.Local;
using Plinkara.Scripts;
using VXKit.Ads;
using static Bumpvale.Tests.Ads.AdsSetup;

namespace Bumpvale.Tests.Ads;

public sealed class InGameTests
{
    static readonly Vector2 OnTheBoard = new(300, 1500);

    static TestSetup Game => Board.Quiet.ToSetup().HeldInHand();

    [Fact]
    public void No_click_on_the_ad_break_or_its_placard_fires_and_the_turn_ends_after_them()
    {
        // Without intervals the first turn already brings an interstitial.
        using var app = Game.WithoutAdIntervals().Loaded();
        app.WaitForTurn();
        int score = app.Score;

        app.Shoot(angle: -20);
        app.RunUntil(() => app.Shows("Ad break"));
        app.Step();
        // Taken once the break is up and compared when the advertisement has ended but is still on
        // screen, so the span covers both taps.
        var rows = RowPositions();
        app.Tap(OnTheBoard);
        app.AwaitPlacard();
        app.Tap(OnTheBoard);
        app.RunUntil(() => Placard.Current!.HasEnded);
        Assert.Equal(rows, RowPositions());

        app.WatchAd();
        app.WaitForTurn();
        // One volley and one point show that neither tap fired and that the turn ended once.
        Assert.Equal((1, score + 1), (ShootHandler.instance.VolleysFired, app.Score));
        Assert.Equal(AdPlacements.MidGame, app.Mediation().Interstitial.LastShown!.Placement);
        app.Shoot(angle: 20);

        // The array holds the positions of this moment; an unevaluated query would read the rows
        // again at the assertion.
        static Vector2[] RowPositions() => [.. RowsManager.instance.rows.Select(row => row.SceneObject.Position)];
    }

    [Theory]
    [InlineData("rewarded", "while it shows", "its button")]
    [InlineData("rewarded", "while it shows", "the back key")]
    [InlineData("rewarded", "before it came", "its button")]
    [InlineData("rewarded", "before it came", "the back key")]
    [InlineData("interstitial", "before it came", "its button")]
    [InlineData("interstitial", "before it came", "the back key")]
    public void No_press_that_a_placard_interrupts_or_closes_fires_a_volley(
        string format, string pressed, string closedBy)
    {
        using var app = Game.WithoutAdIntervals().Loaded();
        app.WaitForTurn();
        // Starts a press that is still held when the placard comes.
        if (pressed == "before it came")
            app.Aim(-20);

        if (format == "rewarded")
            Manager.ShowRewardedVideo(null);
        else
            Manager.ShowInterstitialNoTimers("mid_game", AdPlacements.MidGame);
        app.AwaitPlacard();
        if (closedBy == "its button")
        {
            if (pressed == "before it came")
                app.Release();
            app.WatchAd();
        }
        else
        {
            // An interstitial cannot be closed at once.
            if (format == "interstitial")
                app.Run(3);
            // This press begins on the placard and is released only after the back key has closed
            // it, when nothing covers the board any more.
            if (pressed == "while it shows")
                app.Press(OnTheBoard);
            app.PressKey(Key.Back);
            app.Step(5);
            app.Release();
        }

        // Leaves a wrongly fired volley two seconds to be counted.
        app.Run(2);
        Assert.Null(Placard.Current);
        Assert.Equal(0, ShootHandler.instance.VolleysFired);
    }

    [Fact]
    public void A_volley_stands_still_behind_a_placard_and_does_not_catch_up()
    {
        using var app = Game.Loaded();
        app.WaitForTurn();
        app.Shoot(angle: 10);
        Manager.ShowRewardedVideo(null);
        app.AwaitPlacard();
        var ball = Assert.Single(app.BallsInFlight).SceneObject;
        var (position, time) = (ball.Position, Time.Now);

        app.Run(6);
        Assert.Equal(position, ball.Position);

        app.WatchAd();
        // Game time may move on by six frames at most, 6 / 60 = 0.1 s, although six seconds were
        // run behind the placard.
        Assert.InRange(Time.Now - time, 0.01f, 0.1f);
    }

    [Fact]
    public void The_banner_comes_with_the_game_and_a_click_on_it_fires_nothing()
    {
        using var app = Game.Loaded();
        app.WaitForTurn();

        app.Tap("Banner");
        app.Run(0.5f);

        Assert.Equal((1, 0), (Manager.banner!.CounterClick.ValueSession, ShootHandler.instance.VolleysFired));
    }

    [Fact]
    public void The_game_is_playable_while_advertising_cannot_start()
    {
        using var app = TestApp.Play(
            Game.WithoutAdIntervals().WithBackendRule("get/adUnitIds", new() { DelaySeconds = 600 }));
        int score = app.Score;

        app.PlayTurn(angle: 20);
        app.PlayTurn(angle: -20);

        Assert.Equal((false, score + 2), (AdNetworksManager.Initialized, app.Score));
    }

    [Theory]
    [InlineData("region")]
    [InlineData("sanity test")]
    [InlineData("cold start")]
    [InlineData("ids")]
    public void A_gate_that_stays_shut_keeps_advertising_away_from_a_game_that_goes_on(string missing)
    {
        // An hour outlasts the ten minutes skipped below, so the answer does not come during the
        // test.
        PathRule never = new() { DelaySeconds = 3600 };
        using var app = TestApp.Play(missing switch
        {
            "region" => Game.WithBackendRule("tessaro/*", never),
            "sanity test" => Game.WithBackendRule("get/sanityCheck", never),
            "cold start" => Game.WithBackendRule("android/status/v2", never),
            _ => Game.WithBackendRule("get/adUnitIds", never),
        });
        int score = app.Score;

        app.PlayTurn(angle: 20);
        // Ten frames of a minute each, not one of ten minutes, so that time-outs and repeated
        // requests get their turn in between.
        for (int minute = 0; minute < 10; minute++)
            app.Skip(60);

        // A sanity request that times out says so, and asks again later.
        if (app.FindControl("Ok") is { } message)
            app.Tap(message.SceneObject);
        app.PlayTurn(angle: -20);

        Assert.Equal(score + 2, app.Score);
        Assert.Equal((false, false), (app.Mediation().IsInitialized, AdNetworksManager.Initialized));
        Assert.Equal((null, null), (Manager.banner, Placard.Current));
        // Only the sanity test withdraws the permission; the other gates leave it and hold back
        // the start.
        Assert.Equal(missing != "sanity test", Manager.IsAdsAllowed());
        Assert.Empty(app.Platform.Analytics.Named("ad_impression"));
    }
}
