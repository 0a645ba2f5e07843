/*
 * Checks how the app starts its services and loads its settings, and how service hooks and
 * lifecycle events are delivered afterwards. AppInit creates the listed services, while
 * ConfigContainer reads the settings records from a JSON resource. Tests compare both lists with
 * the types found by reflection through Implementers, and read each type's static instance through
 * ReadStatic. Probe records its own hooks in order, so the sequence itself can be compared.
 * WithConfigs swaps in a settings text for the tests that need a broken or partial one.
 */
using System.Text.Json;
using Plinkara.Scripts;
using QuorvantSDK;
using VXKit;
using VXKit.RemoteConfig;

namespace Bumpvale.Tests.Runtime;

public sealed class StartupTests
{
    [Fact]
    public void Every_service_class_is_listed_and_created_once()
    {
        using var app = TestApp.Start(TestSetup.Services);
        var dispatcher = MainThreadDispatcher.instance;

        // The app has already started its services, so this second call must leave the existing
        // instances in place, as the unchanged dispatcher shows.
        AppInit.InitializeServices();

        Assert.True(AppInit.IsInited);
        Assert.Same(dispatcher, MainThreadDispatcher.instance);
        Assert.Equal(Implementers<IServiceSingleton>(), AppInit.GetTypesInit().ToHashSet());
        // The comparison above uses sets, which would hide a type listed twice; this check catches
        // it.
        Assert.Distinct(AppInit.GetTypesInit());
        Assert.All(AppInit.GetTypesInit(), type => Assert.IsType(type, ReadStatic(type, "instance")));
    }

    [Fact]
    public void The_services_are_created_in_their_fixed_order_with_the_ads_starter_first()
    {
        // The sequence is taken from the log lines that start with the prefix and compared whole.
        // Adding, removing or moving a service in the start order means changing this list too.
        string[] order =
        [
            "ServicesInitializer", "AdNetworksManager", "AppOpenAdsController", "DragTresholdFixer",
            "FirebaseRemoteConfigController", "NativePopupsController", "RateUsPopupController", "NetworkStatsSender",
            "UserIdController", "QuorvantApi", "QVSDKController", "FraudDetectorController", "QuorMeta",
            "MainThreadDispatcher", "AudioAdsController", "IosCompabilityController", "NoInternetChecker",
            "PushController", "VpnCheckerController", "UnifiedIdController", "LiveRampController",
            "QuorvantRemoteConfig", "UserConsentController", "FirebaseInitializer", "FirebaseMessagingController",
            "EarlyInters",
        ];
        const string Prefix = "[AppInit] Creating ";

        using var app = TestApp.Start(TestSetup.Services);

        Assert.Equal(order, app.Log.Messages.Where(line => line.StartsWith(Prefix)).Select(line => line[Prefix.Length..]));
    }

    [Fact]
    public void A_service_is_disabled_by_its_simple_name_only()
    {
        // The first entry is a bare class name and takes effect. The second has a namespace in
        // front, matches nothing, and so its service still exists.
        using var app = TestApp.Start(TestSetup.Services.WithSettings<ServiceSingletonSettings>(
            settings => settings.controllersDisabled = ["QuorvantRemoteConfig", "QuorvantSDK.MainThreadDispatcher"]));

        Assert.Null(QuorvantRemoteConfig.instance);
        Assert.NotNull(MainThreadDispatcher.instance);
    }

    /// <summary>
    /// Taken from the start list itself, so a service added there gets its own case in the test
    /// below.
    /// </summary>
    public static TheoryData<Type> EveryService => [.. AppInit.GetTypesInit()];

    [Theory]
    [MemberData(nameof(EveryService))]
    public void The_game_boots_plays_and_ends_with_any_one_service_disabled(Type disabled)
    {
        using var app = TestApp.Start(new TestSetup().WithoutServices(disabled));
        app.RunUntil(() => Scene.Index == 1 && GameManager.instance.IsGameRunning);
        app.WaitForTurn();

        for (int turn = 0; turn < 4; turn++)
            app.PlayTurn(turn * 15 - 20);
        app.Do(GameManager.instance.GameOver);
        app.RunUntil(() => GUIManager.instance.gameOverGUI.SceneObject.Active);
        app.Run(3);

        // Checked after a whole game, so that code which creates the disabled service on demand
        // while playing would be caught too.
        Assert.Null(ReadStatic(disabled, "instance"));
    }

