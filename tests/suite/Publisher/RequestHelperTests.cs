/*
 * Tests WebRequestHelper by itself, in an app started with an empty list of services: the URL it
 * builds, how often it repeats a request, how long it pauses, and what it reports and logs. Most
 * tests script the replies for path x, pass a GET or POST routine to Run, which steps the app
 * until the routine ends, and then look at _reports. The success and failure callbacks both add to
 * that list, so its single entry shows which of them was called. xUnit creates the class anew for
 * each test, so the app and the list are not shared.
 */
using System.Text;
using Bumpvale.Local;
using Bumpvale.Platform;
using QuorvantSDK;
using static Bumpvale.Tests.Publisher.PublisherSetup;

namespace Bumpvale.Tests.Publisher;

public sealed class RequestHelperTests : IDisposable
{
    const string Origin = "https://api.example";

    readonly TestApp _app = TestApp.Start(TestSetup.Services.WithOnlyServices());
    readonly List<object> _reports = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_query_has_the_set_properties_in_order_and_then_the_unescaped_signature()
    {
        var helper = new WebRequestHelper<Query, string>(Origin, null);
        var query = new Query("a b&é", Empty: "", Missing: null, Count: -5, Flag: true);

        // Null and empty values are left out, and text is escaped as UTF-8, so é becomes %C3%A9.
        // The flag is written as .NET writes it, with a capital.
        Assert.Equal($"{Origin}//x?Text=a%20b%26%C3%A9&Count=-5&Flag=True", helper.BuildRequest("/x", query));
        Assert.Equal($"{Origin}/x?", helper.BuildRequest("x", new()));

        // The signer gets the query without its question mark. Its result is added as it is, so
        // +/== stays unescaped, and the separator & is there even when the query is empty.
        helper.WithSignature(text => $"<{text}>+/==", "sig");
        Assert.Equal($"{Origin}/x?Flag=False&sig=<Flag=False>+/==", helper.BuildRequest("x", new(Flag: false)));
        Assert.Equal($"{Origin}/x?&sig=<>+/==", helper.BuildRequest("x", new()));
    }

    /// <summary>
    /// Asking for zero attempts still makes one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    public void A_failing_get_pauses_after_every_attempt_and_reports_once(int asked, int attempts)
    {
        var times = _app.Script("x", new BackendResponse(404));

        Run(Helper<Reply>(asked).PerformGetRequestRoutine("x", new(), _reports.Add, _reports.Add));

        // Adding the end time makes the pause after the last attempt a gap of its own: five
        // attempts give five gaps of two seconds.
        AssertGaps([.. times, Time.Now], [.. Enumerable.Repeat(2f, attempts)]);
        const string Error = "[PerformGetRequestCoroutine] Error: HTTP/1.1 404 Not Found";
        Assert.Equal([Error], _reports);
        Assert.Equal([$"[WebRequestHelper] {Error}"], _app.TakeErrorTexts());
    }

    [Fact]
    public void A_get_fetches_an_unreadable_reply_again()
    {
        // The first reply has status 200 but cannot be parsed, which a GET treats as a failed
        // attempt. The second shows that numbers and text are converted into each other and
        // unknown names ignored.
        _app.Script("x", new(200, "<html>"), new(200, """{"number":"7","text":8,"unknown":[1]}"""));

        Run(Helper<Reply>(2).PerformGetRequestRoutine("x", new(), _reports.Add, _reports.Add));

        Assert.Equal([new Reply { number = 7, text = "8" }], _reports);
    }

    [Fact]
    public void A_failing_post_logs_every_attempt_and_reports_without_a_last_pause()
    {
        var times = _app.Script("x", new BackendResponse(500));

        Run(Helper<Reply>(3).PerformPostRequestRoutine("x", new(), "{}", _reports.Add, _reports.Add));

        // Three attempts have two pauses between them. The final 0 says that the routine ends with
        // the last reply, unlike a GET, which pauses once more.
        AssertGaps([.. times, Time.Now], 2, 2, 0);
        Assert.Equal(["HTTP/1.1 500 Internal Server Error"], _reports);
        Assert.Equal(3, _app.Log.TakeErrors().Count);
    }

