namespace Bumpvale.Engine;

/// <summary>
/// Keeps the preferences in <c>prefs.json</c>, written off the main thread, with a second copy beside it for the day
/// that the first is damaged. Trouble with the disk is a warning, never an error. Without the file the store is empty,
/// so deleting it starts the game afresh.
/// </summary>
public sealed class PreferenceFile : IPreferenceStorage
{
    public const string FileName = "prefs.json";

    internal const string BackupName = "prefs.backup.json";

    readonly string _directory;
    readonly ILogSink _log;
    readonly Disk _disk;
    IReadOnlyDictionary<string, object>? _pending;
    Task _writes = Task.CompletedTask;
    volatile bool _lastWriteFailed;
    string? _asidePath;

    public PreferenceFile(string directory, ILogSink log) : this(directory, log, new Disk()) { }

    internal PreferenceFile(string directory, ILogSink log, Disk disk) =>
        (_directory, _log, _disk) = (directory, log, disk);

    public bool LastWriteFailed => _lastWriteFailed;

    string MainPath => Path.Combine(_directory, FileName);

    string BackupPath => Path.Combine(_directory, BackupName);

    public IReadOnlyDictionary<string, object> Load()
    {
        if (!File.Exists(MainPath))
            return new Dictionary<string, object>();
        if (TryRead(MainPath, out string problem) is { } values)
            return values;

        var backup = TryRead(BackupPath, out _);
        _asidePath = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(_directory, $"prefs.damaged-{number}.json"))
            .First(path => !File.Exists(path));
        string outcome = backup is null ? "with no good copy, the game starts afresh" : "the last good copy is used";
        Warn($"{MainPath} is damaged and is kept as {Path.GetFileName(_asidePath)}; {outcome}. ({problem})");

        backup ??= [];
        Write(backup);
        return backup;
    }

    public void BeginWrite(IReadOnlyDictionary<string, object> snapshot)
    {
        // A snapshot that still waits for a slow disk is overtaken, and its turn goes to this one.
        if (Interlocked.Exchange(ref _pending, snapshot) is not null)
            return;

        _writes = _writes.ContinueWith(_ => Write(Interlocked.Exchange(ref _pending, null)!), TaskScheduler.Default);
    }

    public void WaitForWrites() => _writes.GetAwaiter().GetResult();

    Dictionary<string, object>? TryRead(string path, out string problem)
    {
        try
        {
            problem = "";
            return PreferenceJson.Read(_disk.Read(path));
        }
        catch (Exception error) when (error is InvalidDataException || Disk.IsFailure(error))
        {
            problem = error.Message;
            return null;
        }
    }

    void Write(IReadOnlyDictionary<string, object> snapshot)
    {
        try
        {
            KeepDamagedFileAside();
            byte[] bytes = PreferenceJson.Write(snapshot);
            _disk.Replace(MainPath, bytes);
            _disk.Replace(BackupPath, bytes);
            if (_lastWriteFailed)
                _log.Write(new(LogLevel.Info, "Progress is being saved again."));
            _lastWriteFailed = false;
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            if (!_lastWriteFailed)
                Warn($"Progress cannot be saved in {_directory}; the game goes on and keeps trying. ({error.Message})");
            _lastWriteFailed = true;
        }
    }

    // Copied, not moved: a crash right after a move would leave no file, and that reads as a fresh start.
    void KeepDamagedFileAside()
    {
        if (_asidePath is not null && File.Exists(MainPath))
            _disk.Replace(_asidePath, _disk.Read(MainPath));
        _asidePath = null;
    }

    void Warn(string message) => _log.Write(new(LogLevel.Warning, message));
}
