using Bumpvale.Content;

namespace Bumpvale.Harness;

/// <summary>
/// The device and the installation that a <see cref="TestApp"/> starts on. By default, the real game.
/// </summary>
public sealed record TestSetup
{
    /// <summary>The app's services around an empty scene. <see cref="ServiceSetup"/> refines it.</summary>
    public static TestSetup Services => new TestSetup().WithoutScenes();

    public Package Package { get; init; } = BumpvalePackage.Create();

    public string? FirstScene { get; init; }

    public int Seed { get; init; } = 1;

    public ScreenMetrics Screen { get; init; } = new(1080, 1920);

    /// <summary>What is in the preference store before the first launch.</summary>
    public Dictionary<string, object> Prefs { get; init; } = [];

    /// <summary>What is in the data folder before the first launch, by file name.</summary>
    public Dictionary<string, string> Files { get; init; } = [];

    public Uri? Server { get; init; }

    /// <summary>The only environment variables that the app sees.</summary>
    public Dictionary<string, string> Variables { get; init; } = [];

    /// <summary>Called at every launch, after the platform's services are provided and before the app starts.</summary>
    public Action<TestApp>? BeforeStart { get; init; }
}
