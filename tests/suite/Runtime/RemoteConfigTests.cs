/*
 * Runs remote configuration in a test app and checks what a reader gets before a fetch, after it,
 * after a real-time update and in the next launch. A test describes the start state through Setup,
 * lets app time pass with Run, RunUntilFetched or RunUntil, and changes the remote values or the
 * service's faults in between. Crash ends one launch and begins the next, so what is read straight
 * after it comes from storage. The server variables of QuorvantRemoteConfig are a separate store,
 * filled by Init, and are checked near the end.
 */
using Bumpvale.Local;
using Bumpvale.Platform;
using Google.Protobuf.WellKnownTypes;
using VXKit.FirebaseServices;
using VXKit.RemoteConfig;

namespace Bumpvale.Tests.Runtime;

public sealed class RemoteConfigTests
{
    static TestSetup Setup =>
        TestSetup.Services.WithOnlyServices(typeof(FirebaseRemoteConfigController), typeof(FirebaseInitializer));

    [Fact]
    public void A_value_fetched_in_one_launch_is_read_in_the_next_without_a_network()
    {
        using var app = TestApp.Start(Setup.WithRemote("speed", 2.5).WithRemote("fancy", false));
        Assert.Equal(1, Read("speed", 1f));
        app.RunUntilFetched();
        Assert.Equal((2.5f, false), (Read("speed", 1f), Read("fancy", true)));
        app.Step();

        app.SetReachable(false);
        app.Crash();
        app.Run(2);

        // With the network off this launch has fetched nothing, so the values below can only be
        // those kept from the launch before.
        Assert.False(FirebaseRemoteConfigController.IsUpdated);
        Assert.Equal((2.5f, false), (Read("speed", 1f), Read("fancy", true)));
    }

    [Theory]
    [InlineData("network", """{"reachable": false}""")]
    [InlineData("remoteConfig", """{"dependenciesAvailable": false}""")]
    public void The_fetch_and_those_who_wait_for_it_go_ahead_once_the_obstacle_is_gone(string section, string obstacle)
    {
        using var app = TestApp.Start(Setup.WithLocalServices(section, obstacle));
        int runs = 0;
        FirebaseRemoteConfigController.instance.ExecuteWhenInited(() => runs++);
        app.Run(7);
        // The callback has to be held back for as long as the obstacle lasts, not dropped or run
        // early; after the change below it runs exactly once.
        Assert.Equal(0, runs);

        app.SetLocalServices(section, "{}");
        app.Run(3.5f);

        Assert.Equal(1, runs);
    }

    /// <summary>
    /// A fetched text that does not convert to a number gives zero, not the fallback: "1.0" read as
    /// an int is 0 although 9 was passed. A bool differs, as "ture" gives the fallback true. The
    /// fallback is also used when the key is absent. A comma counts as a decimal separator, and a
    /// string keeps its leading zeros.
    /// </summary>
    [Theory]
    [InlineData("7", 9, 7)]
    [InlineData("1.0", 9, 0)]
    [InlineData("1,5", 9f, 1.5f)]
    [InlineData("fast", 9f, 0f)]
    [InlineData("5000000000", 9L, 5000000000L)]
    [InlineData("Yes", false, true)]
    [InlineData("ture", true, true)]
    [InlineData("007", "", "007")]
    public void A_fetched_text_is_read_as_the_type_asked_for<T>(string text, T fallback, T expected)
    {
        using var app = TestApp.Start(Setup.WithRemote("key", text));
        app.RunUntilFetched();

        Assert.Equal(expected, FirebaseRemoteConfigController.instance.GetValue("key", fallback));
        Assert.Equal(fallback, FirebaseRemoteConfigController.instance.GetValue("absent", fallback));
    }

    [Fact]
    public void An_edit_while_the_app_runs_is_a_real_time_update()
    {
        using var app = TestApp.Start(Setup.WithRemote("lives", 3).WithRemote("title", "old"));
        var lives = new FirebaseRemoteCachedValue<int>("lives", 1);
        app.RunUntilFetched();
        Assert.Equal((3, "old"), (lives.Value, Read("title", "plain")));
        int updates = 0;
        // Subscribing after the first fetch leaves that fetch out of the count, so the single
        // update expected below is the edit of the file.
        FirebaseRemoteConfigController.OnDataUpdated += () => updates++;

        // The new text replaces the whole file, so "title" is gone as well as "lives" being
        // changed. The next launch therefore reads the fallback "plain" and not the "old" that was
        // read earlier.
        File.WriteAllText(app.PathOf(LocalRemoteConfig.FileName), """{"lives": 4}""");
        app.Run(2);

        Assert.Equal((4, 1), (lives.Value, updates));
        app.Crash();
        Assert.Equal("plain", Read("title", "plain"));
    }

