/*
 * Drives VXWebRequest, UrlBuilder and the file downloads against a backend whose answers each test
 * sets by rules. Request builds a request whose two callbacks both write to _results: the body on
 * success, Failed otherwise. A test starts an app first, runs the request, moves the app's clock
 * on and compares _results, often with the requests the backend recorded. Some tests repeat this
 * through LoopbackServer, so that the same expectations hold over a real socket.
 */
using System.Net;
using System.Net.Sockets;
using Bumpvale.Local;
using Bumpvale.Platform;
using VXKit;

namespace Bumpvale.Tests.Runtime;

public sealed class WebRequestTests
{
    const string Path = "get/thing";
    const string Failed = "(failed)";

    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts empty; only the tests that
    /// start two apps share it between rounds.
    /// </summary>
    readonly List<string> _results = [];

    /// <summary>
    /// The mapped answer echoes the request's body after "ok", so a request without a body yields
    /// plain "ok". Tests put their own rules on top of this mapping.
    /// </summary>
    static TestSetup Setup => (TestSetup.Services with
    {
        BeforeStart = app => app.Platform.Backend.Map(new(Path, request => BackendResponse.Ok("ok" + request.Body))),
    }).WithOnlyServices();

    /// <summary>
    /// The columns are status, failure, how often the rule applies, expected tries and expected
    /// result. With 503 and a limit of 2, tries one and two fail and the third reaches the mapped
    /// "ok". A 400 or 404 ends at once, 403 and 500 use up all five tries, and an empty body counts
    /// as success.
    /// </summary>
    public static TheoryData<int?, PathFailure, int?, int, string> RetryCases => new()
    {
        { null, PathFailure.None, null, 1, "ok" },
        { 400, PathFailure.None, null, 1, Failed },
        { 404, PathFailure.None, null, 1, Failed },
        { 403, PathFailure.None, null, 5, Failed },
        { 500, PathFailure.None, null, 5, Failed },
        { 503, PathFailure.None, 2, 3, "ok" },
        { null, PathFailure.Dropped, null, 5, Failed },
        { null, PathFailure.Huge, 1, 2, "ok" },
        { null, PathFailure.Empty, null, 1, "" },
    };

    [Theory]
    [MemberData(nameof(RetryCases))]
    public void The_retry_rules_hold_in_process_and_over_a_real_socket(
        int? status, PathFailure failure, int? times, int tries, string result)
    {
        var setup = Setup.WithBackendRule(Path, new() { Status = status, Failure = failure, Times = times });
        using var server = new LoopbackServer();
        foreach (var start in new Func<TestSetup, TestApp>[] { TestApp.Start, server.Start })
        {
            // Both rounds write to the same list, and a result left from the first would end the
            // wait of the second at once.
            _results.Clear();
            using var app = start(setup);

            Request().WithAuth().Run();
            app.RunUntil(() => _results.Count > 0);
            // Half a second lies between tries, and each try may add up to 0.1 s: five tries must
            // end between 2.0 and 2.5 s.
            Assert.InRange(Time.Now, (tries - 1) * 0.5f, (tries - 1) * 0.5f + tries * 0.1f);
            // Three more seconds bring out a surplus retry or a second callback before the counts
            // are checked.
            app.Run(3);

            Assert.Equal([result], _results);
            Assert.Equal(tries, app.Platform.Backend.Requests.Count);
        }
    }

    [Fact]
    public void A_post_reaches_a_real_server_as_it_was_written()
    {
        using var server = new LoopbackServer();
        using var app = server.Start(Setup);

        // The query is appended after Build, which would escape it; RawQuery must then show the
        // plus, the slash and %2B exactly as written.
        Request(UrlBuilder.Build("/" + Path, null) + "?sig=a+b/c%2B=")
            .Post(" привіт", "application/json")
            .SetRequestHeaders(new Dictionary<string, string> { ["vd"] = "true" })
            .WithAuth()
            .Run();
        app.RunUntil(() => _results.Count > 0);

        Assert.Equal(["ok привіт"], _results);
        var sent = Assert.Single(app.Platform.Backend.Requests);
        Assert.Equal(("POST", "sig=a+b/c%2B=", "true"), (sent.Method, sent.RawQuery, sent.Headers["vd"]));
        Assert.Equal("application/json", sent.Headers["Content-Type"]);
        Assert.Equal("Basic dGVzdGVyOm9wZW4gc2VzYW1l", sent.Headers["Authorization"]);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("wrong", true)]
    public void The_backend_turns_down_missing_and_wrong_credentials(string password, bool isHeaderSent)
    {
        using var app = TestApp.Start(Setup);

        Request().SetOptions(0).WithAuth(App.Get<ISecrets>().ApiUser, password).Run();
        app.Run(2);

        Assert.Equal([Failed], _results);
        // An empty password sends no Authorization header at all, while a wrong one is sent and
        // refused. The request reaches the backend once in both cases.
        Assert.Equal(isHeaderSent, Assert.Single(app.Platform.Backend.Requests).Headers.ContainsKey("Authorization"));
    }

    [Fact]
    public void Credentials_never_go_over_plain_http_to_another_machine()
    {
        using var app = TestApp.Start(Setup);
        // This has to come before Request, which builds its address at that moment.
        Prefs.SetString("qv_api_base_url_cached", "http://api.example");

        Request().WithAuth().Run();
        app.Run(4);

        Assert.Equal([Failed], _results);
        Assert.Empty(app.Platform.Backend.Requests);
        Assert.Contains("api.example", Assert.Single(app.Log.Warnings));
    }

