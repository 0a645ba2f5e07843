/*
 * Checks who can open the cheat panel, what its pages report and how development objects are
 * hidden. Player sets up known identifiers, OpenSettings starts the app and opens the settings
 * once the services have answered, and TapVersion taps the version text that leads to the panel.
 * Permission is judged when the settings open, so a test that changes a remote value closes and
 * reopens them.
 */
using Bumpvale.Local;
using KorvelSDK.Cheats;
using QuorvantSDK;
using VXKit.Ads;

namespace Bumpvale.Tests.Framework;

public sealed class DeveloperToolsTests
{
    const string IdList = "debug_enabled_user_ids";
    const string AdvertisingId = "aaaaaaaa-1111-4111-8111-111111111111";
    const string AppSetId = "bbbbbbbb-2222-4222-8222-222222222222";
    const string UserId = "player-7";

    static bool IsOpen => Scene.Find("CheatPanel") is not null;

    /// <summary>
    /// The list is split at commas and compared exactly, so a space or another case makes an entry
    /// miss. An empty entry must not match a missing identifier, or "x,,y" would open the panel for
    /// a player without an advertising id.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("", true, true)]
    [InlineData($"other,{AdvertisingId}", false, true)]
    [InlineData($"other, {AdvertisingId}", false, false)]
    [InlineData(AppSetId, false, true)]
    [InlineData(UserId, false, true)]
    [InlineData("PLAYER-7", false, false)]
    [InlineData($"{AppSetId},,x", false, true, IdKind.AdvertisingId)]
    [InlineData("x,,y", false, false, IdKind.AdvertisingId)]
    public void Ten_taps_on_the_version_open_the_panel_only_for_debug_users(
        string ids, bool forAll, bool opens, IdKind? missing = null)
    {
        var setup = Player(missing).WithRemote(IdList, ids).WithRemote("debug_enabled", forAll);
        using var app = OpenSettings(setup);
        // Checks the setup itself: unless the identifier is really empty, the cases with an empty
        // entry prove nothing.
        Assert.Equal(missing is null, !string.IsNullOrEmpty(QuorvantApi.instance.Idfa));

        TapVersion(app, 10);

        Assert.Equal(opens, IsOpen);
        Assert.Equal(!opens, app.Log.Messages.Contains("[CheatTapDetector] Cheats are not allowed."));
    }

    [Fact]
    public void As_shipped_the_panel_is_shut_and_a_later_permission_needs_ten_taps_without_a_pause()
    {
        using var app = OpenSettings(Player());
        // The count starts again after ten, so 20 taps give two refusals and the last count logged
        // is 10.
        TapVersion(app, 20);
        Assert.False(IsOpen);
        Assert.Equal(2, app.Log.Messages.Count(message => message == "[CheatTapDetector] Cheats are not allowed."));
        Assert.Equal("[CheatTapDetector] Taps: 10", app.Log.Messages.Last(message => message.Contains("Taps")));

        app.SetRemote("debug_enabled", true);
        app.PressKey(Key.Back);
        app.Run(2);
        app.Tap("txt_settings");
        // The pause clears the count; without that, the first of the next nine taps would open the
        // panel. The single tap after them is the tenth.
        TapVersion(app, 9);
        app.Run(2);
        TapVersion(app, 9);
        Assert.False(IsOpen);
        TapVersion(app, 1);
        Assert.True(IsOpen);

        // Back closes the panel alone and leaves the settings open below it.
        app.PressKey(Key.Back);
        Assert.False(IsOpen);
        Assert.NotNull(app.FindControl("Version"));
    }

    [Fact]
    public void Each_page_shows_its_report_and_copies_it()
    {
        using var app = OpenSettings(Player().WithRemote("debug_enabled", true));
        // The report names the rewarded ad unit and the ad statistics, so the ads are loaded
        // first.
        app.RunUntilAdsLoaded();
        TapVersion(app, 10);

        string report = Copy("txt_dev_copy");
        Assert.StartsWith("=== DEBUG INFO ===\nApp version: ", report);
        Assert.Contains($"\nAdUnit RV: {AdNetworksManager.instance.rewarded!.Identifier}\n", report);
        Assert.Contains($"Do Not Sell: False\n{AdNetworksManager.instance.StatsReport}====== QuorvantApi", report);
        Assert.Contains($"\nIDFV: {AppSetId}\nIDFA: {AdvertisingId}\nUserID: {UserId}\nIs HT: True\n", report);

        app.Tap("txt_dev_ids");
        Assert.Equal((UserId, AdvertisingId, AppSetId), (Copy("Copy UserID"), Copy("Copy IDFA"), Copy("Copy IDFV")));

        app.Tap("txt_dev_remote");
        string[] lines = Copy("txt_dev_copy").TrimEnd().Split('\n');
        // The server's game variables come first, here the pace from Player, then the platform's
        // values in ordinal order, with the API key's value hidden.
        Assert.Equal(["=== QuorvantRemoteConfig ===", "pace = 1.5", "=== Platform Remote Config ==="], lines[..3]);
        Assert.Contains("debug_enabled = true", lines);
        Assert.Contains("odeeo_api_key = (hidden)", lines);
        Assert.Equal(lines[3..].Order(StringComparer.Ordinal), lines[3..]);

        app.RunUntil(() => app.Shows("FPS: 60.0\nMemory: "), limitSeconds: 2);

        // Also proves that the copied text is on the screen, so one comparison covers both.
        string Copy(string button)
        {
            app.Tap(button);
            Assert.True(app.Shows(app.Platform.Clipboard.Text));
            return app.Platform.Clipboard.Text;
        }
    }

