namespace Bumpvale.Engine;

/// <summary>Everything that a host (the window, a test) hands to an <see cref="App"/>.</summary>
public sealed record AppOptions
{
    public required Package Package { get; init; }

    public required TimeProvider Clock { get; init; }

    public required IPreferenceStorage Preferences { get; init; }

    public required ILogSink Log { get; init; }

    /// <summary>The same seed and the same input give the same game.</summary>
    public int Seed { get; init; }

    public ScreenMetrics Screen { get; init; } = new(1080, 1920);

    /// <summary>The name of the scene to open first; by default the one with index 0.</summary>
    public string? FirstScene { get; init; }
}
