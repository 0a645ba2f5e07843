/*
 * Follows a score from NetworkStatsSender.SubmitData to the backend and back to the sender's
 * events. Start launches the app and subscribes to success, failure and balance changes, which
 * gather in _events in the order they are raised. Most tests then wait with RunUntilKeyRegistered,
 * because a score needs a registered signing key before it can go out. The tests cover the query,
 * throttling, dropped scores, the synchronous and asynchronous routes, and the backend's own check
 * of signature and credentials.
 */
using Bumpvale.Local;
using Bumpvale.Platform;
using FraudDetector;
using QuorvantSDK;
using static Bumpvale.Tests.Publisher.PublisherSetup;

namespace Bumpvale.Tests.Publisher;

public sealed class ScoreTests
{
    readonly List<string> _events = [];

    static NetworkStatsSender Sender => NetworkStatsSender.instance;

    [Fact]
    public void A_submission_sends_each_value_under_its_own_name()
    {
        using var app = Start(Client);
        app.RunUntilKeyRegistered();
        var device = App.Get<IDeviceInfo>();

        Sender.SubmitData(7, amount: 2, isNewRecord: false, isBoss: true, milestone: 3);
        // Read before another frame runs, so that it matches the second in which the score was
        // submitted.
        long now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
        app.Run(1);

        // Only the start is compared, since the signature depends on a key made for this launch.
        Assert.StartsWith(
            $"game_id={device.PackageId}&gameVersion={device.Version}&user_id={Api.UserId}"
            + $"&gaid={Api.Idfa}&idfv={Api.Idfv}&score=7&amount=2&is_boss=True&is_new_record=False&milestone=3"
            + $"&timestamp={now}&signature=",
            Assert.Single(app.RequestsTo(ScorePath)).RawQuery);
        Assert.Equal(["success"], _events);
    }

    [Fact]
    public void Scores_from_before_the_start_up_are_all_sent_a_throttle_apart()
    {
        using var app = Start(Client.WithRemote("score_submit_throttle_time", 4));
        var times = app.Script(ScorePath, BackendResponse.Ok());

        // Submitted before the key is registered, so it has to wait. The other two follow once it
        // is out and queue behind it, which gives three sends with two gaps of four seconds.
        Sender.SubmitData(1);
        app.RunUntil(() => times.Count == 1);
        Sender.SubmitData(2);
        Sender.SubmitData(3);
        app.Run(15);

        Assert.Equal(["1", "2", "3"], app.RequestsTo(ScorePath).Select(request => request.Query("score")));
        AssertGaps(times, 4, 4);
    }

    [Fact]
    public void A_score_made_during_the_automated_play_block_is_dropped_for_good()
    {
        using var app = Start(Client);
        app.RunUntilKeyRegistered();

        // The block is lifted again before a frame runs, so the score can only have been dropped
        // within SubmitData itself and not at the time of sending.
        FraudDetectorController.instance.IsBlocked = true;
        Sender.SubmitData(1);
        FraudDetectorController.instance.IsBlocked = false;
        Sender.SubmitData(2);
        app.Run(5);

        Assert.Equal(["2"], app.RequestsTo(ScorePath).Select(request => request.Query("score")));
    }

    [Fact]
    public void A_clock_that_is_set_back_does_not_hold_scores()
    {
        using var app = Start(Client);
        app.RunUntilKeyRegistered();
        Sender.SubmitData(1);

        // A throttle that trusted the wall clock would now hold the second score for about an
        // hour; here it has to arrive within two seconds.
        app.Clock.SetBack(TimeSpan.FromHours(1));
        Sender.SubmitData(2);
        app.Run(2);

        Assert.Equal(2, app.Platform.Backend.Player.LastScore);
    }

    [Theory]
    [InlineData(2.5f, 1)]
    [InlineData(3.5f, 0)]
    public void A_score_waits_three_seconds_for_the_key_and_is_then_dropped_silently(float keyDelaySeconds, int sent)
    {
        using var app = Start(Client.WithBackendRule(KeyPath, new() { DelaySeconds = keyDelaySeconds }));
        // The wait is measured from the moment the key request is out. A key after 2.5 seconds is
        // within the three-second limit and the score is sent; after 3.5 seconds it has been
        // dropped.
        app.RunUntil(() => app.RequestsTo(KeyPath).Count > 0);

        Sender.SubmitData(1);
        app.Run(10);

        Assert.Equal(sent, app.RequestsTo(ScorePath).Count);
        // With sent at 0 the expected list is empty, so a dropped score must not raise the failure
        // event either.
        Assert.Equal(Enumerable.Repeat("success", sent), _events);
    }

