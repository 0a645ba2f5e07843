/*
 * Plays the real board against a loopback server and checks what arrives there: launch reports,
 * the key, and scores. The usual order is to start the app, answer the consent sheet if the GDPR
 * applies, wait until the key is registered, and only then collect coins. The privacy tests search
 * the requests for one recognisable advertising id, and another test searches the log and the disk
 * for secrets. The last test cuts the connection and follows the offline panel until a score gets
 * through.
 */
using System.Globalization;
using System.Text;
using Bumpvale.Local;
using Bumpvale.Platform;
using QuorvantSDK;
using VXKit;
using VXKit.Ads;
using VXKit.UserConsent;
using static Bumpvale.Tests.Publisher.PublisherSetup;

namespace Bumpvale.Tests.Publisher;

/// <summary>The whole way from the real board to a server, over a real socket.</summary>
public sealed class CoinToServerTests : IDisposable
{
    /// <summary>
    /// Made of letters, digits and hyphens only, so URL escaping leaves it as it is and a plain
    /// text search finds it.
    /// </summary>
    const string AdvertisingId = "ad-1d-0f-the-device";

    /// <summary>
    /// Each test gets its own server, because xUnit creates a new instance of the class for each
    /// test and disposes of it afterwards.
    /// </summary>
    readonly LoopbackServer _server = new();

    static TestSetup Game => ThreeCoins.ToSetup()
        .WithLocalServices(IdsSection.Name, new IdsSection { AdvertisingId = AdvertisingId });

    static TestSetup GameUnderGdpr => Game.WithLocalServices(RegionSection.Name, new RegionSection { Gdpr = true });

    public void Dispose() => _server.Dispose();

