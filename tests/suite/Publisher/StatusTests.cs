/*
 * Covers the start-up requests, first launch and then status, and what a status reply changes.
 * Connected returns once the status step has ended, whether it succeeded or failed, so the tests
 * can then look at the user id, the stored StatusResponse, the game variables and the analytics
 * record. A rule on the path decides the server's reply; without one, the PlayerSection given to
 * the local services supplies the values.
 */
using Bumpvale.Local;
using QuorvantSDK;
using VXKit.RemoteConfig;
using static Bumpvale.Tests.Publisher.PublisherSetup;

namespace Bumpvale.Tests.Publisher;

public sealed class StatusTests
{
    const string FirstLaunch = "android/first-launch";
    const string Status = "android/status/v2";

    [Fact]
    public void The_status_reaches_analytics_the_game_variables_and_those_who_waited_for_it()
    {
        using var app = TestApp.Start(Client.WithLocalServices(PlayerSection.Name, """
            { "userId": "u-1", "adVariant": "B", "highlyTrusted": true, "gameVariables": { "rows": 3, "skin": "dusk" } }
            """));
        List<string> order = [];
        // Registered before a reply can arrive: these two wait for the status and run in the order
        // they were added, while the third needs only initialisation and so still sees the user as
        // not trusted.
        Api.ExecuteOnStatusComplete(() => order.Add($"first {Api.UserId}"));
        Api.ExecuteOnStatusComplete(() => order.Add("second"));
        Api.ExecuteWhenInited(() => order.Add($"inited, trusted {Api.IsHighlyTrustedUser}"));

        app.RunUntilStatus();
        app.Step();
        // With the status complete the callback runs within the call, as no frame passes before
        // the list is checked.
        Api.ExecuteOnStatusComplete(() => order.Add("late"));

        Assert.Equal(["inited, trusted False", "first u-1", "second", "late"], order);
        // The third value is empty because the section above does not set it.
        Assert.Equal(new("u-1", "B", "", isHT: true), Api.StatusResponse);
        var variables = QuorvantRemoteConfig.instance;
        Assert.Equal((3, "dusk"), (variables.GetValue("rows", 0), variables.GetValue("skin", "")));
        Assert.Equal(["u-1"], AnalyticsUserIds(app));
    }

    [Fact]
    public void A_first_launch_that_failed_does_not_hold_up_the_status_and_is_reported_at_the_next_launch()
    {
        using var app = Connected(Client.WithBackendRule(FirstLaunch, new() { Status = 503 }));
        // The first launch is tried five times before the client gives up on it, and only then
        // does the status go out.
        Assert.Equal(
            [.. Enumerable.Repeat(FirstLaunch, 5), Status],
            app.Platform.Backend.Requests.Select(request => request.Path).Where(path => path.StartsWith("android/")));
        Assert.Equal("[QuorvantApi] HTTP/1.1 503 Service Unavailable", app.TakeErrorTexts()[^1]);

        // A server that has nothing to say may well say nothing.
        app.SetBackendRule(FirstLaunch, new() { Failure = PathFailure.Empty });
        // The next launch reports the first launch once. The empty reply is good enough to settle
        // it, so the launch after that sends none.
        foreach (int expected in new[] { 1, 0 })
        {
            app.Crash();
            app.RunUntilStatus();
            Assert.Equal(expected, app.RequestsTo(FirstLaunch).Count);
        }
    }

    [Fact]
    public void A_bare_status_clears_the_user_id_and_still_counts_as_received()
    {
        using var app = Connected(Client.WithBackendRule(Status, new() { Body = "{}" }));

        // The missing id overwrites the one the client had, and an empty id is not passed on to
        // analytics. The variables count as initialised although there are none.
        Assert.Equal("", Api.UserId);
        Assert.Empty(AnalyticsUserIds(app));
        Assert.True(QuorvantRemoteConfig.instance.IsInitialised);
    }

    [Fact]
    public void A_status_with_thousands_of_game_variables_is_taken_whole()
    {
        // The names alone take 3000 times 20, or 60,000 characters, which makes a long reply that
        // is still well under the client's 2 MiB limit.
        const int Count = 3000;
        var variables = Enumerable.Range(0, Count).ToDictionary(i => $"tuning_variable_{i:D4}", i => (object?)i);
        using var app = Connected(Client.WithLocalServices(
            PlayerSection.Name, new PlayerSection { UserId = "u-1", GameVariables = variables }));

        Assert.Equal("u-1", Api.UserId);
        // Looks up the last variable, number 2999, which would be missing if the reply had been
        // cut short.
        Assert.Equal(Count - 1, QuorvantRemoteConfig.instance.GetValue($"tuning_variable_{Count - 1:D4}", 0));
        Assert.Single(app.RequestsTo(Status));
    }

    /// <summary>
    /// A 500 is tried five times. In the second case the reply arrives, but gameVariables is a list
    /// where an object belongs: it is refused as a whole, so even its valid userId is not applied,
    /// and it is not asked for again.
    /// </summary>
    [Theory]
    [InlineData(500, "", 5)]
    [InlineData(200, """{ "userId": "u-1", "isHt": true, "gameVariables": [] }""", 1)]
    public void A_failed_status_applies_nothing_but_releases_those_who_wait(int status, string body, int attempts)
    {
        using var app = Connected(Client.WithBackendRule(Status, new() { Status = status, Body = body }));

        Assert.Equal(attempts, app.RequestsTo(Status).Count);
        // The same object and not just an equal one: the initial value was never replaced.
        Assert.Same(StatusResponse.Empty, Api.StatusResponse);
        Assert.NotEqual("u-1", Api.UserId);
        Assert.False(QuorvantRemoteConfig.instance.IsInitialised);
        Assert.StartsWith("[QuorvantApi] [OnCheckStatusError] error: ", app.TakeErrorTexts()[^1]);
    }

    [Fact]
    public void Only_a_different_user_id_asks_again_and_a_failure_then_keeps_the_earlier_status()
    {
        using var app = Connected();
        var earlier = Api.StatusResponse;
        app.SetBackendRule(Status, new() { Failure = PathFailure.Garbage });

        // Setting the id that is already in use sends nothing. The two status requests counted
        // below are the one from the launch and the one for someone-else.
        Api.SetUserId(Api.UserId);
        Api.SetUserId("someone-else");
        app.Run(1);

        Assert.Equal(2, app.RequestsTo(Status).Count);
        Assert.Contains("someone-else", app.RequestsTo(Status)[1].Body);
        // The unreadable reply leaves the earlier response object in place, even though the user
        // id has changed.
        Assert.Same(earlier, Api.StatusResponse);
        Assert.NotEmpty(app.Log.TakeErrors());
    }

    /// <summary>
    /// Reads the user ids handed to analytics, in the order of the record, so an id reported twice
    /// would show.
    /// </summary>
    static IEnumerable<string?> AnalyticsUserIds(TestApp app) =>
        app.Platform.Analytics.Read().Where(record => record.Call == "userId").Select(record => record["value"]);
}
