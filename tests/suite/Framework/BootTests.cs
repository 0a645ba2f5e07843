/*
 * Checks how the app gets from its opening scene to the next one, by the splash or by the studio
 * boot, with services that answer, fail or answer late. Booting builds a setup in which they
 * answer and Troubled breaks one of them; the tests then run the app, mostly until the scene
 * changes, and look at the time, the tuned value and the stored keys. The tuned value tells which
 * source initialisation reached, and stays 1 if it reached none.
 */
using Bumpvale.Content;
using Bumpvale.Local;
using KorvelSDK.App;
using KorvelSDK.Preloader;
using QuorvantSDK;
using VXKit.RemoteConfig;
using VXKit.UserConsent;

namespace Bumpvale.Tests.Framework;

public sealed class BootTests
{
    /// <summary>
    /// Its presence tells the tests that the tracker was started; a splash that gives up leaves it
    /// unset.
    /// </summary>
    const string SessionsKey = "KORVEL_STATS_TOTAL_SESSIONS_PLAYED";
    const string FirstLaunchKey = "KorvelApp.is_first_launch";
    const string TunedKey = "booster_min_games_to_unlock";

    static int TunedValue => RemoteTuning.MinGamesToPlayUnlock.Value;

    [Theory]
    [InlineData(null)]
    [InlineData("studio")]
    public void The_shipped_game_opens_by_either_way_without_a_time_out(string? firstScene)
    {
        using var app = TestApp.Start(new() { FirstScene = firstScene });
        Assert.Equal(firstScene ?? "splash", Scene.Name);

        // The limit lies below the 3 to 6 seconds that a missing answer costs in the tests below,
        // so a boot that ran into such a wait can't pass.
        app.RunUntil(() => Scene.Name == GameScene.Name, limitSeconds: 1.5f);

        Assert.Equal(1, Prefs.GetInt(SessionsKey));
    }

    [Fact]
    public void With_every_service_answering_the_splash_initialises_the_framework_and_adds_only_its_own_second()
    {
        using var app = TestApp.Start(Booting(BootScenes.Splash));
        var bar = Scene.Find<Splash>()!.slider;
        List<float> shown = [];
        // Added before the app runs on, so the list starts with the bar's first step, 0.1.
        bar.OnValueChanged.AddListener(shown.Add);
        Assert.True(app.Shows("Bumpvale"));

        app.RunUntil(() => Scene.Name == "game");

        Assert.InRange(Time.Now, 1, 1.5f);
        Assert.Equal([0.1f, 0.3f, 0.5f, 0.7f, 0.8f, 0.99f], shown);
        Assert.Equal(8, TunedValue);
        Assert.Single(app.CallsTo("game"), "design GameLoaded()");
    }

    [Theory]
    [InlineData("no network", 1)]
    [InlineData("no consent", 6)]
    [InlineData("no remote values", 6)]
    [InlineData("no server variables", 6)]
    public void A_splash_that_gives_up_loads_the_game_without_initialising_anything(string trouble, float seconds)
    {
        // The splash uses no partial answers: without server variables the tuned value stays 1,
        // although the studio boot gets the remote 4 in the same trouble.
        using var app = TestApp.Start(Troubled(Booting(BootScenes.Splash), trouble));

        app.RunUntil(() => Scene.Name == "game");

        Assert.InRange(Time.Now, seconds, seconds + 0.5f);
        Assert.Equal(1, TunedValue);
        Assert.False(Prefs.HasKey(SessionsKey));
    }

    [Fact]
    public void The_game_configuration_that_the_splash_initialised_reads_what_a_later_status_brings()
    {
        using var app = TestApp.Start(Booting(BootScenes.Splash));
        app.RunUntil(() => Scene.Name == "game");

        app.SetLocalServices(PlayerSection.Name, new PlayerSection { GameVariables = { [TunedKey] = 9 } });
        QuorvantApi.instance.SetUserId("someone-else");
        app.RunUntil(() => QuorvantRemoteConfig.instance.GetValue(TunedKey, 0) == 9);

        // The tuned variable keeps the 8 it got at initialisation, while the configuration object
        // passes on the live 9.
        Assert.Equal((8, 9), (TunedValue, RemoteTuning.Config.Value.GetValue(TunedKey, 0)));
    }

