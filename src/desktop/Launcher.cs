using System.Runtime;
using Bumpvale.Content;
using Bumpvale.Local;
using Bumpvale.Platform;

namespace Bumpvale.Desktop;

/// <summary>Wires the app to this machine and runs it until the player leaves.</summary>
static class Launcher
{
    public static void Play(LaunchOptions options)
    {
        // Checked first, so that a launch that cannot show a window leaves no data folder behind.
        GameWindow.StartVideo();
        PlayOnDisplay(options);
    }

    /// <summary>The launch once the display is known to be there.</summary>
    internal static void PlayOnDisplay(LaunchOptions options)
    {
#pragma warning disable RS0030 // This is the one place where real time enters the app.
        var clock = TimeProvider.System;
#pragma warning restore RS0030

        using var folderLock = DataFolderLock.TryAcquire(options.DataDirectory)
            ?? throw new LaunchException($"Another copy of the game is already running on {options.DataDirectory}.");

        // Generic code cannot all be precompiled. The runtime notes what a launch had to compile, and compiles that on
        // a spare core the next time.
        ProfileOptimization.SetProfileRoot(options.DataDirectory);
        ProfileOptimization.StartProfile("startup.profile");

        using var log = new LogFile(options.DataDirectory, Console.Error, clock);
        using var window = new GameWindow(options.Screen);
        using var signals = new QuitSignals();

        var app = new App(new()
        {
            Package = BumpvalePackage.Create(),
            Clock = clock,
            Preferences = new PreferenceFile(options.DataDirectory, log),
            Log = log,
            Seed = options.Seed,
            Screen = options.Screen,
            FirstScene = options.Scene,
        });
        using var platform = new LocalPlatform(app, new(options.DataDirectory)
        {
            Server = options.Server,
            Language = SystemServices.PreferredLanguage(),
            Browser = SystemServices.OpenInBrowser,
        });
        app.Provide<IClipboard>(new SystemClipboard());
        Log.Info(FormattableString.Invariant($"Bumpvale starts with seed {options.Seed}."));
        Scene.Loaded += () => Log.Info($"The scene '{Scene.Name}' is open.");

        try
        {
            app.Start();
            new FrameLoop(app, window, clock).Run();
        }
        catch (Exception error) when (error is not LaunchException)
        {
            Log.Exception(error);
            throw new LaunchException($"The game had to stop. {LogFile.FileName} in {options.DataDirectory} says why.");
        }
        finally
        {
            app.Quit();
        }

        Log.Info("Bumpvale has quit.");
    }
}