    [Fact]
    public void A_service_gets_its_hooks_across_scene_loads_until_it_is_disposed()
    {
        using var app = TestApp.WithScene();
        Probe.InitializeService();
        var probe = Probe.instance;
        // While OnCreate and OnInstanceReady run, the static instance is not yet this object, so
        // these hooks cannot reach the service through it. By OnStarted it is set.
        Assert.Equal(["create False", "ready False"], probe.Calls);

        app.Step();
        Scene.Load(0);
        app.Step();
        app.Leave(TimeSpan.FromMinutes(1));
        probe.Dispose();
        app.Step(3);

        // A frame hook comes before the started hook, so OnFrame cannot count on OnStarted having
        // run. Leaving the app takes focus away before pausing, and returning undoes that in
        // reverse. The three frames stepped after Dispose must add nothing.
        Assert.Equal(
            ["frame", "started True", "frame", "focus False", "pause True", "pause False", "focus True", "dispose"],
            probe.Calls.Skip(2));
        Assert.Null(Probe.instance);
    }

    [Fact]
    public void The_hub_takes_handlers_from_any_thread_and_a_failing_one_costs_the_rest_only_that_frame()
    {
        const int Subscribers = 1000;
        using var app = TestApp.Start(TestSetup.Services.WithOnlyServices());
        app.Do(LifecycleEvents.CheckInstance);
        app.Step();
        Assert.True(LifecycleEvents.IsStartedAlready);

        List<string> calls = [];
        int counted = 0;
        bool failing = true;
        // The hub has already started, so this handler must stay silent; "start" is missing from
        // the expected calls.
        LifecycleEvents.StartEvent += () => calls.Add("start");
        LifecycleEvents.FrameEvent += () => calls.Add("first");
        LifecycleEvents.FrameEvent += () =>
        {
            if (!failing)
                return;
            failing = false;
            throw new InvalidOperationException("once");
        };
        LifecycleEvents.FrameEvent += () => calls.Add("last");
        // Kept in a variable because removal needs an equal delegate, and a second lambda with the
        // same text would not be equal to this one.
        Action count = () => Interlocked.Increment(ref counted);
        Parallel.For(0, Subscribers, _ => LifecycleEvents.FrameEvent += count);
        // In the first frame "first" runs, then the exception cuts off "last" and the thousand
        // counters, which were added later. In the second frame everything runs once, so the
        // counter reaches 1000. With the counters removed, the third frame adds only "first" and
        // "last".
        app.Step(2);
        Parallel.For(0, Subscribers, _ => LifecycleEvents.FrameEvent -= count);
        app.Step();

        Assert.Equal(["first", "first", "last", "first", "last"], calls);
        Assert.Equal(Subscribers, counted);
        Assert.Single(app.Log.TakeErrors());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not JSON")]
    [InlineData("{}")]
    public void Unusable_settings_stop_the_services_but_not_the_first_scene(string? configs)
    {
        // The hook is passed in because WithConfigs supplies a package of its own. A null text
        // stands for a resource that yields nothing.
        using var app = TestApp.Start(WithConfigs(configs, AppInit.OnRuntimeInitialized));

        Assert.Single(app.Log.TakeErrors());
        Assert.False(AppInit.IsInited);
        Assert.Equal(0, Scene.Index);
    }

    [Fact]
    public void Every_settings_record_exists_whether_or_not_the_resource_mentions_it()
    {
        using var app = TestApp.Start(
            WithConfigs("""{"configRegistry": {"vxLoggerSettings": {"isLog": true}, "x": 1}}"""));

        Assert.True(VXLoggerSettings.i.isLog);
        Assert.All(Implementers<IConfigRecord>(), type => Assert.IsType(type, ReadStatic(type, "i")));
        // Unlisted is a settings class without a field in the registry, so reading it throws
        // instead of giving a default.
        Assert.Throws<KeyNotFoundException>(() => Unlisted.i);
        // Constructing a record makes it the current one. The left argument is evaluated first, so
        // the read on the right already finds the new object.
        Assert.Same(new VXLoggerSettings(), VXLoggerSettings.i);
    }

    [Fact]
    public void The_sixteen_settings_records_load_under_their_keys()
    {
        (string Key, string Record)[] records =
        [
            ("adsLoadingScreenSettings", "LoadingScreenPopupSettings"), ("earlyIntersSettings", "EarlyIntersSettings"),
            ("adnetworksSettings", "AdnetworksSettings"), ("amazonIntergatorSettings", "AmazonIntergatorSettings"),
            ("servicesInitilizerSettings", "ServicesInitilizerSettings"), ("vxLoggerSettings", "VXLoggerSettings"),
            ("serviceSingletonSettings", "ServiceSingletonSettings"),
            ("firebaseInitializerSettings", "FirebaseInitializerSettings"),
            ("fraudDetectorSettings", "FraudDetectorSettings"), ("userConsentSettings", "UserConsentSettings"),
            ("qVSDKSettings", "QVSDKSettings"), ("adjustSettings", "AdjustSettings"),
            ("liveRampSettings", "LiveRampSettings"), ("pushControllerSettings", "PushControllerSettings"),
            ("rateUsPopupControllerSettings", "RateUsPopupControllerSettings"),
            ("usercentricsSettings", "UsercentricsSettings"),
        ];
        using var app = TestApp.Start(TestSetup.Services.WithOnlyServices());

        var registry = ConfigContainer.instance.configRegistry!;
        var fields = typeof(ConfigRegistry).GetFields().Where(field => !field.IsStatic).ToArray();

        // Field names serve as the JSON keys, so their odd spellings must match the packaged
        // settings exactly. Both sides are sorted, which leaves the order of declaration free.
        Assert.Equal(records.Order(), fields.Select(field => (field.Name, field.FieldType.Name)).Order());
        Assert.Equal(Implementers<IConfigRecord>(), fields.Select(field => field.FieldType).ToHashSet());
        Assert.All(fields, field => Assert.Same(field.GetValue(registry), ReadStatic(field.FieldType, "i")));
        Assert.Empty(app.Log.TakeErrors());
    }

    [Fact]
    public void The_packaged_settings_have_no_misspelt_key()
    {
        using var app = TestApp.Start(TestSetup.Services.WithOnlyServices());

        var packaged = JsonElement.Parse(Resources.Load<string>(ConfigContainer.PATH_JSON_RES)!);
        var understood = JsonElement.Parse(ConfigContainer.ToJson(ConfigContainer.instance));

        // A key that the container does not know is lost when the settings are read and written
        // back, so its path is left over here.
        Assert.Empty(Paths(packaged, "").Except(Paths(understood, "")));

        // Lists a path for each node, such as ".configRegistry.vxLoggerSettings.isLog". Array
        // items share the path of their array, so the number of items does not matter.
        static IEnumerable<string> Paths(JsonElement node, string path) => node.ValueKind switch
        {
            JsonValueKind.Object =>
                node.EnumerateObject().SelectMany(e => Paths(e.Value, $"{path}.{e.Name}")).Append(path),
            JsonValueKind.Array => node.EnumerateArray().SelectMany(item => Paths(item, path)).Append(path),
            _ => [path],
        };
    }

    static object? ReadStatic(Type type, string name) => ReflectionHelper.GetValue(type, name, null);

    /// <summary>
    /// Searches only the assembly that declares T, which keeps Probe and Unlisted out of the sets.
    /// </summary>
    static HashSet<Type> Implementers<T>() =>
        [.. typeof(T).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))];

    static TestSetup WithConfigs(string? text, params Action[] startHooks) => new()
    {
        Package = new()
        {
            Scenes = [new("test", () => [])],
            Resources = new Dictionary<string, Func<object>> { [ConfigContainer.PATH_JSON_RES] = () => text! },
            StartHooks = startHooks,
        },
    };

    sealed class Unlisted : SerializableSettings<Unlisted>;

    sealed class Probe : ServiceSingleton<Probe>
    {
        public List<string> Calls { get; } = [];

        protected override void OnCreate() => Calls.Add($"create {instance == this}");

        protected override void OnInstanceReady() => Calls.Add($"ready {instance == this}");

        protected override void OnStarted() => Calls.Add($"started {instance == this}");

        protected override void OnFrame() => Calls.Add("frame");

        protected override void OnFocusChanged(bool focused) => Calls.Add($"focus {focused}");

        protected override void OnPauseChanged(bool paused) => Calls.Add($"pause {paused}");

        protected override void OnDispose() => Calls.Add("dispose");
    }
}
