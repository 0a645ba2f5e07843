using System.Text.Json;
using System.Text.Json.Nodes;
using Bumpvale.Local;
using VXKit;

namespace Bumpvale.Harness;

/// <summary>Short ways to say what the services of a test meet, before the launch and while the app runs.</summary>
public static class ServiceSetup
{
    const string RemoteConfigFile = "remote-config.json";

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
        setup.WithEntry(RemoteConfigFile, key, value);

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
        app.SetEntry(RemoteConfigFile, key, value);

    static object AsSection(object value) => value is string json ? JsonNode.Parse(json)! : value;

    static TestSetup WithEntry(this TestSetup setup, string file, string key, object value) =>
        setup with { Files = new(setup.Files) { [file] = Merge(setup.Files.GetValueOrDefault(file), key, value) } };

    static void SetEntry(this TestApp app, string file, string key, object value)
    {
        string path = app.PathOf(file);
        File.WriteAllText(path, Merge(File.Exists(path) ? File.ReadAllText(path) : null, key, value));
    }

    static string Merge(string? json, string key, object value)
    {
        var root = JsonNode.Parse(json ?? "{}")!;
        root[key] = JsonSerializer.SerializeToNode(value, LocalServicesFile.Format);
        return root.ToJsonString();
    }
}