    [Fact]
    public void A_late_answer_times_out_on_the_apps_clock_and_is_then_ignored()
    {
        using var app = TestApp.Start(Setup.WithBackendRule("*", new() { DelaySeconds = 3 }));

        Request().SetOptions(1, timeout: 2).WithAuth().Run();
        // The answer is due at 3 s and the timeout at 2 s. Nothing may arrive by 1.9 s, and by 4.9
        // s the late answer must not have added a second result.
        app.Run(1.9f);
        Assert.Empty(_results);
        app.Run(3);

        Assert.Equal([Failed], _results);
    }

    [Fact]
    public void An_answer_that_came_while_the_app_was_away_is_no_time_out()
    {
        using var server = new LoopbackServer();
        foreach (var start in new Func<TestSetup, TestApp>[] { TestApp.Start, server.Start })
        {
            using var app = start(Setup);
            Request().SetOptions(1, timeout: 2).WithAuth().Run();
            // A minute away is far beyond the two-second timeout, yet the request must still
            // succeed. The list is not cleared between rounds, hence the two results below.
            app.Leave(TimeSpan.FromMinutes(1));
            app.Run(1);
        }

        Assert.Equal(["ok", "ok"], _results);
    }

    [Fact]
    public void A_real_server_that_never_answers_times_out()
    {
        // The listener lets connections in but never replies. Port 0 makes the system pick a free
        // port, so the address can be read only after Start.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        using var app = TestApp.Start(Setup);

        Request($"http://{silent.LocalEndpoint}/").SetOptions(1, timeout: 2).Run();
        // Frames by hand: a step would wait for the socket.
        app.Clock.Advance(TimeSpan.FromSeconds(3));
        app.App.RunFrame();
        app.Step();

        Assert.Equal([Failed], _results);
    }

    [Fact]
    public void A_throttled_try_pauses_longer_and_does_not_count()
    {
        using var app = TestApp.Start(Setup.WithBackendRule(Path, new() { Failure = PathFailure.Dropped, Times = 3 }));

        Request().SetOptions(1, isWaitThrottledConnection: true).WithAuth().Run();
        app.RunUntil(() => _results.Count > 0);

        Assert.Equal(["ok"], _results);
        // Each of the three dropped tries costs about 5.5 s, so the answer comes between 16.5 and
        // 17 s. All three are survived although SetOptions was given 1.
        Assert.InRange(Time.Now, 3 * 5.5f, 3 * 5.5f + 0.5f);
    }

    [Fact]
    public void Only_a_request_that_waits_for_the_network_survives_its_absence()
    {
        using var app = TestApp.Start(Setup.Offline());

        Request().WithAuth().Run();
        Request().SetOptions(1, isWaitInternet: true).WithAuth().Run();
        // Twelve seconds are enough for the ordinary request to give up, while the waiting one
        // must stay silent until the network is back.
        app.Run(12);
        Assert.Equal([Failed], _results);

        app.SetReachable(true);
        app.Run(5);
        Assert.Equal([Failed, "ok"], _results);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void An_unusable_address_fails_like_any_other_request(string url)
    {
        using var app = TestApp.Start(Setup);

        // An empty string is not null, so Request passes it on instead of falling back to the
        // default address.
        Request(url).Run();
        app.Run(4);

        Assert.Equal([Failed], _results);
    }

    [Fact]
    public void A_download_replaces_the_whole_file_or_leaves_it_alone()
    {
        using var app = TestApp.Start(Setup.WithBackendRule("file", new() { Body = "short" }));
        string path = app.PathOf("download.txt");
        // The old text is longer than the new body, so a write that did not cut the file would
        // leave a visible tail.
        File.WriteAllText(path, "a much longer old text");

        VXNetworking.SaveLinkToFile(UrlBuilder.Build("file", null), path);
        Assert.Equal("short", File.ReadAllText(path));

        var downloader = new FileDownloader();
        Exception? error = null;
        downloader.DownloadFile(UrlBuilder.Build("absent", null), path, null, done => error = done.Error);
        app.RunUntil(() => downloader.DownloadCompleted);

        Assert.IsType<HttpRequestException>(error);
        // The pattern with Assert.Single also shows that the failed download left no second file
        // beside the old one.
        Assert.Equal("short", File.ReadAllText(Assert.Single(Directory.GetFiles(app.DataDirectory, "download*"))));
    }

    /// <summary>
    /// The question mark appears only if some value is left. In the last case the space becomes
    /// %20, &amp; becomes %26 and é its two UTF-8 bytes, while ~ stays as it is.
    /// </summary>
    [Theory]
    [InlineData("", "", "B/get/x")]
    [InlineData("1", "", "B/get/x?a=1")]
    [InlineData("x y&z=", "é~", "B/get/x?a=x%20y%26z%3D&b=%C3%A9~")]
    public void A_query_is_escaped_and_leaves_out_empty_values(string a, string b, string expected) =>
        Assert.Equal(expected, UrlBuilder.Build("B", "get/x", new Dictionary<string, string> { ["a"] = a, ["b"] = b }));

    VXWebRequest Request(string? url = null) =>
        new(url ?? UrlBuilder.Build(Path, null), _results.Add, () => _results.Add(Failed));
}
