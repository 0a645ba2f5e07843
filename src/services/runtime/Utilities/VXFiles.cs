namespace VXKit;

/// <summary>Walks, makes and deletes folder trees. Links to other folders are never followed.</summary>
public static class VXFiles
{
    /// <summary>Visits a folder's files, then each subfolder's contents and last the subfolder itself.</summary>
    public static void HandleRecursively(
        string directory, Action<string>? fileHandler, Action<string>? directoryHandler)
    {
        if (!Directory.Exists(directory))
            return;

        foreach (string file in Directory.GetFiles(directory))
            fileHandler?.Invoke(file);
        foreach (string subdirectory in Directory.GetDirectories(directory))
        {
            if (!IsLink(subdirectory))
                HandleRecursively(subdirectory, fileHandler, directoryHandler);
            directoryHandler?.Invoke(subdirectory);
        }
    }

    /// <param name="isFile">Whether the path names a file, whose folder is then the one to make.</param>
    public static void PrepareDirectories(string path, bool isFile)
    {
        if ((isFile ? Path.GetDirectoryName(path) : path) is { Length: > 0 } directory)
            Directory.CreateDirectory(directory);
    }

    /// <summary>Deletes the folder with all that is in it, and the ".meta" file beside it.</summary>
    public static void DeleteDirectoryRecursively(string path)
    {
        if (!Directory.Exists(path))
            return;

        path = Path.TrimEndingDirectorySeparator(path);
        Directory.Delete(path, recursive: true);
        File.Delete($"{path}.meta");
    }

    public static string GetWithoutExtension(string path) =>
        Path.HasExtension(path) ? path[..path.LastIndexOf('.')] : path;

    static bool IsLink(string directory) => new DirectoryInfo(directory).LinkTarget is not null;
}