    [Fact]
    public void A_later_fetch_succeeds_where_the_first_failed_and_each_run_adds_its_update_handlers()
    {
        using var app = TestApp.Start(Setup.WithRemote("lives", 3).WithLocalServices("remoteConfig", new { failFetch = true }));
        int updates = 0;
        FirebaseRemoteConfigController.OnDataUpdated += () => updates++;
        var lives = new FirebaseRemoteCachedValue<int>("lives", 1);
        int waited = 0;
        FirebaseRemoteConfigController.instance.ExecuteWhenInited(() => waited++);
        app.Run(2);
        Assert.Equal((false, 1, 0, 0), (FirebaseRemoteConfigController.IsUpdated, lives.Value, updates, waited));

        app.SetLocalServices("remoteConfig", "{}");
        // This second run of the routine registers its update handlers beside those of the run at
        // launch. The fetch raises one update, then the single change to 4 raises two more, which
        // makes the 3 expected at the end.
        app.Do(() => RoutineRunner.StartRoutine(FirebaseRemoteConfigController.instance.FetchDataAsyncRoutine()));
        app.Run(1);
        Assert.Equal((true, 3, 1, 1), (FirebaseRemoteConfigController.IsUpdated, lives.Value, updates, waited));

        app.SetRemote("lives", 4);
        app.Run(2);
        Assert.Equal((4, 3), (lives.Value, updates));
    }

    /// <param name="recoveredAt">When the service answers again, in seconds after the launch.</param>
    /// <param name="updatedAt">When the next try after that ends: 5, 10, 20 and 40 s apart, then every 60 s.</param>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(6, 15)]
    [InlineData(80, 135)]
    [InlineData(140, 195)]
    public void A_failed_fetch_is_tried_again_at_growing_intervals_until_one_succeeds(float recoveredAt, float updatedAt)
    {
        using var app = TestApp.Start(Setup.WithLocalServices(RemoteConfigSection.Name, new { failFetch = true }));
        int waited = 0, updates = 0;
        FirebaseRemoteConfigController.instance.ExecuteWhenInited(() => waited++);
        FirebaseRemoteConfigController.OnDataUpdated += () => updates++;
        app.Run(recoveredAt);
        Assert.Equal((false, 0), (FirebaseRemoteConfigController.IsUpdated, waited));

        app.SetLocalServices(RemoteConfigSection.Name, "{}");
        // Adding up the intervals, tries end at 5, 15, 35, 75, 135 and 195 s. A service that
        // recovers at 80 s is therefore noticed at 135 s. The limit leaves one second of slack,
        // and the range below also rejects a try that comes too early.
        app.RunUntil(() => FirebaseRemoteConfigController.IsUpdated, limitSeconds: updatedAt - recoveredAt + 1);
        Assert.InRange(Time.Now, updatedAt, updatedAt + 0.5f);
        app.Step();
        Assert.Equal((1, 1), (waited, updates));

        // The tries add no second set of update handlers.
        app.SetRemote("lives", 4);
        app.Run(2);
        // One update comes from the fetch that succeeded and one from the change to 4.
        Assert.Equal((4, 2), (Read("lives", 1), updates));
    }

    [Fact]
    public void A_real_time_update_after_a_failed_fetch_makes_the_values_count()
    {
        using var app = TestApp.Start(Setup.WithLocalServices(RemoteConfigSection.Name, new { failFetch = true }));
        int waited = 0;
        FirebaseRemoteConfigController.instance.ExecuteWhenInited(() => waited++);
        app.Run(1);

        app.SetLocalServices(RemoteConfigSection.Name, "{}");
        app.SetRemote("lives", 4);
        // Only about two seconds have passed by the end of this run, while the first retry is due
        // at 5 s. It must be the real-time update that sets IsUpdated and releases the waiting
        // callback.
        app.Run(1);

        Assert.True(FirebaseRemoteConfigController.IsUpdated);
        Assert.Equal((4, 1), (Read("lives", 1), waited));
        Assert.Equal(4, FirebaseRemoteConfigController.instance.GetValue("lives", 1));
    }

    /// <summary>
    /// Unlike a fetched text, a stored one that does not convert gives the fallback: "0.5" read as
    /// an int is 9 and "soon" read as a float is 9.
    /// </summary>
    [Theory]
    [InlineData("2", 9f, 2f)]
    [InlineData("0.5", 9f, 0.5f)]
    [InlineData("123", "", "123")]
    [InlineData("1.10", "", "1.10")]
    [InlineData("true", "", "true")]
    [InlineData("False", true, false)]
    [InlineData("on", false, true)]
    [InlineData("0.5", 9, 9)]
    [InlineData("soon", 9f, 9f)]
    public void The_next_launch_reads_an_unread_update_where_it_converts<T>(string text, T fallback, T expected)
    {
        using var app = TestApp.Start(Setup.WithRemote("key", "0"));
        app.RunUntilFetched();
        // This read happens while the value is still "0". The update that follows is not read in
        // this launch, so the next one must find the newer text without a reader having asked for
        // it.
        Read("key", fallback);
        app.SetRemote("key", text);
        app.Run(1);

        app.Crash();

        Assert.Equal(expected, Read("key", fallback));
    }

