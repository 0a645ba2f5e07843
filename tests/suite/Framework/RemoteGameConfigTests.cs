/*
 * Checks how RemoteGameConfig fills its listed variables from a server dictionary, remote
 * configuration and their own defaults. Before Init the variables hold their own or previously
 * saved values; Init resolves each name, stores the result and tells the listeners. The tests
 * start with StartWithRemote, which returns once the remote values are active, and then compare
 * the Values tuple at each stage. The last test checks the game's real configuration against the
 * packaged values.
 */
using System.Text.Json.Nodes;
using Bumpvale.Content;
using Bumpvale.Platform;
using KorvelSDK.RemoteConfig;
using static Bumpvale.Tests.Framework.FrameworkSetup;

namespace Bumpvale.Tests.Framework;

public sealed class RemoteGameConfigTests
{
    /// <summary>
    /// The own values differ from the remote ones used below, so each source can be recognised. No
    /// test gives absent a remote value, which shows what Init does with an unknown name: true
    /// becomes false.
    /// </summary>
    static readonly SharedAsset<RemoteGameConfig> Config = new(() => new()
    {
        floatVariables = [new("speed", new() { _value = 1 })],
        stringVariables = [new("title", new() { _value = "own" })],
        intVariables = [new("lives", new() { _value = 1 })],
        booleanVariables = [new("hard", new()), new("absent", new() { _value = true })],
    });

    static (float, string, int, bool, bool) Values => (
        Config.Value.floatVariables[0].Variable,
        Config.Value.stringVariables[0].Variable,
        Config.Value.intVariables[0].Variable,
        Config.Value.booleanVariables[0].Variable,
        Config.Value.booleanVariables[1].Variable);

    [Fact]
    public void The_server_wins_over_remote_values_and_the_result_serves_the_next_launch_until_it_is_initialised()
    {
        // The comma in the remote text is read as a decimal sign, giving 1.5.
        using var app = StartWithRemote(("speed", "1,5"), ("title", "remote"), ("lives", 3), ("hard", "YES"));
        int changes = 0;
        Config.Value.AddListener(() => changes++);
        Assert.Equal((1, "own", 1, false, true), Values);
        Assert.False(Prefs.HasKey("Gamec_lives"));

        Config.Value.Init(new Dictionary<string, object?> { ["lives"] = 9 });
        // Ignored, because this launch is already initialised: lives stays 9 and the listener is
        // not called again.
        Config.Value.Init(new Dictionary<string, object?> { ["lives"] = 5 });
        // A listener added after Init is called at once, so changes is 1 + 10 = 11.
        Config.Value.AddListener(() => changes += 10);
        Assert.Equal((1.5f, "remote", 9, true, false), Values);
        Assert.Equal(11, changes);

        app.Restart();
        Assert.Equal(9, app.Disk.Stored["Gamec_lives"]);
        // Read before Init in the new launch, so these are the saved values. After the next Init
        // the server names nothing, and lives falls from 9 to the remote 3.
        Assert.Equal((1.5f, "remote", 9, true, false), Values);

        app.RunUntilFetched();
        Config.Value.Init(new Dictionary<string, object?>());
        Assert.Equal((1.5f, "remote", 3, true, false), Values);
    }

    /// <summary>
    /// The remote value is 0, so a result of 0 or false means that the server value was refused. A
    /// whole number serves as a float, but 2.5 does not serve as an int, nor a number as text.
    /// Unlike the remote side, the server side refuses a decimal comma.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, 0, "0")]
    [InlineData(" TRUE ", true, 0, 0, " TRUE ")]
    [InlineData(2, false, 2, 2, "0")]
    [InlineData(" -2", false, -2, -2, " -2")]
    [InlineData(2.5f, false, 0, 2.5f, "0")]
    [InlineData("25e-1", false, 0, 2.5f, "25e-1")]
    [InlineData("1,5", false, 0, 0, "1,5")]
    [InlineData(null, false, 0, 0, "0")]
    public void A_server_value_that_does_not_fit_the_type_leaves_the_remote_one(
        object? fromServer, bool asBool, int asInt, float asFloat, string asText)
    {
        using var app = StartWithRemote(("key", 0));
        var config = Asset.Load(new RemoteGameConfig());
        Dictionary<string, object?> server = [];
        config.Init(server);

        // Added after Init, so this works because the config goes on reading the caller's
        // dictionary instead of a copy.
        server["key"] = fromServer;

        Assert.Equal((asBool, asInt), (config.GetValue("key", true), config.GetValue("key", 7)));
        Assert.Equal((asFloat, asText), (config.GetValue("key", 7f), config.GetValue("key", "")));
        Assert.Throws<NotSupportedException>(() => config.GetValue("key", 7L));
    }

    [Fact]
    public void An_unreadable_bool_ends_the_pass_but_the_listeners_are_still_told()
    {
        using var app = StartWithRemote(("lives", 3), ("hard", "perhaps"));
        bool told = false;
        Config.Value.AddListener(() => told = true);

        Config.Value.Init(new Dictionary<string, object?>());

        // Floats, strings and ints were finished before the pass stopped at hard. Names without a
        // remote value became 0 and empty text, while absent, listed after hard, keeps its own
        // true.
        Assert.Equal((0, "", 3, false, true), Values);
        Assert.True(told);
        Assert.StartsWith("[RemoteGameConfig] [Init] ", Assert.Single(app.Log.TakeErrors()).Message);
    }

    [Fact]
    public void The_packaged_remote_values_hold_every_name_that_the_game_lists()
    {
        using var app = StartWithRemote();
        var config = RemoteTuning.Config.Value;
        var packaged = JsonNode.Parse(Resources.Load<string>(IRemoteConfig.PackagedValuesResource)!)!.AsObject();

        RemoteVariableDesc[] listed =
            [.. config.floatVariables, .. config.stringVariables, .. config.intVariables, .. config.booleanVariables];

        // Assert.All passes on an empty list, so this keeps the test from succeeding without
        // checking anything.
        Assert.NotEmpty(listed);
        Assert.All(listed, variable => Assert.True(packaged.ContainsKey(variable.Name), variable.Name));
    }
}