    [Theory]
    [InlineData(false, ScorePath, 500, "failed", "Data send ERROR!")]
    [InlineData(true, AsyncScorePath, 500, "failed", "Data send ERROR!")]
    [InlineData(true, AsyncScorePath, 200, "", "Command FAIL")]
    [InlineData(true, "commands/*", 500, "", "Command FAIL")]
    public void Only_a_failed_request_raises_the_failure_event(
        bool isAsync, string path, int status, string events, string error)
    {
        using var app = Start(Client
            .WithRemote("score_send_async", isAsync)
            .WithBackendRule(path, new() { Status = status, Body = "{}" }));
        app.RunUntilKeyRegistered();

        Sender.SubmitData(1);
        app.Run(15);

        Assert.Equal(events, string.Join(' ', _events));
        Assert.Equal($"[ScoreSend]: {error}", app.TakeErrorTexts()[^1]);
        // The balance stays at -1 as long as the server has not supplied one.
        Assert.Equal(-1, NetworkStatsSender.Balance);
    }

    [Fact]
    public void An_asynchronous_score_announces_the_balance_before_its_success()
    {
        using var app = Start(Client.WithRemote("score_send_async", true));
        app.RunUntilKeyRegistered();
        app.Platform.Backend.Player.Balance = 40;

        Sender.SubmitData(1);
        app.Run(10);

        // The backend's balance of 40 grows by one with this score, and the listener hears of it
        // before the success.
        Assert.Equal(["balance 41", "success"], _events);
        Assert.Equal(41, NetworkStatsSender.Balance);
        // An error mentioning 425 is logged on the way, yet the score still succeeds, so a logged
        // error alone does not mean a lost score.
        Assert.Contains("425", Assert.Single(app.TakeErrorTexts()));
    }

    [Fact]
    public void The_backend_refuses_a_score_that_was_changed_signed_with_another_key_or_sent_without_credentials()
    {
        using var app = Start(Client);
        app.RunUntilKeyRegistered();
        Sender.SubmitData(1);
        var backend = app.Platform.Backend;
        var genuine = Assert.Single(app.RequestsTo(ScorePath));
        // Hands the backend the recorded request again with one piece of its URL replaced,
        // bypassing the client.
        int StatusOf(string from, string to) =>
            backend.Handle(genuine with { Url = new(genuine.Url.OriginalString.Replace(from, to)) }).Status;

        Assert.Equal(403, StatusOf("score=1", "score=9"));
        // The signature has to arrive unescaped: even its == padding written as %3D%3D is refused.
        Assert.Equal(403, StatusOf("==", "%3D%3D"));
        // The unchanged request still passes, which shows that the two refusals above came from
        // the changes.
        Assert.Equal(200, backend.Handle(genuine).Status);
        // No credentials, the scheme alone, another user's, and the right value with one character
        // too many.
        string[] wrongCredentials =
            ["", "Basic", $"Basic {Convert.ToBase64String("user:password"u8)}", $"{genuine.Headers["Authorization"]}="];
        Assert.All(wrongCredentials, authorization => Assert.Equal(401, backend.Handle(genuine with
        {
            Headers = new Dictionary<string, string> { ["Authorization"] = authorization },
        }).Status));

        using var other = new SystemKeyGenerator().CreateRsa(1024);
        // Registering another key replaces the launch's own, so the genuine request no longer
        // verifies. This has to come last, as the checks above need the first key.
        Api.Handshake(Convert.ToBase64String(other.ExportSubjectPublicKeyInfo()), null, null);
        Assert.Equal(403, backend.Handle(genuine).Status);
    }

    /// <summary>
    /// Subscribes before a test submits its first score, so that no event is missed.
    /// </summary>
    TestApp Start(TestSetup setup)
    {
        var app = TestApp.Start(setup);
        Sender.StatSendMessageSuccess += () => _events.Add("success");
        Sender.StatSendMessageFailed += () => _events.Add("failed");
        NetworkStatsSender.OnBalanceUpdated += balance => _events.Add($"balance {balance}");
        return app;
    }
}