    [Fact]
    public void The_file_lies_over_the_packaged_values()
    {
        var setup = Setup.WithRemote("b", 20);
        // Copying the dictionary keeps the package's other resources, with only the packaged
        // values replaced. Key "b" is in both sources and must come out as 20, while "a" and
        // "list" exist only in the package.
        var resources = setup.Package.Resources.ToDictionary();
        resources[IRemoteConfig.PackagedValuesResource] = () => """{"a": 1, "b": 2, "list": [1]}""";
        using var app = TestApp.Start(setup with { Package = setup.Package with { Resources = resources } });
        app.RunUntilFetched();

        Assert.Equal((1, 20, "[1]"), (Read("a", 0), Read("b", 0), Read("list", "")));
    }

    [Fact]
    public void A_malformed_file_is_a_failed_fetch_with_one_warning_and_stays_as_it_is()
    {
        const string Text = "{\n  \"lives\": 3 4\n}";
        using var app = TestApp.Start(Setup with
        {
            Files = new() { [LocalRemoteConfig.FileName] = Text },
            Prefs = new() { ["lives_cached"] = 5 },
        });

        app.Run(5);

        Assert.False(FirebaseRemoteConfigController.IsUpdated);
        // The failed fetch leaves the stored preference in force, so the reader gets 5 and neither
        // the 3 in the broken file nor the fallback 1.
        Assert.Equal(5, Read("lives", 1));
        Assert.Matches("remote-config.json.*line 2", Assert.Single(app.Log.Warnings));
        Assert.Equal(Text, File.ReadAllText(app.PathOf(LocalRemoteConfig.FileName)));
    }

    [Fact]
    public void A_settings_number_follows_its_remote_key_only_when_marked()
    {
        using var app = TestApp.Start(Setup.WithRemote("cap", 8));
        app.RunUntilFetched();

        Assert.Equal(8, new ValueRemoteGettable<int> { _value = 2, _isRemote = true, _keyRemote = "cap" }.Value);
        Assert.Equal(2, new ValueRemoteGettable<int> { _value = 2, _keyRemote = "cap" }.Value);
        // Marked as remote but without a key, the number falls back to its own value and logs the
        // only error of the three reads.
        Assert.Equal(2, new ValueRemoteGettable<int> { _value = 2, _isRemote = true }.Value);
        Assert.Equal("No remote key ''!", Assert.Single(app.Log.TakeErrors()).Message);
    }

    /// <summary>
    /// The expected values are boxed, so 3 and 3f differ by type: 3.0000001 must become an int,
    /// while 2.9999999 stays a float even though it rounds to 3. Whole numbers outside the int
    /// range are clamped to its ends.
    /// </summary>
    [Theory]
    [InlineData(3.0000001, 3)]
    [InlineData(-3.0, -3)]
    [InlineData(2.9999999, 3f)]
    [InlineData(-2.5, -2.5f)]
    [InlineData(5e9, int.MaxValue)]
    [InlineData(-5e9, int.MinValue)]
    public void A_server_number_is_an_int_only_when_it_is_whole(double number, object expected) =>
        Assert.Equal(expected, QuorvantRemoteVariable.FromProto("key", Value.ForNumber(number)).Value);

    [Fact]
    public void Server_variables_add_up_and_are_read_by_their_exact_type()
    {
        using var app = TestApp.Start(TestSetup.Services.WithOnlyServices(typeof(QuorvantRemoteConfig)));
        var config = QuorvantRemoteConfig.instance;
        // The view is taken before the first Init and compared after the second, so it has to
        // follow later changes. The second Init replaces "changed" and leaves "kept" alone.
        var view = config.GetAllValues();

        config.Init([new("kept", 1), new("changed", 2)]);
        config.Init([new("changed", 3), QuorvantRemoteVariable.FromProto("list", Value.ForList())]);

        Assert.Equal(new Dictionary<string, object?> { ["kept"] = 1, ["changed"] = 3, ["list"] = null }, view);
        // "kept" holds an int, so asking for a float returns the fallback 9 instead of converting
        // 1.
        Assert.Equal((1, 9f), (config.GetValue("kept", 9), config.GetValue("kept", 9f)));
    }

    /// <summary>
    /// Builds a new cached value on each call, so no state of an earlier reader object can answer.
    /// The type to convert to is taken from the fallback.
    /// </summary>
    static T Read<T>(string key, T fallback) => new FirebaseRemoteCachedValue<T>(key, fallback).Value;
}
