namespace Bumpvale.Desktop;

/// <summary>What the command line asks for, with the defaults filled in.</summary>
sealed record LaunchOptions(string DataDirectory, Uri? Server, int Seed, ScreenMetrics Screen, string? Scene);

/// <summary>A reason why the game cannot run, in one line that is fit for the terminal.</summary>
sealed class LaunchException(string message) : Exception(message);
