/*
 * Checks when NoInternetChecker believes the connection is up and how its panel follows that
 * verdict. The local services files stand for the network, the web backend and the ping, and a
 * test may rewrite them while the app runs. A pass tries its probes and logs a line with "| state
 * -> ", which the tests count or compare to learn how a pass ended. The panel then appears or
 * goes, through a fade, a retry button or the calls made for score requests.
 */
using VXKit;

namespace Bumpvale.Tests.Runtime;

public sealed class NoInternetTests
{
    const string Title = "No connection";
    const string Blocked = """{ "paths": { "*": { "failure": "dropped" } } }""";

    static TestSetup Setup => new TestSetup().WithoutScenes().WithOnlyServices(typeof(NoInternetChecker));

    static NoInternetChecker Checker => NoInternetChecker.instance;

    [Fact]
    public void The_panel_comes_in_flight_mode_and_goes_by_itself_while_game_time_stands_still()
    {
        using var app = TestApp.Start(Setup.WithLocalServices("network", new { reachable = false }));
        // Game time is stopped for the whole test, so the fade and the repeated checks must run on
        // unscaled time. After 0.27 seconds the panel should be about half visible.
        Time.Scale = 0;
        app.Run(0.27f);
        Assert.Equal(0.5f, Scene.Find<NoInternetPopup>()!._panel.Alpha, 0.05f);

        // The scene is loaded again under the open panel, which must still be there afterwards.
        Scene.Load(0);
        app.Run(6);
        app.SetLocalServices("network", new { reachable = true });
        // Recovery is not instant: the panel is still up 3.5 seconds after the network returns and
        // gone at 4.1.
        app.Run(3.5f);
        Assert.True(app.Shows(Title));

        app.Run(0.6f);
        Assert.False(app.Shows(Title));
        Assert.True(Checker.HasConnection);

        app.Run(12);
        // Some 22 seconds of running may leave just three verdicts in the log.
        Assert.Equal(3, app.Log.Messages.Count(message => message.Contains("| state -> ")));
    }

    /// <summary>
    /// A 200 from the first address is as good as a 204, but a 403 sends the checker on to the next
    /// one. Answers delayed by 60 seconds leave the decision to the ping, and a ping of 2500 ms
    /// comes too late to count.
    /// </summary>
    [Theory]
    [InlineData("{}", "{}", "HTTP OK: https://connectivity.example/generate_204 (204) | state -> ONLINE")]
    [InlineData("""{ "paths": { "*": { "status": 200 } } }""", "{}", "generate_204 (200) | state -> ONLINE")]
    [InlineData("""{ "paths": { "generate_204": { "status": 403 } } }""", "{}", "trace (200) | state -> ONLINE")]
    [InlineData("""{ "delaySeconds": 60 }""", "{}", "PING OK: 192.0.2.53 (12 ms) | state -> ONLINE")]
    [InlineData(Blocked, """{ "fail": true }""", "all probes failed — offline | state -> OFFLINE")]
    [InlineData(Blocked, """{ "roundTripMs": 2500 }""", "all probes failed — offline | state -> OFFLINE")]
    public void The_first_probe_that_gets_through_decides(string backend, string ping, string verdict)
    {
        using var app = TestApp.Start(Setup.WithLocalServices("backend", backend).WithLocalServices("ping", ping));

        app.RunUntil(() => app.Log.Messages is [.., var last] && last.Contains("| state -> "), 7);
        app.Step();

        Assert.EndsWith(verdict, app.Log.Messages[^1]);
        Assert.Equal(verdict.EndsWith("ONLINE", StringComparison.Ordinal), Checker.HasConnection);
        Assert.NotEqual(Checker.HasConnection, app.Shows(Title));
    }

    [Fact]
    public void A_retry_spins_until_its_pass_ends_and_then_offers_itself_again_or_closes_the_panel()
    {
        using var app = TestApp.Start(
            Setup.WithLocalServices("backend", Blocked).WithLocalServices("ping", new { fail = true }));

        app.Tap("Try again");
        var spinner = Scene.Find<UIRotate>()!.SceneObject;
        // This call comes while the retry is still running and must not start another pass: the
        // log ends with two failures, one from the start and one from the retry.
        Checker.CheckInternet();
        app.Step();
        Assert.Null(app.FindControl("Try again"));
        Assert.True(spinner.LocalRotation < 0);

        app.Run(1);
        Assert.Equal(0, spinner.LocalRotation);
        Assert.Equal(2, app.Log.Messages.Count(message => message.Contains("all probes failed")));

        app.SetLocalServices("backend", "{}");
        app.Tap("Try again");
        app.Run(0.2f);
        Assert.False(app.Shows(Title));
    }

    [Fact]
    public void Only_the_first_failed_score_brings_the_panel_up()
    {
        using var app = TestApp.Start(Setup);
        app.Run(1);
        app.SetLocalServices("network", new { reachable = false });

        Checker.ShowOnScoreRequestFailed();
        app.Run(1);
        Assert.True(app.Shows(Title));

        // The success call uses up the panel's one appearance on a failed score, so the second
        // failure shows nothing for six seconds although the network is still unreachable.
        Checker.HideOnScoreRequestSuccess();
        Checker.ShowOnScoreRequestFailed();
        app.Run(6);
        Assert.False(app.Shows(Title));
    }
}
