using System.Text.Json;
using System.Text.Json.Nodes;
using Bumpvale.Local;
using VXKit;

namespace Bumpvale.Harness;

/// <summary>Short ways to say what the services of a test meet, before the launch and while the app runs.</summary>
public static class ServiceSetup
{
    /// <summary>All services and resources, with these objects as the only scene in place of the game's.</summary>
    public static TestSetup WithoutScenes(this TestSetup setup, Func<IEnumerable<SceneObject>>? build = null) =>
        setup with { Package = setup.Package with { Scenes = [new("test", build ?? (() => []))] }, FirstScene = null };

    /// <summary>Starts these services and no others.</summary>
    public static TestSetup WithOnlyServices(this TestSetup setup, params Type[] services) =>
        setup.WithoutServices([.. AppInit.GetTypesInit().Except(services)]);

    public static TestSetup WithoutServices(this TestSetup setup, params Type[] services) =>
        setup.WithSettings<ServiceSingletonSettings>(
            settings => settings.controllersDisabled.AddRange(services.Select(service => service.Name)));

    /// <summary>Changes a record of the packaged settings at every launch.</summary>
    public static TestSetup WithSettings<T>(this TestSetup setup, Action<T> change) where T : SerializableSettings<T> =>
        setup with { BeforeStart = setup.BeforeStart + (_ => change(SerializableSettings<T>.i)) };

    /// <summary>A value that the remote configuration's fetch will bring.</summary>
    public static TestSetup WithRemote(this TestSetup setup, string key, object value) =>
        setup.WithEntry(LocalRemoteConfig.FileName, key, value);

    /// <summary>Sets a section of <c>local-services.json</c> from a record, an anonymous object or JSON text.</summary>
    public static TestSetup WithLocalServices(this TestSetup setup, string section, object value) =>
        setup.WithEntry(LocalServicesFile.FileName, section, AsSection(value));

    /// <summary>Replaces a section of <c>local-services.json</c>; the stand-ins see it at once.</summary>
    public static void SetLocalServices(this TestApp app, string section, object value)
    {
        app.SetEntry(LocalServicesFile.FileName, section, AsSection(value));
        app.Platform.Services.Reload();
    }

    /// <summary>Publishes a remote value. It arrives as a real-time update within a second of frames.</summary>
    public static void SetRemote(this TestApp app, string key, object value) =>
        app.SetEntry(LocalRemoteConfig.FileName, key, value);

    /// <summary>Launches in flight mode.</summary>
    public static TestSetup Offline(this TestSetup setup) =>
        setup.WithLocalServices(NetworkSection.Name, new NetworkSection { Reachable = false });

    public static void SetReachable(this TestApp app, bool reachable) =>
        app.SetLocalServices(NetworkSection.Name, new NetworkSection { Reachable = reachable });

    /// <summary>The device never lies still, so the automated-play detector takes any taps for a person's.</summary>
    public static TestSetup HeldInHand(this TestSetup setup) =>
        setup.WithLocalServices(MotionSection.Name, new MotionSection { Source = MotionSource.Hand });

    /// <summary>
    /// Makes one path of the built-in backend slow, faulty or different. Other paths keep their rules.
    /// </summary>
    public static TestSetup WithBackendRule(this TestSetup setup, string path, PathRule rule) =>
        setup.WithLocalServices(
            BackendSection.Name, AddRule(setup.Files.GetValueOrDefault(LocalServicesFile.FileName), path, rule));

    /// <inheritdoc cref="WithBackendRule"/>
    public static void SetBackendRule(this TestApp app, string path, PathRule rule) =>
        app.SetLocalServices(BackendSection.Name, AddRule(app.ReadOrNull(LocalServicesFile.FileName), path, rule));

    /// <summary>Runs frames until the remote values of this launch are active.</summary>
    public static void RunUntilFetched(this TestApp app) =>
        app.RunUntil(() => FirebaseRemoteConfigController.IsUpdated);

    static BackendSection AddRule(string? json, string path, PathRule rule)
    {
        var stored = JsonNode.Parse(json ?? "{}")![BackendSection.Name];
        var section = stored.Deserialize<BackendSection>(LocalServicesFile.Format) ?? new();
        section.Paths[path] = rule;
        return section;
    }

    static string? ReadOrNull(this TestApp app, string file) =>
        File.Exists(app.PathOf(file)) ? File.ReadAllText(app.PathOf(file)) : null;

    static object AsSection(object value) => value is string json ? JsonNode.Parse(json)! : value;

    static TestSetup WithEntry(this TestSetup setup, string file, string key, object value) =>
        setup with { Files = new(setup.Files) { [file] = Merge(setup.Files.GetValueOrDefault(file), key, value) } };

    static void SetEntry(this TestApp app, string file, string key, object value) =>
        File.WriteAllText(app.PathOf(file), Merge(app.ReadOrNull(file), key, value));

    static string Merge(string? json, string key, object value)
    {
        var root = JsonNode.Parse(json ?? "{}")!;
        root[key] = JsonSerializer.SerializeToNode(value, LocalServicesFile.Format);
        return root.ToJsonString();
    }
}
