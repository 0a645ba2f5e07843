/*
 * Plays a short game against a backend that fails in chosen ways and checks that the player's save
 * comes out as it does with a healthy one. SaveAfterATurn does the whole run: it launches with the
 * faulty rules, sends the requests, plays a turn, waits and returns the stored game as text. The
 * theory compares that text with a faultless run, while the second test only connects, with a
 * status reply that is too large.
 */
using Bumpvale.Local;
using Plinkara.Scripts;
using static Bumpvale.Tests.Publisher.PublisherSetup;

namespace Bumpvale.Tests.Publisher;

public sealed class FaultyServerTests
{
    // Faulty together are the endpoints of which none keeps the client from reaching another.
    static readonly string[][] Stages =
    [
        ["android/*", KeyPath, "unifiedid/*", "rampid/*", "webclient/*"],
        [ScorePath],
        [AsyncScorePath],
        ["commands/*"],
    ];

    [Theory]
    [InlineData(PathFailure.Empty, null)]
    [InlineData(PathFailure.Garbage, null)]
    [InlineData(PathFailure.Huge, null)]
    [InlineData(PathFailure.Late, null)]
    [InlineData(PathFailure.Dropped, null)]
    [InlineData(PathFailure.None, 500)]
    public void No_reply_disturbs_the_game_or_its_save_and_every_caller_hears_once(PathFailure failure, int? status)
    {
        string undisturbed = SaveAfterATurn([], new());

        Assert.All(Stages, paths =>
            Assert.Equal(undisturbed, SaveAfterATurn(paths, new() { Failure = failure, Status = status })));
    }

    [Fact]
    public void A_reply_over_the_clients_limit_is_refused()
    {
        const int LimitBytes = 2 << 20;
        // The filler alone is 2 << 20 = 2,097,152 characters, so the JSON around it takes the body
        // past the limit.
        string padded = $$"""{ "userId": "u-1", "lft": "{{new string('x', LimitBytes)}}" }""";
        using var app = Connected(Client.WithBackendRule("android/status/v2", new() { Body = padded }));

        Assert.NotEqual("u-1", Api.UserId);
        Assert.EndsWith("The reply is too long", app.TakeErrorTexts()[^1]);
    }

    static string SaveAfterATurn(string[] faultyPaths, PathRule rule)
    {
        var setup = ThreeCoins.ToSetup().WithOnlyPublisher()
            .WithRemote("score_send_async", !faultyPaths.Contains(ScorePath));
        foreach (string path in faultyPaths)
            setup = setup.WithBackendRule(path, rule);
        using var app = TestApp.Start(setup);
        app.RunUntil(() => Api.IsInited);
        List<string> answered = [];
        var asked = CallEveryOtherEndpoint(answered.Add);

        CollectTheCoins(app);
        // Long frames, to outlast a late first launch and a late status behind it.
        for (int frame = 0; frame < 400; frame++)
            app.Step(TimeSpan.FromSeconds(1));

        // A path that was not asked would let the comparison of saves pass without its fault
        // having been met.
        Assert.All(faultyPaths, path => Assert.NotEmpty(app.RequestsTo(path)));
        // Sorted, because the replies may end in another order than the calls. A caller that hears
        // twice or not at all makes the lists differ.
        Assert.Equal(asked.Order(), answered.Order());
        Assert.DoesNotContain(app.Log.TakeErrors(), error => error.Exception is not null);
        Assert.Equal(10, app.Coins);
        return (string)app.Disk.Stored[StoredGame.Key];
    }
}
