/*
 * Checks the gate that holds the game back until a server has accepted the user, and that looks
 * for a VPN among the network adapters. Most tests start the app with a chosen server verdict and
 * adapter list, give consent, and then compare three things: whether the gate has passed, whether
 * its cover is in the scene, and how many checks were sent. Consent, a network and the user's ids
 * must all be there before the first check goes out. Later tests change the adapters or the
 * backend rule while the app runs and follow the dialogs, the cover and the return to the
 * foreground.
 */
using Bumpvale.Local;
using Bumpvale.Platform;
using VXKit.VpnChecker;
using static Bumpvale.Tests.Privacy.PrivacySetup;

namespace Bumpvale.Tests.Privacy;

public sealed class SanityGateTests
{
    const string Check = "get/sanityCheck";

    static readonly AdaptersSection NoVpn = new() { List = [new("eth0")] };
    /// <summary>
    /// The capital letter makes the tests that use this list depend on a name match that ignores
    /// case.
    /// </summary>
    static readonly AdaptersSection Vpn = new() { List = [new("eth0"), new("Tun0")] };

    static VpnCheckerController Gate => VpnCheckerController.instance;

    static bool IsCovered => Scene.Find("GateCover") is not null;

    /// <summary>
    /// The default verdict lets the user in, so a test only names the field that it wants refused.
    /// </summary>
    static TestSetup Gated(SanitySection verdict, AdaptersSection adapters) => ConsentAnd(typeof(VpnCheckerController))
        .WithLocalServices(SanitySection.Name, verdict)
        .WithLocalServices(AdaptersSection.Name, adapters);

    [Fact]
    public void The_gate_waits_unseen_for_consent_and_a_network_and_then_asks_once()
    {
        using var app = TestApp.Start(Gated(new(), NoVpn));
        bool ran = false;
        Gate.ExecuteWhenInited(() => ran = true);
        // Stops at once if a cover shows up, and otherwise gives the gate four seconds to do
        // something wrong before consent.
        app.RunUntil(() => IsCovered || Time.Now > 4);
        app.Leave(TimeSpan.FromSeconds(5));
        app.Run(1);
        Assert.Equal((false, 0), (IsCovered, app.CountRequests(Check)));

        // The network goes before consent is given, so that consent alone cannot release the
        // request. The return to the foreground that follows must not release it either.
        app.SetReachable(false);
        app.GiveConsent();
        app.Run(1);
        app.Leave(TimeSpan.FromSeconds(5));
        app.Run(1);
        Assert.False(Gate.isTestPassed || IsCovered || ran);
        app.SetReachable(true);
        app.Run(1);

        Assert.Equal((true, false, true), (Gate.isTestPassed, IsCovered, ran));
        Assert.Empty(app.Platform.Dialogs.Open);
        var request = Assert.Single(app.Platform.Backend.RequestsTo(Check));
        // Compares the names of the parameters and their order, not their values.
        Assert.Equal(
            ["package", "gameVersion", "gaid", "user_id", "idfv", "c_adv"],
            request.RawQuery.Split('&').Select(pair => pair.Split('=')[0]));
    }

    [Fact]
    public void The_request_waits_for_the_users_ids()
    {
        using var app = TestApp.Start(Gated(new(), NoVpn)
            .WithLocalServices(IdsSection.Name, new IdsSection { DelaySeconds = 6 }));
        app.GiveConsent();
        app.Run(1);
        // Proves that the ids are still pending at this point. Without it, a count of zero
        // requests could have another cause.
        Assert.False(VXKit.UserId.UserIdController.instance.IsGettersDone);
        Assert.Equal((false, 0), (Gate.isTestPassed, app.CountRequests(Check)));

        app.RunUntil(Gate.GetIsTestPassed, limitSeconds: 6);

        Assert.Contains("gaid=", app.Platform.Backend.RequestsTo(Check)[0].RawQuery, StringComparison.Ordinal);
    }

