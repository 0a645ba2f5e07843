using System.Diagnostics;

namespace Bumpvale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>How much of the call stack follows a message.</summary>
public enum StackDetail
{
    None,

    /// <summary>Without the frames of the engine and of the runtime.</summary>
    AppOnly,

    Full,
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
    static readonly AppLocal<StackDetail[]> StackDetails = new(() => new StackDetail[(int)LogLevel.Error + 1]);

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

    /// <summary>By default no message has a stack. An exception always has its own.</summary>
    public static void SetStackDetail(LogLevel level, StackDetail detail) => StackDetails.Value[(int)level] = detail;

    static bool IsAppFrame(StackFrame frame) =>
        frame.GetMethod()?.Module.Assembly is { } assembly
        && assembly != typeof(Log).Assembly
        && !assembly.FullName!.StartsWith("System", StringComparison.Ordinal);

    static void Write(LogEntry entry)
    {
        var detail = StackDetails.Value[(int)entry.Level];
        if (detail != StackDetail.None && entry.Exception is null)
        {
            var frames = new StackTrace().GetFrames().Where(frame => detail == StackDetail.Full || IsAppFrame(frame));
            entry = entry with { Message = $"{entry.Message}\n{new StackTrace(frames)}" };
        }

        App.Current.LogSink.Write(entry);
        Listeners.Value?.Invoke(entry);
    }
}
