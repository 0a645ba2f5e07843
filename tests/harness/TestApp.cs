using Bumpvale.Content;
using Bumpvale.Local;
using Bumpvale.Platform;

namespace Bumpvale.Harness;

/// <summary>
/// The real app without a window, on a stepped clock and with a data folder of its own. Disposing it fails the test if
/// an error was logged that the test did not take from <see cref="Log"/>.
/// </summary>
public sealed partial class TestApp : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60 + 1);

    TestApp(TestSetup setup)
    {
        Setup = setup;
        foreach (var (key, value) in setup.Prefs)
            Disk.Stored[key] = value;
        foreach (var (name, text) in setup.Files)
            File.WriteAllText(PathOf(name), text);
        Launch();
    }

    /// <summary>Applies at the next launch.</summary>
    public TestSetup Setup { get; set; }

    /// <summary>The current launch.</summary>
    public App App { get; private set; } = null!;

    public LocalPlatform Platform { get; private set; } = null!;

    public SteppedClock Clock { get; } = new();

    public MemoryPreferences Disk { get; } = new();

    public RecordedLog Log { get; } = new();

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("bumpvale-test-").FullName;

    /// <summary>Launches the app; no frame has run yet.</summary>
    public static TestApp Start(TestSetup? setup = null) => new(setup ?? new());

    /// <summary>The engine alone, with these objects as its only scene and no services started.</summary>
    public static TestApp WithScene(Func<IEnumerable<SceneObject>>? build = null) =>
        Start(new() { Package = new() { Theme = Look.Theme, Scenes = [new("test", build ?? (() => []))] } });

    public string PathOf(string fileName) => Path.Combine(DataDirectory, fileName);

    public void Step(int frames = 1)
    {
        for (int frame = 0; frame < frames; frame++)
            Step(FrameTime);
    }

    /// <summary>Runs one frame of the given length.</summary>
    public void Step(TimeSpan frameTime)
    {
        App.WaitForBackgroundWork();
        Clock.Advance(frameTime);
        App.RunFrame();
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds, and fails if that takes too much of the app's time.</summary>
    public void RunUntil(
        Func<bool> condition,
        float limitSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (float seconds = 0; !condition(); seconds += FrameSeconds)
        {
            if (seconds > limitSeconds)
                throw new TimeoutException($"Still false after {limitSeconds} s: {description}");
            Step();
        }
    }

    /// <summary>Runs code as if the app had called it, so that its tasks continue in the app's frames.</summary>
    public void Do(Action action)
    {
        using var scope = App.Enter();
        action();
    }

    /// <summary>Minimises the app, lets time pass and brings it back.</summary>
    public void Leave(TimeSpan absence)
    {
        App.SetMinimised(true);
        Clock.Advance(absence);
        App.SetMinimised(false);
    }

    /// <summary>Closes the app in good order and launches it again on the same data.</summary>
    public void Restart(TimeSpan absence = default)
    {
        App.Quit();
        Crash(absence);
    }

    /// <summary>Launches the app again on whatever has reached the disk, with no warning to the old launch.</summary>
    public void Crash(TimeSpan absence = default)
    {
        Shut();
        Clock.Advance(absence);
        Launch();
    }

    public void Dispose()
    {
        Shut();
        Directory.Delete(DataDirectory, recursive: true);
        Log.ThrowIfErrors();
    }

    void Launch()
    {
        App = new App(new()
        {
            Package = Setup.Package,
            FirstScene = Setup.FirstScene,
            Seed = Setup.Seed,
            Screen = Setup.Screen,
            Clock = Clock,
            Preferences = Disk,
            Log = Log,
        });
        App.Mixer.Played += CountSound;
        Platform = new LocalPlatform(App, new(DataDirectory)
        {
            Server = Setup.Server,
            ReadVariable = Setup.Variables.GetValueOrDefault,
        });
        App.Provide<IKeyGenerator>(new ReusedKeyGenerator());
        Setup.BeforeStart?.Invoke(this);
        App.Start();
    }

    void Shut()
    {
        App.MakeCurrent();
        App.WaitForBackgroundWork();
        Platform.Dispose();
    }
}
