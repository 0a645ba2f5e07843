namespace Bumpvale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>Where the log goes. Called from any thread; it must not throw.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}

/// <summary>The running app's log.</summary>
public static class Log
{
    static readonly AppLocal<Action<LogEntry>?> Listeners = new();

    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry> Written
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Exception(Exception error) =>
        Write(new(LogLevel.Error, $"{error.GetType().Name}: {error.Message}", error));

    static void Write(LogEntry entry)
    {
        App.Current.LogSink.Write(entry);
        Listeners.Value?.Invoke(entry);
    }
}
