using System.Globalization;
using System.Text;

namespace Bumpvale.Engine;

/// <summary>
/// Writes the whole log to <c>bumpvale.log</c>, and warnings and errors to the terminal as well. A full file becomes
/// <c>bumpvale.old.log</c>, so the two never hold more than twice <paramref name="maxBytes"/>.
/// </summary>
public sealed class LogFile(string directory, TextWriter terminal, TimeProvider clock, int maxBytes = 1 << 20)
    : ILogSink, IDisposable
{
    public const string FileName = "bumpvale.log";

    readonly Lock _gate = new();
    readonly string _path = Path.Combine(directory, FileName);
    FileStream? _file;
    string? _lastOnTerminal;
    bool _hasReportedFailure;

    public void Write(LogEntry entry)
    {
        string level = entry.Level switch { LogLevel.Info => "info", LogLevel.Warning => "warning", _ => "error" };
        string time = clock.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        string details = entry.Exception is null ? "" : $"{entry.Exception}\n";
        lock (_gate)
        {
            if (entry.Level != LogLevel.Info)
                Show($"{level}: {entry.Message}");
            Append($"{time} {level}: {entry.Message}\n{details}");
        }
    }

    public void Dispose()
    {
        lock (_gate)
            Close();
    }

    void Show(string line)
    {
        // A hook that fails in every frame would bury everything else.
        if (line == _lastOnTerminal)
            return;

        _lastOnTerminal = line;
        try
        {
            terminal.WriteLine(line);
        }
        catch (IOException)
        {
            // The terminal has gone; the file still gets the entry.
        }
    }

    void Append(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > maxBytes)
            bytes = [.. bytes.AsSpan(0, maxBytes - 1), (byte)'\n'];

        try
        {
            _file ??= Open();
            if (_file.Position + bytes.Length > maxBytes)
            {
                Close();
                File.Move(_path, Path.ChangeExtension(_path, ".old.log"), overwrite: true);
                _file = Open();
            }

            _file.Write(bytes);
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            Close();
            if (!_hasReportedFailure)
                Show($"warning: The log cannot be written to {_path}. ({error.Message})");
            _hasReportedFailure = true;
        }
    }

    // Unbuffered, so that the last lines before a crash are there to read.
    FileStream Open() => new(_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
