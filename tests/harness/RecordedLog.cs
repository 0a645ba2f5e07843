namespace Bumpvale.Harness;

/// <summary>Keeps the log of a test. An error that the test does not claim fails it.</summary>
public sealed class RecordedLog : ILogSink
{
    const int MaxEntries = 20_000;

    readonly Lock _gate = new();
    readonly Queue<LogEntry> _entries = new();
    readonly List<LogEntry> _unclaimedErrors = [];

    /// <summary>The latest messages of every level.</summary>
    public IReadOnlyList<string> Messages => Select(_ => true);

    public IReadOnlyList<string> Warnings => Select(entry => entry.Level == LogLevel.Warning);

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            _entries.Enqueue(entry);
            if (_entries.Count > MaxEntries)
                _entries.Dequeue();
            if (entry.Level == LogLevel.Error)
                _unclaimedErrors.Add(entry);
        }
    }

    /// <summary>Returns the errors logged since the last call, which then no longer fail the test.</summary>
    public IReadOnlyList<LogEntry> TakeErrors()
    {
        lock (_gate)
        {
            LogEntry[] errors = [.. _unclaimedErrors];
            _unclaimedErrors.Clear();
            return errors;
        }
    }

    /// <summary>Drops the messages kept so far, but not the unclaimed errors, so that a long run can weigh the app.</summary>
    public void Forget()
    {
        lock (_gate)
            _entries.Clear();
    }

    public void ThrowIfErrors()
    {
        if (TakeErrors() is [var first, ..] errors)
            throw new InvalidOperationException($"{errors.Count} error(s) logged: {first.Message}", first.Exception);
    }

    string[] Select(Func<LogEntry, bool> wanted)
    {
        lock (_gate)
            return [.. _entries.Where(wanted).Select(entry => entry.Message)];
    }
}
