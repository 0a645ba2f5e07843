using Bumpvale.WindowBench;

// dotnet run -c Release --project bench/window [-- [DATA_FOLDER [EXECUTABLE]]]
// Needs an X display with a window manager, and xdotool. Each launch of the game gets its own copy of DATA_FOLDER.
if (args is [BareWindow.Flag, "--data-dir", var directory])
    BareWindow.Run(directory);
else
    Comparison.Print(args.ElementAtOrDefault(0), args.ElementAtOrDefault(1));