    [Fact]
    public void An_install_reports_its_first_launch_once_and_every_launch_its_status_and_key()
    {
        using var app = _server.Start(Game.WithoutServices(typeof(Quorvant.Meta.QuorMeta)));

        app.RunUntilKeyRegistered();
        Assert.Equal(["POST /android/first-launch?", "POST /android/status/v2?"], Lines(app, "android/*"));

        app.Restart();
        app.RunUntilKeyRegistered();
        // The list of requests starts anew with the restart, so a repeated first launch would show
        // up here.
        Assert.Equal(["POST /android/status/v2?"], Lines(app, "android/*"));
        Assert.Equal(Api.Idfv, Assert.Single(app.RequestsTo(KeyPath)).Query("idfv"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_coin_arrives_as_a_verified_score_no_faster_than_the_throttle(bool isAsync)
    {
        using var app = _server.Start(Game
            .WithRemote("score_send_async", isAsync)
            .WithRemote("score_submit_throttle_time", 2));
        app.RunUntilKeyRegistered();

        CollectTheCoins(app);
        app.Run(20);

        var scores = app.RequestsTo(isAsync ? AsyncScorePath : ScorePath);
        // The board starts at 7 points and each of the three coins adds one.
        Assert.Equal(["8", "9", "10"], scores.Select(request => request.Query("score")));
        // The timestamps are whole seconds, so a gap slightly over the throttle of 2 can read as
        // 3: from 10.9 to 13.0 it goes from 10 to 13.
        var seconds = scores.Select(request => long.Parse(request.Query("timestamp")!, CultureInfo.InvariantCulture));
        Assert.All(seconds.Zip(seconds.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 2, 3));
        Assert.Equal((3, 10), (app.Platform.Backend.Player.Balance, app.Platform.Backend.Player.LastScore));
        // Only the asynchronous way brings the balance to the sender, which otherwise stays at -1.
        // It also polls for each result, and each of the three coins meets one 425, "too early",
        // that is logged as an error.
        Assert.Equal(isAsync ? 3 : -1, NetworkStatsSender.Balance);
        Assert.Equal(isAsync ? 3 : 0, app.TakeErrorTexts().Count(error => error.Contains("425")));
    }

    [Fact]
    public void Before_consent_and_after_a_refusal_the_advertising_id_stays_on_the_device()
    {
        using var app = _server.Start(GameUnderGdpr);
        app.Run(10);
        // Ten seconds without an answer to the sheet must send neither a launch report nor a key.
        Assert.Empty(app.RequestsTo("android/*").Concat(app.RequestsTo(KeyPath)));

        app.Tap("Refuse all");
        app.RunUntilKeyRegistered();
        CollectTheCoins(app);
        CallEveryOtherEndpoint(_ => { });
        app.Run(5);

        // Shows that the scores did reach the server. Without this, the check for the id would
        // also succeed if nothing had been sent.
        Assert.Equal(10, app.Platform.Backend.Player.LastScore);
        Assert.DoesNotContain(app.Platform.Backend.Requests, CarriesTheId);
        app.Log.TakeErrors();
    }

    [Fact]
    public void A_withdrawn_advertising_id_is_no_longer_sent()
    {
        using var app = _server.Start(GameUnderGdpr);
        app.Tap("Accept all");
        app.RunUntilKeyRegistered();
        // The id has to be seen once while consent holds, or its absence after the withdrawal
        // would prove nothing.
        Assert.Contains(app.RequestsTo("android/status/v2"), CarriesTheId);
        Assert.Contains(app.RequestsTo(KeyPath), CarriesTheId);

        app.Do(UserConsentController.instance.OnClickPrivacyButton);
        app.Tap("Refuse all");
        app.Run(1);
        // Requests up to here may rightly carry the id, so only later ones are judged. The second
        // that has just run lets the withdrawal take effect first.
        int before = app.Platform.Backend.Requests.Count;
        CollectTheCoins(app);
        CallEveryOtherEndpoint(_ => { });
        app.Run(5);

        Assert.Equal(10, app.Platform.Backend.Player.LastScore);
        Assert.DoesNotContain(app.Platform.Backend.Requests.Skip(before), CarriesTheId);
        app.Log.TakeErrors();
    }

    [Fact]
    public void The_ad_statistics_get_the_status_and_lose_a_withdrawn_advertising_id()
    {
        using var app = _server.Start(
            GameUnderGdpr.WithLocalServices(PlayerSection.Name, new { userId = "u-1", highlyTrusted = true }));
        app.Tap("Accept all");
        // The user id and the trust mark in the impression come from the status, so the ad must
        // wait for it.
        app.RunUntilStatus();
        Assert.Equal(("u-1", AdvertisingId, "True"), NextImpression());

        app.Do(UserConsentController.instance.OnClickPrivacyButton);
        app.Tap("Refuse all");
        app.Run(1);
        Assert.Equal(("u-1", null, "True"), NextImpression());

        (string?, string?, string?) NextImpression()
        {
            // Loads, shows and watches one ad. The analytics keep earlier impressions too, so the
            // last one is taken.
            app.RunUntilAdsLoaded();
            app.Do(() => AdNetworksManager.instance.ShowRewardedVideo(null));
            app.WatchAd();
            var impression = app.Platform.Analytics.Read().Last(record => record.Name == "ad_impression");
            return (impression["user_id"], impression["idfa"], impression["isHT"]);
        }
    }

    [Fact]
    public void Failed_requests_leave_no_credential_or_private_key_in_the_log_or_on_the_disk()
    {
        using var app = _server.Start(Game
            .WithBackendRule("android/*", new() { Status = 401 })
            .WithBackendRule(ScorePath, new() { Failure = PathFailure.Garbage }));
        app.RunUntilKeyRegistered();
        CollectTheCoins(app);
        app.Run(10);
        // The restart comes before the search, so that whatever is written when the app ends or
        // starts again is searched as well.
        app.Restart();

        // Confirms that the failure was really logged, so the search covers the messages of a
        // failed request.
        Assert.Contains("[ScoreSend]: Data send ERROR!", app.TakeErrorTexts());
        string left = string.Join('\n', [
            .. app.Log.Messages,
            .. app.Disk.Stored.Values,
            .. Directory.GetFiles(app.DataDirectory, "*", SearchOption.AllDirectories).Select(File.ReadAllText),
        ]);
        using var key = App.Get<IKeyGenerator>().CreateRsa(2048);
        // The credentials are sought in plain form and as the Base64 text of a Basic authorization
        // header. For the key, 16 Base64 characters stand for the first 12 bytes of the private
        // exponent, enough to find a shortened copy, and the last entry catches PEM text.
        string[] secrets =
        [
            LoopbackServer.Password,
            Convert.ToBase64String(Encoding.UTF8.GetBytes($"{LoopbackServer.User}:{LoopbackServer.Password}")),
            Convert.ToBase64String(key.ExportParameters(includePrivateParameters: true).D!)[..16],
            "PRIVATE KEY",
        ];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, left));
    }

    [Fact]
    public void A_failed_score_raises_the_offline_panel_until_the_connection_is_back()
    {
        using var app = _server.Start(Game);
        app.RunUntilKeyRegistered();
        app.WaitForTurn();

        app.SetReachable(false);
        // The shot brings a score that cannot be sent, and this failure is what raises the panel.
        app.Shoot(0);
        app.RunUntil(() => NoInternetPopup.Load(true).IsShown);

        // With the probes failing, only a score that gets through can tell that the server is there.
        app.SetBackendRule("generate_204", new() { Status = 500 });
        app.SetBackendRule("cdn-cgi/trace", new() { Status = 500 });
        app.SetReachable(true);
        // Submitted directly, without another shot. The log line awaited next names the score
        // request as the reason for going online.
        NetworkStatsSender.instance.SubmitData(11);
        app.RunUntil(() => app.Log.Messages.Any(line => line.EndsWith("score request succeeded | state -> ONLINE")));

        Assert.False(NoInternetPopup.Load(true).IsShown);
        app.Log.TakeErrors();
    }

    /// <summary>
    /// Looks at the address, the body and the header values together, so the id is found wherever a
    /// request carries it.
    /// </summary>
    static bool CarriesTheId(BackendRequest request) =>
        $"{request.Url} {request.Body} {string.Join(' ', request.Headers.Values)}".Contains(AdvertisingId);

    static IEnumerable<string> Lines(TestApp app, string path) =>
        app.RequestsTo(path).Select(request => $"{request.Method} {request.Url.PathAndQuery}");
}
