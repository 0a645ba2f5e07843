using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Bumpvale.Content;
using Bumpvale.Platform;
using VXKit;
using VXLocalization;

namespace Bumpvale.Desktop;

/// <summary>
/// A first launch spends most of its way to the first frame in the runtime, which loads and compiles code when it
/// first runs. While the command line is read and the window opens, spare cores rehearse the launch's first steps,
/// each in an app of its own that has no platform, keeps nothing and logs nothing, so that the real steps find their
/// code ready. Later launches also have the runtime's notes of the first, and gain less.
/// </summary>
static class Rehearsal
{
    // A quarter of the virtual screen: enough to draw every kind of thing that the splash has.
    const int SplashWidth = 270;
    const int SplashHeight = 480;

    /// <summary>Each runs on a core of its own, in an app of its own, and is forgotten.</summary>
    internal static readonly IReadOnlyList<(string Name, Action Step)> Steps =
    [
        ("settings", ReadSettings),
        ("splash", DrawSplash),
        ("connection", Connect),
    ];

    /// <summary>Starts every step, unless there is no core to spare.</summary>
    public static void Begin()
    {
        if (Environment.ProcessorCount < 2)
            return;

        foreach (var (name, step) in Steps)
            new Thread(() => Attempt(step)) { Name = $"Rehearsal of the {name}", IsBackground = true }.Start();
    }

    // A step that fails costs the launch only the time that it would have saved.
    static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
        }
    }

    static void ReadSettings()
    {
        NewApp(BumpvalePackage.Create());
        _ = ConfigContainer.instance;
        _ = LanguageController.languagesEnabled;
        LocalizationController.Load();
        _ = LocalizationController.GetLocalizedString(LocalizationController.Keys[0], LanguageController.languageDefault);
    }

    static void DrawSplash()
    {
        // Without its start-up hook, the package opens the splash with no services: it only draws.
        var app = NewApp(BumpvalePackage.Create() with { StartHooks = [] });
        app.Display.AttachOffscreen(SplashWidth, SplashHeight);
        app.Start();
        app.RunFrame();
        app.RunFrame();
        app.Display.Detach();
    }

    static void Connect()
    {
        using var client = new HttpClient(new AnswerAtOnce());
        using var request = new HttpRequestMessage(HttpMethod.Post, "http://localhost/") { Content = new StringContent("{}") };
        // As the game's own calls go: awaited, on the pool's threads.
        using var answer = client.SendAsync(request).GetAwaiter().GetResult();
        _ = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        _ = RandomNumberGenerator.GetBytes(16);

        var format = new JsonSerializerOptions(JsonSerializerDefaults.Web);
        var record = new Dictionary<string, string> { ["rehearsal"] = "" };
        _ = JsonSerializer.Deserialize<Dictionary<string, string>>(JsonSerializer.Serialize(record, format), format);
    }

    static App NewApp(Package package)
    {
#pragma warning disable RS0030 // The rehearsal's clock is never read for the game.
        var clock = TimeProvider.System;
#pragma warning restore RS0030
        return new(new() { Package = package, Clock = clock, Preferences = new NoStorage(), Log = new NoLog() });
    }

    sealed class NoStorage : IPreferenceStorage
    {
        public bool LastWriteFailed => false;

        public IReadOnlyDictionary<string, object> Load() => new Dictionary<string, object>();

        public void BeginWrite(IReadOnlyDictionary<string, object> snapshot) { }

        public void WaitForWrites() { }
    }

    sealed class NoLog : ILogSink
    {
        public void Write(LogEntry entry) { }
    }

    sealed class AnswerAtOnce : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("{}") });
    }
}
