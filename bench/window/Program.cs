using Bumpvale.WindowBench;

// dotnet run -c Release --project bench/window [-- [DATA_FOLDER [EXECUTABLE]]]
// Needs an X display with a window manager, and xdotool. Each launch of the game gets its own copy of DATA_FOLDER;
// the late game is taken up from late-game/prefs.json, a saved board of 49 bricks and 500 balls.
if (args is [BareWindow.Flag, "--data-dir", var directory])
    BareWindow.Run(directory);
else
    Comparison.Print(args.ElementAtOrDefault(0), args.ElementAtOrDefault(1));
