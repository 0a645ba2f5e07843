using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>Writes the exceptions that reach the log to the journal.</summary>
public sealed class LocalCrashReporter : ICrashReporter
{
    public const string Service = "crash";

    readonly AnalyticsJournal _journal;
    string? _lastReported;

    public LocalCrashReporter(AnalyticsJournal journal)
    {
        _journal = journal;
        Log.Written += Report;
    }

    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    void Report(LogEntry entry)
    {
        // A fault in a frame hook repeats sixty times a second and would push everything else out of the journal.
        if (entry.Exception is not { } error || Interlocked.Exchange(ref _lastReported, entry.Message) == entry.Message)
            return;

        _journal.Write(
            Service,
            ReportUncaughtExceptionsAsFatal ? "fatal" : "nonFatal",
            error.GetType().Name,
            new("message", error.Message),
            new("stack", error.StackTrace));
    }
}
