using Bumpvale.Platform;
using static System.FormattableString;

namespace VXKit;

/// <summary>Asks how much room the device's storage has. It warns and answers false instead of raising.</summary>
public static class StorageChecker
{
    public const long BytesPerMB = 1 << 20;
    public const long BytesPerGB = 1 << 30;
    public const long ErrorValue = -1;

    const int FirstApiLevelWithByteCounts = 18;

    /// <summary>For the volume that holds the app's data.</summary>
    public static bool TryGetStorageInfo(out StorageInfo info) =>
        TryGetStorageInfo(App.Get<IDeviceInfo>().DataDirectory, out info);

    public static bool TryGetStorageInfo(string? path, out StorageInfo info)
    {
        info = default;
        if (string.IsNullOrEmpty(path))
            return Fail("Path is null or empty.");
        if (!TryGetBytes(path, out long free, out long total))
            return Fail($"Failed to get bytes for path: {path}");
        if (free < 0 || total <= 0)
            return Fail(Invariant($"Invalid values. free={free}, total={total}, path={path}"));

        info = new(free, total);
        return true;
    }

    /// <summary>The system's figures as they come, unchecked.</summary>
    public static bool TryGetBytes(string path, out long free, out long total)
    {
        (free, total) = (0, 0);
        try
        {
            var bridge = App.Get<IObjectBridge>();
            var volume = bridge.New("android.os.StatFs", path);
            if (bridge.Class("android.os.Build$VERSION").Field<int>("SDK_INT") >= FirstApiLevelWithByteCounts)
            {
                (free, total) = (volume.Call<long>("getAvailableBytes"), volume.Call<long>("getTotalBytes"));
                return true;
            }

            long blockBytes = volume.Call<int>("getBlockSize");
            (free, total) = (
                Math.Max(0, blockBytes * volume.Call<int>("getAvailableBlocks")),
                Math.Max(0, blockBytes * volume.Call<int>("getBlockCount")));
            return true;
        }
        catch (BridgeException error)
        {
            return Fail($"Android StatFs failed for '{path}': {error.Message}");
        }
    }

    /// <summary>The figures of the drive at the path's root, as the runtime sees them.</summary>
    public static bool TryGetBytes_DriveInfo(string path, out long free, out long total)
    {
        (free, total) = (0, 0);
        try
        {
            string root = Path.GetPathRoot(path) ?? "";
            var drive = new DriveInfo(root);
            if (!drive.IsReady)
                return Fail($"Drive not ready for root '{root}' (path: '{path}').");

            (free, total) = (drive.AvailableFreeSpace, drive.TotalSize);
            return true;
        }
        catch (Exception error) when (error is ArgumentException or IOException or UnauthorizedAccessException)
        {
            return Fail($"DriveInfo failed for '{path}': {error.Message}");
        }
    }

    static bool Fail(string warning)
    {
        Log.Warning($"[StorageChecker] {warning}");
        return false;
    }

    /// <summary>The size of one volume. No figure is negative.</summary>
    public readonly record struct StorageInfo(long FreeBytes, long TotalBytes)
    {
        public long FreeBytes { get; } = Math.Max(0, FreeBytes);

        public long TotalBytes { get; } = Math.Max(0, TotalBytes);

        public long UsedBytes => Math.Max(0, TotalBytes - FreeBytes);

        public int FreeMB => int.CreateSaturating(FreeBytes / BytesPerMB);

        public int UsedMB => int.CreateSaturating(UsedBytes / BytesPerMB);

        public int TotalMB => int.CreateSaturating(TotalBytes / BytesPerMB);

        public float FreeGB => (float)FreeBytes / BytesPerGB;

        public float UsedGB => (float)UsedBytes / BytesPerGB;

        public float TotalGB => (float)TotalBytes / BytesPerGB;
    }
}