    [Fact]
    public void A_splash_without_a_game_configuration_still_starts_the_tracker()
    {
        using var app = TestApp.Start(Booting(new("splash", () =>
        {
            var bar = new Slider();
            return [new SceneObject().With(bar, new Splash { slider = bar })];
        })));

        app.RunUntil(() => Scene.Name == "game");

        // The services answer here, so the 1 is due to the missing configuration and not to a
        // splash that gave up.
        Assert.Equal((1, 1), (TunedValue, Prefs.GetInt(SessionsKey)));
    }

    [Fact]
    public void A_splash_waits_in_game_time_so_a_stopped_clock_holds_it()
    {
        using var app = TestApp.Start(Troubled(Booting(BootScenes.Splash), "no consent"));
        Time.Scale = 0;

        // Eight seconds would outlast the splash's wait of 6 if it ran in real time, yet the bar
        // stands at its first step.
        app.Run(8);
        Assert.Equal(0.1f, Scene.Find<Splash>()!.slider.Value);

        Time.Scale = 1;
        app.RunUntil(() => Scene.Name == "game", limitSeconds: 7);
        Assert.False(Prefs.HasKey(SessionsKey));
    }

    [Fact]
    public void The_studio_scene_takes_the_place_of_the_splash_and_tells_the_tracker_who_plays()
    {
        // The splash keeps index 0 and the game index 1, so FirstScene alone makes the studio
        // scene open.
        var setup = Booting(BootScenes.Splash, BootScenes.Studio) with { FirstScene = "studio" };
        using var app = TestApp.Start(setup);

        app.RunUntil(() => Scene.Name == "game", limitSeconds: 1.5f);
        app.Step();

        Assert.Equal((1, 8), (Scene.Index, TunedValue));
        Assert.Single(app.CallsTo("game"), "design GameLoaded()");
        Assert.Single(app.CallsTo("game"), $"userId user_id(value={app.Platform.Backend.Player.UserId})");
    }

    [Fact]
    public void The_studio_boot_goes_on_after_a_time_out_and_initialises_with_what_it_has()
    {
        using var app = TestApp.Start(Troubled(Booting(BootScenes.Studio), "no server variables"));

        app.RunUntil(() => Scene.Name == "game");

        // Waiting 3 seconds for the server and a further 0.5 makes 3.5. Unlike the splash, this
        // boot then initialises, with the remote 4 because the server's 8 has not come.
        Assert.InRange(Time.Now, 3.5f, 4);
        Assert.Equal((4, 1), (TunedValue, Prefs.GetInt(SessionsKey)));
    }

    /// <param name="seconds">Of game time, which stands still at first: 5 for consent, 3 for the server, 0.5.</param>
    [Theory]
    [InlineData("no consent", false, 8.5f)]
    [InlineData("no server variables", true, 0.5f)]
    public void A_stopped_clock_holds_the_studio_boot_in_game_time_but_not_its_wait_for_the_server(
        string trouble, bool initialises, float seconds)
    {
        using var app = TestApp.Start(Troubled(Booting(BootScenes.Studio), trouble));
        Time.Scale = 0;

        app.Run(8);
        // Without consent the boot can't pass its first wait while the clock stands, so 5 + 3 +
        // 0.5 = 8.5 is still to come. Without server variables the wait for the server ends during
        // these 8 seconds, so it has initialised and 0.5 remains.
        Assert.Equal(("studio", initialises), (Scene.Name, Prefs.HasKey(SessionsKey)));

        Time.Scale = 1;
        app.RunUntil(() => Scene.Name == "game");
        Assert.InRange(Time.Now, seconds, seconds + 0.1f);
        Assert.Equal(1, Prefs.GetInt(SessionsKey));
    }

    [Fact]
    public void Game_analytics_may_use_the_advertising_id_only_once_the_player_has_agreed()
    {
        using var app = TestApp.Start(Troubled(Booting(BootScenes.Studio), "no consent"));
        app.RunUntil(() => Scene.Name == "game");
        // Distinct leaves open how often the setting is sent; before consent it has to be False
        // each time.
        Assert.Equal(["False"], Tracking().Distinct());

        app.Tap("Accept all");
        app.Run(0.5f);

        Assert.Equal("True", Tracking().Last());

        IEnumerable<string?> Tracking() =>
            app.Platform.Analytics.Named("advertisingIdTracking").Select(record => record["value"]);
    }