    [Fact]
    public void Each_time_the_settings_open_the_tools_are_first_shut_and_then_judged_afresh()
    {
        using var app = OpenSettings(Player());
        List<bool> verdicts = [];
        // Added after the settings first opened, so both verdicts belong to the second opening:
        // false shuts the tools, then true follows from the new remote value.
        Scene.Find<DevelopmentModeChecker>()!.onDevelopmentModeDetected.Add(verdicts.Add);

        app.SetRemote("debug_enabled", true);
        app.PressKey(Key.Back);
        app.Run(1);
        app.Tap("txt_settings");

        Assert.Equal([false, true], verdicts);
        TapVersion(app, 10);
        Assert.True(IsOpen);
    }

    [Fact]
    public void Without_services_nobody_is_a_debug_user_and_the_reports_keep_their_headers()
    {
        var (texts, verdicts) = (new List<string>(), new List<bool>());
        using var app = TestApp.WithScene(() =>
        [
            new SceneObject().With(
                new DevelopmentModeChecker { onDevelopmentModeDetected = { verdicts.Add } },
                new CheatPanel { onDebugInfoContentChanged = { texts.Add } },
                new RemoteConfigReportProvider { onPrint = { texts.Add } }),
        ]);
        app.Step();

        // One verdict shuts the tools and the other is the judgement, which is false as well
        // without services.
        Assert.Equal([false, false], verdicts);
        Assert.EndsWith("\n====== Ads ======\n====== QuorvantApi ======\n", texts[0]);
        Assert.Equal("=== QuorvantRemoteConfig ===\n=== Platform Remote Config ===\n", texts[1]);
    }

    [Fact]
    public void A_tap_target_without_a_button_only_warns_and_objects_for_development_are_hidden_from_players()
    {
        // Both objects start in the opposite state to the one expected, so a toggle that did
        // nothing would be noticed.
        var (forPlayers, forDevelopers) = (new SceneObject { Active = false }, new SceneObject());
        using var app = TestApp.WithScene(() =>
        [
            new SceneObject().With(new CheatTapDetector { openCheatPanel = new(), isCheatsAllowed = new() }),
            forPlayers,
            forDevelopers,
            new SceneObject().With(new DevModeToggle { targetObject = forPlayers, enableInDevMode = false }),
            new SceneObject().With(new DevModeToggle { targetObject = forDevelopers }),
            new SceneObject().With(new DevModeToggle()),
        ]);
        app.Step();

        Assert.Contains("CheatTapDetector requires a Button component.", app.Log.Messages);
        Assert.Equal((true, false), (forPlayers.Active, forDevelopers.Active));
    }

    /// <summary>
    /// A missing identifier goes on the Failing list while its value stays set. HighlyTrusted
    /// appears in the report as "Is HT: True".
    /// </summary>
    static TestSetup Player(IdKind? missing = null) => Board.None.ToSetup()
        .WithLocalServices(
            IdsSection.Name,
            new IdsSection { AdvertisingId = AdvertisingId, AppSetId = AppSetId, Failing = missing is { } id ? [id] : [] })
        .WithLocalServices(
            PlayerSection.Name,
            new PlayerSection { UserId = UserId, HighlyTrusted = true, GameVariables = { ["pace"] = 1.5 } });

    static TestApp OpenSettings(TestSetup setup)
    {
        var app = TestApp.Start(setup);
        // Both waits come before the tap, because the list of ids arrives with the remote values
        // and the user id with the status, and the verdict falls on opening. The caller disposes
        // of the app.
        app.RunUntilFetched();
        app.RunUntil(() => QuorvantApi.instance.StatusResponse is not null);
        app.Tap("txt_settings");
        return app;
    }

    /// <summary>
    /// The loop adds no pause of its own; a test that needs one runs the app between two calls.
    /// </summary>
    static void TapVersion(TestApp app, int times)
    {
        for (int tap = 0; tap < times; tap++)
            app.Tap("Version");
    }
}
