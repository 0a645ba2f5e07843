namespace Bumpvale.Engine;

/// <summary>
/// Keeps a second copy of the game away from a data folder, where each would overwrite the other's progress. The
/// system holds the lock, so it ends with the process however that ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    readonly FileStream? _file;

    DataFolderLock(FileStream? file) => _file = file;

    /// <summary>Creates the folder if need be and locks it. Null when another copy has it.</summary>
    public static DataFolderLock? TryAcquire(string directory)
    {
        string path = Path.Combine(directory, "bumpvale.lock");
        try
        {
            Directory.CreateDirectory(directory);
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            // A folder that takes no lock file takes no progress either, and the first flush will say so.
            return new(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