    /// <summary>
    /// A VPN needs a matching name, an adapter that is up and an address: tap0 fails once for each
    /// of the last two, and wlan0 fails by its name. With the skip flag, ppp0 is still reported to
    /// the analytics, but the server is told "false". The gate passes in all five rows, because the
    /// default verdict accepts the user.
    /// </summary>
    [Theory]
    [InlineData("utun3", true, true, false, "true", 1)]
    [InlineData("ppp0", true, true, true, "false", 1)]
    [InlineData("tap0", false, true, false, "false", 0)]
    [InlineData("tap0", true, false, false, "false", 0)]
    [InlineData("wlan0", true, true, false, "false", 0)]
    public void An_active_VPN_is_reported_but_only_the_server_decides(
        string name, bool isUp, bool hasAddress, bool skip, string header, int events)
    {
        using var app = TestApp.Start(
            Gated(new(), new() { List = [new(name, isUp, hasAddress)] }).WithRemote("vpn_check_skip", skip));

        app.GiveConsent();
        app.RunUntil(Gate.GetIsTestPassed);

        Assert.Equal(header, app.Platform.Backend.RequestsTo(Check)[0].Headers["vd"]);
        var reports = app.Platform.Analytics.Named("vpn_found");
        Assert.Equal(events, reports.Count);
        // The event has no idfv, although the request to the server carries one. The exact list of
        // keys below pins the same difference.
        Assert.All(reports, report => Assert.Equal(
            (name, header, "low", "true", null),
            (report["vpn_interface_name"], report["vd"], report["fraudScore"], report["c_adv"], report["idfv"])));
        Assert.All(reports, report => Assert.Equal(
            [
                "package", "gameVersion", "vd", "isValidUser", "isUsingVpn", "isFromAllowedCountry", "fraudScore",
                "vpn_interface_name", "gaid", "user_id", "c_adv",
            ],
            report.Parameters.Keys));
    }

