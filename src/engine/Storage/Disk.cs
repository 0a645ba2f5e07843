namespace Bumpvale.Engine;

/// <summary>The file operations that saving is made of. Tests derive from it to make each of them fail.</summary>
class Disk
{
    /// <summary>True for the errors by which a full, read-only or broken disk shows itself.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    public virtual FileStream Create(string path) =>
        new(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);

    public virtual void Write(FileStream file, ReadOnlySpan<byte> bytes) => file.Write(bytes);

    public virtual void Sync(FileStream file) => file.Flush(flushToDisk: true);

    public virtual void Rename(string path, string newPath) => File.Move(path, newPath, overwrite: true);

    /// <summary>After a failure or a crash at any point, the file is wholly old or wholly new.</summary>
    public void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        using (var file = Create(temporary))
        {
            Write(file, bytes);
            Sync(file);
        }

        Rename(temporary, path);
    }
}