    /// <summary>
    /// The first body fails while it is parsed, the second in the caller's callback. Both come
    /// after status 200, so the helper stops at one request although five attempts are allowed.
    /// </summary>
    [Theory]
    [InlineData("<html>", "'<' is an invalid start of a value")]
    [InlineData("{}", "The caller failed.")]
    public void A_post_is_not_repeated_once_the_server_has_taken_it(string body, string error)
    {
        var times = _app.Script("x", new BackendResponse(200, body));

        Run(Helper<Reply>(5).PerformPostRequestRoutine(
            "x", new(), "{}", _ => throw new InvalidOperationException("The caller failed."), _reports.Add));

        Assert.Single(times);
        Assert.StartsWith(error, (string)Assert.Single(_reports));
        Assert.Contains("Failed to parse response", Assert.Single(_app.TakeErrorTexts()));
    }

    [Theory]
    [InlineData("GET", 2)]
    [InlineData("POST", 0)]
    public void A_reply_refused_for_its_length_is_not_asked_for_again(string method, float pauseSeconds)
    {
        // One byte over 2 MiB, or 2,097,153, as a space takes one byte in UTF-8.
        const int TooLongBytes = (2 << 20) + 1;
        var times = _app.Script("x", BackendResponse.Ok(new string(' ', TooLongBytes)));
        var helper = Helper<string>(5);

        Run(method == "GET"
            ? helper.PerformGetRequestRoutine("x", new(), _reports.Add, _reports.Add)
            : helper.PerformPostRequestRoutine("x", new(), "{}", _reports.Add, _reports.Add));

        // Two times, one request and the end, make a single gap: the GET still takes its
        // two-second pause, while the POST ends at once.
        AssertGaps([.. times, Time.Now], pauseSeconds);
        Assert.EndsWith("The reply is too long", (string)Assert.Single(_reports));
        Assert.Contains("The reply is too long", Assert.Single(_app.TakeErrorTexts()));
    }

    [Fact]
    public void A_signer_that_fails_sends_nothing_and_reports_to_the_log_only()
    {
        // The exception comes while the URL is being built, before a request exists, and neither
        // callback is called.
        var helper = Helper<Reply>(1).WithSignature(_ => throw new InvalidOperationException("No key."), "sig");

        Run(helper.PerformGetRequestRoutine("x", new(), _reports.Add, _reports.Add));

        Assert.Empty(_app.Platform.Backend.Requests);
        Assert.Empty(_reports);
        Assert.Contains("No key.", Assert.Single(_app.TakeErrorTexts()));
    }

    /// <summary>
    /// Builds a helper with Basic credentials, the Base64 form of user:password, taken from the
    /// running app's own secrets.
    /// </summary>
    static WebRequestHelper<Query, TResponse> Helper<TResponse>(int attempts)
    {
        var secrets = App.Get<ISecrets>();
        string credentials = Convert.ToBase64String(Encoding.UTF8.GetBytes($"{secrets.ApiUser}:{secrets.ApiPassword}"));
        return new WebRequestHelper<Query, TResponse>(Origin, credentials).WithRetries(attempts);
    }

    /// <summary>
    /// Steps the app until the routine has ended, so Time.Now read straight afterwards is the time
    /// of that end, give or take a frame.
    /// </summary>
    void Run(IEnumerator<Wait> request)
    {
        var routine = RoutineRunner.StartRoutine(request);
        _app.RunUntil(() => !routine.IsRunning);
    }

    /// <summary>
    /// The order of these parameters is the order in the query string. The defaults are null or
    /// empty, so new() yields no pairs.
    /// </summary>
    sealed record Query(
        string? Text = null, string Empty = "", int? Missing = null, int? Count = null, bool? Flag = null);

    /// <summary>
    /// Being a record, it is compared by the values of its fields, which lets a test set a whole
    /// reply against an expected one.
    /// </summary>
    sealed record Reply
    {
        public int number;
        public string? text;
    }
}
