/*
 * Starts a program on a temporary data folder and measures it from outside, by its log, its
 * process counters and xdotool. The constructor starts the clock and the process, WaitForLog tells
 * when a stage is reached, and the other members then sample or steer the window. Dispose ends the
 * process and deletes the folder, so a path returned by Quit is valid only until then.
 */
using System.Diagnostics;

namespace Bumpvale.WindowBench;

/// <summary>One running process with a window and a data folder of its own, watched from outside.</summary>
sealed class Launch : IDisposable
{
    public const string LogName = "bumpvale.log";
    public const string FirstFrameMark = "The first frame is on the screen.";

    const double VirtualWidth = 1080;
    const double VirtualHeight = 1920;
    const int DragSteps = 8;

    /// <summary>
    /// Bounds the process's whole age in WaitForLog, but each single wait for xdotool.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("bumpvale-bench-");
    readonly Stopwatch _age;
    readonly Process _process;

    public Launch(string executable, string[] arguments, string? dataToCopy)
    {
        // Null means an empty folder. Only files at the top level are copied, not subfolders.
        foreach (string file in dataToCopy is null ? [] : Directory.GetFiles(dataToCopy))
            File.Copy(file, Path.Combine(_data.FullName, Path.GetFileName(file)));
        // A copied folder may hold the log of an earlier run, whose lines would satisfy WaitForLog
        // at once.
        File.Delete(Path.Combine(_data.FullName, LogName));
        // Started before the process, so that the cost of creating it counts towards the first
        // frame.
        _age = Stopwatch.StartNew();
        _process = Process.Start(executable, [.. arguments, "--data-dir", _data.FullName]);
    }

    public double ResidentMegabytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64 / (1024.0 * 1024);
        }
    }

    /// <summary>Waits until the log holds the text so many times, and returns the process's age then.</summary>
    public TimeSpan WaitForLog(string text, int times = 1)
    {
        string path = Path.Combine(_data.FullName, LogName);
        // Counts in the whole log, not just in what is new since the last call. The text is looked
        // for before the exit check, so a process that wrote it and then ended still succeeds.
        while (!File.Exists(path) || ReadShared(path).AsSpan().Count(text) < times)
        {
            if (_process.HasExited || _age.Elapsed > Patience)
                throw new TimeoutException($"The log never said \"{text}\".");
            Thread.Sleep(2);
        }

        return _age.Elapsed;
    }

    public double PercentOfCoreOver(TimeSpan time)
    {
        var before = _process.TotalProcessorTime;
        Thread.Sleep(time);
        _process.Refresh();
        // Processor time over elapsed time: 0.5 s used in 5 s gives 10. Several busy threads can
        // exceed 100.
        return 100 * ((_process.TotalProcessorTime - before) / time);
    }

    public void Minimise()
    {
        using var tool = Process.Start(
            "xdotool", $"search --sync --all --onlyvisible --pid {_process.Id} --name . windowminimize --sync");
        if (!tool.WaitForExit(Patience))
        {
            tool.Kill();
            throw new TimeoutException("The window was not minimised. Is a window manager running?");
        }
    }

    /// <summary>
    /// Presses at one place of the virtual screen, 1080 by 1920 from its upper-left corner, travels over several frames
    /// as a hand does, and lets go at another.
    /// </summary>
    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        // The search prints one window per line; the first is taken.
        string window = Tool($"search --sync --all --onlyvisible --pid {_process.Id} --name .").Split('\n')[0];
        var size = Tool($"getwindowgeometry --shell {window}").Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair is ["WIDTH" or "HEIGHT", _])
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));
        // The smaller ratio fits the virtual screen into the window, centred. In a window of 540
        // by 1100 the scale is 0.5, and (640, 1300) lands on (320, 720).
        double scale = Math.Min(size["WIDTH"] / VirtualWidth, size["HEIGHT"] / VirtualHeight);
        string Point(double x, double y) =>
            $"mousemove --window {window} {(int)(size["WIDTH"] / 2 + (x - VirtualWidth / 2) * scale)} " +
            $"{(int)(size["HEIGHT"] / 2 + (y - VirtualHeight / 2) * scale)}";

        // Whole-number division rounds the places between: from 640 to 540 the first step is at
        // 628. The eighth lands exactly on the target.
        var steps = Enumerable.Range(1, DragSteps)
            .Select(part => $"sleep 0.03 {Point(from.X + (to.X - from.X) * part / DragSteps, from.Y + (to.Y - from.Y) * part / DragSteps)}");
        Tool($"{Point(from.X, from.Y)} mousedown 1 {string.Join(' ', steps)} sleep 0.1 mouseup 1");
    }

    /// <summary>Ends the process in good order, and returns the data folder that it leaves.</summary>
    public string Quit()
    {
        // A plain kill asks the process to end, so it can still save its data, whereas
        // Process.Kill would cut it off.
        Process.Start("sh", ["-c", $"kill {_process.Id}"]).Dispose();
        _process.WaitForExit();
        return _data.FullName;
    }

    public void Dispose()
    {
        // The process must be gone before its folder is deleted, or it could still be writing
        // there. Killing one that has already ended through Quit does no harm.
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _data.Delete(recursive: true);
    }

    static string Tool(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        // Read before waiting, because a full pipe would keep the tool from ending.
        string output = tool.StandardOutput.ReadToEnd();
        if (!tool.WaitForExit(Patience))
        {
            tool.Kill();
            throw new TimeoutException($"xdotool {arguments} did not end.");
        }
        return output.Trim();
    }

    static string ReadShared(string path)
    {
        // The running process may still have the log open for writing, so the reader has to permit
        // that.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
