/*
 * Checks how the result of a server command is polled for. Each test scripts the replies, starts
 * one or more commands through Api, and runs the app until the expected number of outcomes is in
 * the shared list. The requests then show how often, when and in what order the server was asked.
 */
using Bumpvale.Local;
using QuorvantSDK;
using static Bumpvale.Tests.Publisher.PublisherSetup;

namespace Bumpvale.Tests.Publisher;

public sealed class CommandTests : IDisposable
{
    const string Commands = "commands/*";

    static readonly BackendResponse TooEarly = new(425);
    static readonly BackendResponse Done = BackendResponse.Ok("""{"balance":12}""");

    readonly TestApp _app = Connected(WithoutSender);
    readonly List<string> _results = [];

    public void Dispose()
    {
        // Only errors of the request helper may be left over, so a test that causes others must
        // take them itself.
        Assert.All(_app.TakeErrorTexts(), error => Assert.StartsWith("[WebRequestHelper]", error));
        _app.Dispose();
    }

    [Fact]
    public void Polls_grow_apart_until_the_result_comes()
    {
        var times = _app.Script(Commands, TooEarly, TooEarly, TooEarly, TooEarly, Done);
        float start = Time.Now;

        RunToTheEnd("c");

        // The first gap counts from the call itself. After it the waits grow by half a second, so
        // the polls fall at about 1, 4.5, 8.5, 13 and 18 seconds.
        AssertGaps([start, .. times], 1, 3.5f, 4, 4.5f, 5);
        Assert.Equal(["c: 12"], _results);
    }

    /// <summary>
    /// 404, 400 and 500 end the polls at once, while 503 and an unreadable body use up all five.
    /// The id that contains these numbers shows that they count only as a status. A blank id or
    /// ".." fails without a request.
    /// </summary>
    [Theory]
    [InlineData("c", 404, "", 1)]
    [InlineData("c", 400, "", 1)]
    [InlineData("c", 500, "", 1)]
    [InlineData("c", 503, "", 5)]
    [InlineData("id-404-400-500", 200, "<html>", 5)]
    [InlineData(" ", 200, "{}", 0)]
    [InlineData("..", 200, "{}", 0)]
    public void Only_a_stop_status_ends_the_polls_early(string id, int status, string body, int polls)
    {
        _app.Script(Commands, new BackendResponse(status, body));
        int requestsBefore = _app.Platform.Backend.Requests.Count;

        RunToTheEnd(id);

        // Counts requests to any path, so one that strayed from the commands would be noticed.
        Assert.Equal(polls, _app.Platform.Backend.Requests.Count - requestsBefore);
        Assert.Equal([$"{id}: failed"], _results);
    }

    [Fact]
    public void An_id_cannot_lead_the_poll_to_another_endpoint()
    {
        RunToTheEnd("../post/game-key?a=1#");

        // The slashes, "?" and "#" are escaped, so the whole id stays one segment below commands.
        Assert.Equal("/commands/..%2Fpost%2Fgame-key%3Fa%3D1%23?", _app.Platform.Backend.Requests[^1].Url.PathAndQuery);
    }

    [Fact]
    public void Commands_are_polled_one_at_a_time_even_when_a_callback_throws()
    {
        _app.Script(Commands, TooEarly, new(404), Done);

        // Command "a" gets 425 and then 404, and its failure callback throws. "b" must still
        // start, and only after "a" has ended.
        Api.ExecuteCommand("a", () => _results.Add("a"), () => throw new IOException("The caller failed."));
        Api.ExecuteCommand("b", result => _results.Add($"b: {result.balance}"), null);
        // Two results are awaited for three commands, because "a" adds none. The last scripted
        // reply serves both "b" and "c".
        RunToTheEnd("c", results: 2);

        Assert.Equal(["a", "a", "b", "c"], _app.RequestsTo(Commands).Select(request => request.Path[^1..]));
        Assert.Equal(["b: 12", "c: 12"], _results);
        Assert.Single(_app.TakeErrorTexts(), error => error.Contains("The caller failed."));
    }

    void RunToTheEnd(string id, int results = 1)
    {
        Api.ExecuteCommand<CommandScoreResult>(
            id, result => _results.Add($"{id}: {result.balance}"), () => _results.Add($"{id}: failed"));
        _app.RunUntil(() => _results.Count == results);
    }
}