    [Fact]
    public void A_refused_VPN_blocks_the_game_until_it_is_turned_off()
    {
        using var app = TestApp.Start(Gated(new() { AllowVpn = false }, Vpn));
        app.GiveConsent();
        WaitForDialog(app, VpnCheckerPopups._MSG_TEXT);

        // Ok closes the dialog but leaves the cover as the only thing to touch. While the VPN is
        // still on, the dialog returns without a second request, so the count stays at 1.
        app.Tap("Ok");
        Assert.Equal("GateCover", Assert.Single(app.ReachableControls).SceneObject.Name);
        WaitForDialog(app, VpnCheckerPopups._MSG_TEXT);
        Assert.Equal((false, 1), (Gate.isTestPassed, app.CountRequests(Check)));

        // The adapters must change before the tap, because Ok is what leads to the new look at
        // them. Only then is the second request sent.
        app.SetLocalServices(AdaptersSection.Name, NoVpn);
        app.Tap("Ok");
        app.Run(1.5f);
        Assert.Equal((true, false, 2), (Gate.isTestPassed, IsCovered, app.CountRequests(Check)));
        Assert.Empty(app.ReachableControls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_warning_follows_the_detection_even_when_the_server_is_not_told(bool skip)
    {
        // The server refuses the user, not the VPN, yet the VPN text is expected in both rows. The
        // choice of text therefore rests on what was detected on the device and not on the header,
        // which is "false" when the check is skipped.
        using var app = TestApp.Start(Gated(new() { ValidUser = false }, Vpn).WithRemote("vpn_check_skip", skip));
        app.GiveConsent();
        WaitForDialog(app, VpnCheckerPopups._MSG_TEXT);

        Assert.Equal(VpnCheckerPopups._MSG_HEADER, app.Platform.Dialogs.Open[0].Title);
        Assert.Equal(skip ? "false" : "true", app.Platform.Backend.RequestsTo(Check)[0].Headers["vd"]);
    }

    [Fact]
    public void A_VPN_that_was_turned_on_meanwhile_is_tested_at_the_return_to_the_foreground()
    {
        using var app = TestApp.Start(Gated(new() { AllowVpn = false }, NoVpn));
        app.GiveConsent();
        // Moves well past the launch, since a return soon after it is not tested at all. The first
        // return then finds no VPN and sends nothing, which shows that the later request comes
        // from the changed adapters.
        app.Run(4);
        app.Leave(TimeSpan.FromMinutes(1));
        app.Run(1);
        Assert.Equal((true, 1), (Gate.isTestPassed, app.CountRequests(Check)));

        app.SetLocalServices(AdaptersSection.Name, Vpn);
        app.Leave(TimeSpan.FromMinutes(1));
        WaitForDialog(app, VpnCheckerPopups._MSG_TEXT);
        Assert.Equal((false, true, 2), (Gate.isTestPassed, IsCovered, app.CountRequests(Check)));

        // With the dialog open, the back key quits the game and does not uncover it.
        app.PressKey(Key.Back);
        app.Step();
        Assert.True(app.App.IsQuitRequested);
    }

    [Fact]
    public void A_request_in_flight_covers_nothing_and_a_touch_on_the_cover_asks_again()
    {
        // The delay of two seconds leaves time to act while the request is on its way.
        using var app = TestApp.Start(Gated(new() { AllowVpn = false }, Vpn)
            .WithBackendRule(Check, new() { DelaySeconds = 2 }));
        app.GiveConsent();
        app.RunUntil(() => app.CountRequests(Check) == 1);
        // A second try during a running request is dropped: the count is still 1 a second later.
        app.Do(Gate.TryAgainClick);
        app.Run(1);
        Assert.False(Gate.isTestPassed || IsCovered);
        Assert.Empty(app.Platform.Dialogs.Open);
        Assert.Equal(1, app.CountRequests(Check));
        WaitForDialog(app, VpnCheckerPopups._MSG_TEXT);

        app.Tap("Ok");
        app.SetLocalServices(AdaptersSection.Name, NoVpn);
        app.Tap("GateCover");
        // Shorter than the server's delay of two seconds, so the cover is seen to go as soon as
        // the new request starts and not when its answer arrives.
        app.Run(0.2f);
        Assert.False(IsCovered);
        app.RunUntil(Gate.GetIsTestPassed, limitSeconds: 3);
        Assert.Equal(2, app.CountRequests(Check));
        Assert.Empty(app.Platform.Dialogs.Open);
    }

    [Fact]
    public void A_return_soon_after_the_launch_asks_nothing_new()
    {
        using var app = TestApp.Start(Gated(new() { AllowVpn = false }, NoVpn));
        app.GiveConsent();
        app.RunUntil(Gate.GetIsTestPassed);
        // The case only holds for a return close to the launch. If the start-up takes three
        // seconds or more, the test stops here and shows the time, before the return could give a
        // misleading result.
        Assert.True(Time.Real < 3, $"consent took {Time.Real} s");

        // A VPN is now present and would be refused, so a new check would show in both values
        // below.
        app.SetLocalServices(AdaptersSection.Name, Vpn);
        app.Leave(TimeSpan.FromSeconds(0.1));
        app.Run(1);

        Assert.Equal((true, 1), (Gate.isTestPassed, app.CountRequests(Check)));
    }

    /// <summary>
    /// A blank remote address falls back to a built-in one. In the second row the dialog shows the
    /// address as it is, but the link escapes it: "?", "=" and "&amp;" become %3F, %3D and %26, so
    /// the address cannot add fields of its own to the mail.
    /// </summary>
    [Theory]
    [InlineData(" ", "support@korvel.example", "support@korvel.example")]
    [InlineData("a?bcc=b&c@help.example", "a?bcc=b&c@help.example", "a%3Fbcc%3Db%26c@help.example")]
    public void An_invalid_account_can_only_write_to_support_or_quit(string remote, string shown, string linked)
    {
        // The reply leaves out whether the user is valid, and the missing field counts against the
        // user.
        using var app = TestApp.Start(Gated(new(), NoVpn)
            .WithBackendRule(Check, new() { Body = """{"isFromAllowedCountry":true}""" })
            .WithRemote(VpnCheckerPopups.REMOTE_CUSTOMER_EMAIL, remote)
            .WithLocalServices(IdsSection.Name, new { appSetId = "set-1" }));
        app.GiveConsent();
        string message = $"It looks like there is something wrong with your account, please contact {shown} ";
        WaitForDialog(app, message);
        Assert.True(IsCovered);

        app.Tap("Contact support");
        app.Run(2);
        Assert.Equal(
            $"mailto:{linked}?subject=User%20Support%20Request%20-%20Unable%20to%20Access%20Game&body=ID%3A%20set-1",
            app.Platform.UrlOpener.LastOpened?.OriginalString);
        // The same dialog comes back, so writing to support does not open the game.
        app.Tap("Close");
        WaitForDialog(app, message);

        app.Tap("Quit");
        app.Step();
        Assert.True(app.App.IsQuitRequested);
    }

    [Theory]
    [InlineData(PathFailure.Garbage)]
    [InlineData(PathFailure.Empty)]
    [InlineData(PathFailure.Huge)]
    [InlineData(PathFailure.Late)]
    [InlineData(PathFailure.Dropped)]
    public void A_failed_request_covers_nothing_and_is_sent_again_on_Ok(PathFailure failure)
    {
        // No failure counts as a verdict: the gate neither passes nor covers the game, and the
        // timeout text is shown for all five kinds.
        using var app = TestApp.Start(Gated(new(), NoVpn).WithBackendRule(Check, new() { Failure = failure }));
        app.GiveConsent();
        WaitForDialog(app, VpnCheckerPopups._MSG_TIMEOUT);
        Assert.False(Gate.isTestPassed || IsCovered);

        // The rule is replaced before the tap, so that the request sent by Ok meets a working
        // server.
        app.SetBackendRule(Check, new());
        app.Tap("Ok");
        app.RunUntil(Gate.GetIsTestPassed, limitSeconds: 1);
    }

    [Fact]
    public void By_default_the_adapters_are_this_machines_own()
    {
        using var app = TestApp.WithScene();

        Assert.Equal(
            System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces().Select(adapter => adapter.Name),
            App.Get<INetworkAdapters>().List().Select(adapter => adapter.Name));
    }

    [Fact]
    public void The_adapters_are_scanned_at_most_once_a_frame()
    {
        var adapters = new CountedAdapters();
        // The counting list has to be in place before the start, so that the detector gets it from
        // its first scan on.
        using var app = TestApp.Start(TestSetup.Services with
        {
            BeforeStart = launch => launch.App.Provide<INetworkAdapters>(adapters),
        });

        // Both calls run within one frame, so the second must reuse the first result. After the
        // step, a new frame allows one more scan.
        app.Do(() => Assert.True(VpnDetector.IsVpnDetected() && VpnDetector.IsVpnDetected()));
        Assert.Equal(1, adapters.Scans);
        app.Step();
        app.Do(() => VpnDetector.IsVpnDetected());
        Assert.Equal((2, "tun0"), (adapters.Scans, VpnDetector.FoundVpnInterfaceName));
    }

    sealed class CountedAdapters : INetworkAdapters
    {
        public int Scans { get; private set; }

        public IReadOnlyList<NetworkAdapter> List()
        {
            Scans++;
            return [new("eth0"), new("tun0")];
        }
    }

    /// <summary>
    /// Waits for a dialog, then runs 0.2 seconds longer so that a second one opened by mistake
    /// would fail the single check. A dialog that is already open ends the wait at once, so callers
    /// close the old one first.
    /// </summary>
    static void WaitForDialog(TestApp app, string message)
    {
        app.RunUntil(() => app.Platform.Dialogs.Open.Count > 0);
        app.Run(0.2f);
        Assert.Equal(message, Assert.Single(app.Platform.Dialogs.Open).Message);
    }
}
