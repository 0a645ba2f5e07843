/*
 * Checks the log file against a temporary folder, a captured terminal and a stepped clock, so that
 * both outputs can be compared exactly. The tests cover what goes to which output, the size limit
 * over many launches, and a folder that cannot be written to.
 */
namespace Bumpvale.Tests.Storage;

public sealed class LogFileTests : IDisposable
{
    readonly TemporaryFolder _folder = new();
    /// <summary>
    /// A fixed line ending keeps the expected text the same on every platform.
    /// </summary>
    readonly StringWriter _terminal = new() { NewLine = "\n" };

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_file_gets_everything_and_the_terminal_only_warnings_and_errors_without_repeats()
    {
        // The block closes the log before its file is read.
        using (var log = new LogFile(_folder.Root, _terminal, new SteppedClock()))
        {
            log.Write(new(LogLevel.Info, "started"));
            log.Write(new(LogLevel.Warning, "slow"));
            log.Write(new(LogLevel.Error, "broken", new FormatException("the cause")));
            log.Write(new(LogLevel.Error, "broken"));
        }

        Assert.Equal("warning: slow\nerror: broken\n", _terminal.ToString());
        string[] lines = File.ReadAllLines(_folder.PathOf("bumpvale.log"));
        Assert.Equal("2027-01-04 09:00:00.000Z info: started", lines[0]);
        Assert.Contains("the cause", lines[3]);
        // Four entries make five lines, because the exception takes a line of its own at index 3.
        Assert.Equal(5, lines.Length);
    }

    [Fact]
    public void The_log_stays_bounded_over_many_launches_and_keeps_the_newest_lines()
    {
        for (int launch = 0; launch < 50; launch++)
        {
            using var log = new LogFile(_folder.Root, _terminal, new SteppedClock(), maxBytes: 500);
            // Launch 48 writes a message ten times the limit, and still neither of the two
            // remaining files may exceed 500 bytes.
            log.Write(new(LogLevel.Info, new string('x', launch == 48 ? 5000 : 50)));
            log.Write(new(LogLevel.Info, $"launch {launch}"));
        }

        var files = new DirectoryInfo(_folder.Root).GetFiles();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, 500));
        Assert.EndsWith("launch 49\n", File.ReadAllText(_folder.PathOf("bumpvale.log")));
    }

    [Fact]
    public void A_log_that_cannot_be_written_says_so_once()
    {
        using var log = new LogFile(_folder.PathOf("missing"), _terminal, new SteppedClock());

        log.Write(new(LogLevel.Info, "one"));
        log.Write(new(LogLevel.Warning, "two"));

        // The info entry stays off the terminal, while the failure is reported once, ahead of the
        // second entry.
        Assert.Matches("^warning: The log cannot be written.*\nwarning: two\n$", _terminal.ToString());
    }
}
