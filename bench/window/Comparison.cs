namespace Bumpvale.WindowBench;

/// <summary>Measures the game against the bare window, turn about, so that both meet the same machine.</summary>
static class Comparison
{
    const int Starts = 9;
    const string SceneMark = "' is open.";

    // A saved board of 49 bricks and 500 balls, taken up after the splash.
    const string LateGameData = "late-game";

    // Straight up from the launcher, as a player would shoot.
    static readonly (int X, int Y) AimFrom = (640, 1300);
    static readonly (int X, int Y) AimTo = (540, 1100);

    // Long enough for the splash to end and for the runtime to finish optimising what runs in every frame.
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(12);
    static readonly TimeSpan Sampling = TimeSpan.FromSeconds(5);

    public static void Print(string? dataToCopy, string? executable)
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        executable ??= Path.Combine(here.Parent!.Parent!.FullName, "Bumpvale.Desktop", here.Name, "bumpvale");
        Launch Bare() => new(Environment.ProcessPath!, [BareWindow.Flag], dataToCopy: null);
        Launch First() => new(executable, ["--seed", "1"], dataToCopy);

        // Later launches are quicker, by what the runtime noted in the data folder during the first.
        using var earlier = First();
        earlier.WaitForLog(SceneMark, times: 2);
        string usedData = earlier.Quit();
        Launch Game() => new(executable, ["--seed", "1"], usedData);
        Launch LateGame() => new(executable, ["--seed", "1"], Path.Combine(here.FullName, LateGameData));

        var starts = Enumerable.Range(0, Starts)
            .Select(_ => (Bare: FirstFrame(Bare), First: FirstFrame(First), Later: FirstFrame(Game)))
            .ToList();
        double bareStart = Median(starts.Select(start => start.Bare));
        var (bare, game) = (AtRest(Bare), AtRest(Game));
        var (lateAtRest, lateStillPercent, lateInVolley) = InLateGame(LateGame);

        Console.WriteLine($"{"",-32}{"bare",10}{"game",10}{"ratio",10}");
        Row("first frame, first launch (ms)", bareStart, Median(starts.Select(start => start.First)));
        Row("first frame, later launch (ms)", bareStart, Median(starts.Select(start => start.Later)));
        Row("resident memory (MB)", bare.Megabytes, game.Megabytes);
        Row("late game, at rest (MB)", bare.Megabytes, lateAtRest);
        Row("late game, volley flying (MB)", bare.Megabytes, lateInVolley);
        Row("tutorial's hand (% of a core)", bare.StillPercent, game.StillPercent);
        Row("late game, still (% of a core)", bare.StillPercent, lateStillPercent);
        Row("minimised (% of a core)", bare.MinimisedPercent, game.MinimisedPercent);
        Row("first frame to game scene (ms)", 0, NextScene(Game));
    }

    static double FirstFrame(Func<Launch> start)
    {
        using var launch = start();
        return launch.WaitForLog(Launch.FirstFrameMark).TotalMilliseconds;
    }

    static double NextScene(Func<Launch> start)
    {
        using var launch = start();
        var firstFrame = launch.WaitForLog(Launch.FirstFrameMark);
        return (launch.WaitForLog(SceneMark, times: 2) - firstFrame).TotalMilliseconds;
    }

    static (double Megabytes, double StillPercent, double MinimisedPercent) AtRest(Func<Launch> start)
    {
        using var launch = start();
        launch.WaitForLog(Launch.FirstFrameMark);
        Thread.Sleep(Settling);
        double still = launch.PercentOfCoreOver(Sampling);
        double megabytes = launch.ResidentMegabytes;
        launch.Minimise();
        Thread.Sleep(TimeSpan.FromSeconds(1));
        return (megabytes, still, launch.PercentOfCoreOver(Sampling));
    }

    /// <returns>
    /// The memory and the processor's share once the board has settled, and the most memory that it takes while the
    /// volley flies.
    /// </returns>
    static (double AtRest, double StillPercent, double InVolley) InLateGame(Func<Launch> start)
    {
        using var launch = start();
        launch.WaitForLog(SceneMark, times: 2);
        Thread.Sleep(Settling);
        double atRest = launch.ResidentMegabytes;
        double still = launch.PercentOfCoreOver(Sampling);
        launch.Drag(AimFrom, AimTo);
        double most = atRest;
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed < Sampling; Thread.Sleep(50))
            most = Math.Max(most, launch.ResidentMegabytes);
        return (atRest, still, most);
    }

    static double Median(IEnumerable<double> values) => values.Order().ElementAt(Starts / 2);

    static void Row(string name, double bare, double game) =>
        Console.WriteLine($"{name,-32}{bare,10:F1}{game,10:F1}{(bare > 0 ? $"{game / bare:F2}" : "-"),10}");
}