    [Theory]
    [InlineData("b", "intro", "other")]
    [InlineData("B", "game", "game")]
    public void The_remote_skin_chooses_the_scene_and_a_first_launch_scene_shows_once(
        string skin, string first, string second)
    {
        // Case counts in the name, so "B" matches neither entry and the game opens both times,
        // while "b" shows intro at the first launch and other at the second.
        var studio = Studio(boot => boot.skins = [new("a", "game"), new("b", "other", "intro")]);
        using var app = TestApp.Start(Booting(studio, Empty("intro"), Empty("other")).WithRemote("skin_name", skin));

        app.RunUntil(() => Scene.Index != 0);
        Assert.Equal(first, Scene.Name);
        // The first-launch mark has to survive a crash, or intro would show again.
        app.Crash();
        app.RunUntil(() => Scene.Index != 0);

        Assert.Equal(second, Scene.Name);
        Assert.Equal(first != second, Prefs.HasKey(FirstLaunchKey));
    }

    [Theory]
    [InlineData("game", true, "game", null)]
    [InlineData("game", false, "boot", null)]
    [InlineData("", true, "boot", null)]
    [InlineData("lost", true, "boot", "[KorvelApp] Failed to start loading scene: lost")]
    public void Without_skins_the_default_scene_is_tried_and_the_game_is_reported_loaded_in_any_case(
        string defaultScene, bool bootIsFirst, string endsIn, string? error)
    {
        var studio = Studio(boot => boot.defaultSceneName = defaultScene);
        // The second package puts the boot scene at index 2, where it must not load the default
        // scene even though FirstScene opens it directly.
        var setup = bootIsFirst ? Booting(studio) : Booting(Empty("unused"), studio);
        using var app = TestApp.Start(setup with { FirstScene = studio.Name });

        app.Run(2);

        Assert.Equal(endsIn, Scene.Name);
        Assert.Single(app.CallsTo("game"), "design GameLoaded()");
        // SingleOrDefault gives null when there is no error, as the first three cases expect, and
        // throws on more than one.
        Assert.Equal(error, app.Log.TakeErrors().Select(entry => entry.Message).SingleOrDefault());
    }

    [Fact]
    public void The_fake_bar_grows_evenly_and_stops_at_one()
    {
        List<float> progress = [];
        var bar = new FakeLoadingBar { maxExpectedLoadingTime = 0.05f, onProgressUpdate = { progress.Add } };
        using var app = TestApp.WithScene(() => [new() { Components = [bar] }]);

        app.Run(1);

        // A step of 0.4 is 0.02 of the 0.05 seconds. The third would make 1.2 and is cut to 1,
        // after which nothing more is reported in the rest of the second.
        Assert.Equal([0.4f, 0.8f, 1], progress.Select(value => MathF.Round(value, 3)));
    }

    /// <summary>All services, an empty game as scene 1, a variable that is 1, remotely 4, on the server 8.</summary>
    static TestSetup Booting(SceneDefinition first, params SceneDefinition[] others)
    {
        // The order sets the indexes that the tests compare with Scene.Index: the first scene is
        // 0, the game 1, and others follow from 2.
        var package = BumpvalePackage.Create() with { Scenes = [first, Empty("game"), .. others] };
        return new TestSetup { Package = package }
            .WithRemote("game_analytics_enabled", true)
            .WithRemote(TunedKey, 4)
            .WithLocalServices(PlayerSection.Name, new PlayerSection { GameVariables = { [TunedKey] = 8 } });
    }

    /// <summary>
    /// The last arm takes any other text, so a misspelt trouble would act like "no server
    /// variables".
    /// </summary>
    static TestSetup Troubled(TestSetup setup, string trouble) => trouble switch
    {
        "no network" => setup.Offline(),
        "no consent" => setup.WithLocalServices(RegionSection.Name, new RegionSection { Gdpr = true }),
        "no remote values" => setup.WithLocalServices(RemoteConfigSection.Name, new { failFetch = true }),
        _ => setup.WithBackendRule("android/status/v2", new() { Failure = PathFailure.Late }),
    };

    static SceneDefinition Empty(string name) => new(name, () => []);

    /// <summary>
    /// The component is built and configured anew whenever the factory runs, so the settings also
    /// hold after a crash.
    /// </summary>
    static SceneDefinition Studio(Action<KorvelApp> configure) => new("boot", () =>
        [new SceneObject().With(new KorvelApp { remoteGameConfig = RemoteTuning.Config }).Set(configure)]);
}
