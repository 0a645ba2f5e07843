/*
 * Describes the host machine as an Android phone, both through plain properties and through
 * Android classes defined on the object bridge. Properties read the "device" section at each use
 * and fall back to the host or the options where it has no value. The constructor stores its
 * options and services before it registers the bridge classes, because that registration already
 * reads the section. Handlers on the bridge then answer storage and package queries, and starting
 * an activity only adds to LaunchedApps.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>The section "device" of <c>local-services.json</c>. What is left out is taken from this machine.</summary>
public sealed record DeviceSection
{
    public const string Name = "device";

    public string? Model { get; init; }

    public SystemLanguage? Language { get; init; }

    public int ApiLevel { get; init; } = 34;

    public string VendorId { get; init; } = "";

    public long? FreeBytes { get; init; }

    public long? TotalBytes { get; init; }

    /// <summary>Package ids of the other apps on the device.</summary>
    public IReadOnlyList<string> InstalledApps { get; init; } = [];
}

/// <summary>This machine, described as the phone that the services expect.</summary>
public sealed class LocalDevice : IDeviceInfo
{
    const int UniqueIdBytes = 16;

    readonly LocalOptions _options;
    readonly LocalServicesFile _services;

    public LocalDevice(LocalOptions options, LocalServicesFile services, LocalObjectBridge bridge)
    {
        _options = options;
        _services = services;
        DefineSystemClasses(bridge);
    }

    /// <summary>Package ids of the apps that this one has started.</summary>
    public List<string> LaunchedApps { get; } = [];

    public string PackageId => "com.plinkara.bumpvale";

    public string ProductName => "Bumpvale";

    public string CompanyName => "Korvel Games";

    public string Version => typeof(LocalDevice).Assembly.GetName().Version!.ToString(3);

    public string StoreOrigin => "https://store.example";

    public string DataDirectory => _options.DataDirectory;

    public DevicePlatform Platform => DevicePlatform.Android;

    public string Model => Section.Model ?? $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem =>
        FormattableString.Invariant($"Android OS / API-{Section.ApiLevel} ({RuntimeInformation.OSDescription})");

    /// <summary>
    /// Hashes the machine name and data directory, then keeps the first 16 of the 32 hash bytes as
    /// 32 hex digits. The same pair gives the same id at every launch, while another data directory
    /// on this machine counts as another device. The result is cached after the first read.
    /// </summary>
    public string UniqueId => field ??= Convert.ToHexStringLower(
        SHA256.HashData(Encoding.UTF8.GetBytes($"{Environment.MachineName}\n{DataDirectory}")), 0, UniqueIdBytes);

    public string VendorId => Section.VendorId;

    public string GraphicsDevice => "Software renderer";

    /// <summary>
    /// The section wins over the option, and "en" applies only when both are null. An unrecognised
    /// option code therefore gives Unknown, not English.
    /// </summary>
    public SystemLanguage Language => Section.Language ?? LanguageCodes.ToLanguage(_options.Language ?? "en");

    DeviceSection Section => _services.Section<DeviceSection>(DeviceSection.Name);

    void DefineSystemClasses(LocalObjectBridge bridge)
    {
        // The API level is copied here once, so a later edit of the section changes
        // OperatingSystem but not this field.
        bridge.Define(new("android.os.Build$VERSION") { Fields = { ["SDK_INT"] = Section.ApiLevel } });
        bridge.Define(new("android.os.StatFs") { Constructor = arguments => Volume((string)arguments[0]!) });

        var packageManager = new BridgedObject("android.content.pm.PackageManager")
        {
            Methods = { ["getLaunchIntentForPackage"] = arguments => LaunchIntent((string)arguments[0]!) },
        };
        bridge.Activity.Methods["getPackageManager"] = _ => packageManager;
        bridge.Activity.Commands["startActivity"] =
            arguments => LaunchedApps.Add(((IBridgeObject)arguments[0]!).Call<string>("getPackage"));
    }

    /// <summary>
    /// Only this app and the listed packages, compared exactly, have an intent; any other id gives
    /// null.
    /// </summary>
    BridgedObject? LaunchIntent(string packageId) =>
        packageId == PackageId || Section.InstalledApps.Contains(packageId)
            ? new("android.content.Intent") { Methods = { ["getPackage"] = _ => packageId } }
            : null;

    BridgedObject Volume(string path)
    {
        const int BlockBytes = 4096;

        // This check comes first, so a missing path throws even when the section supplies both
        // sizes.
        if (!Path.Exists(path))
            throw new DirectoryNotFoundException($"Invalid path: {path}");

        var drive = new DriveInfo(Path.GetFullPath(path));
        // Both sizes are fixed when the object is constructed; a caller needs a new StatFs to see
        // a change.
        long free = Section.FreeBytes ?? drive.AvailableFreeSpace;
        long total = Section.TotalBytes ?? drive.TotalSize;
        // Block counts drop the remainder, so 10,000 free bytes make 2 blocks. They saturate at
        // the largest int, which 4096-byte blocks reach at about 8 TiB, instead of wrapping to a
        // negative number; the byte methods keep the full value.
        return new("android.os.StatFs")
        {
            Methods =
            {
                ["getAvailableBytes"] = _ => free,
                ["getTotalBytes"] = _ => total,
                ["getBlockSize"] = _ => BlockBytes,
                ["getAvailableBlocks"] = _ => int.CreateSaturating(free / BlockBytes),
                ["getBlockCount"] = _ => int.CreateSaturating(total / BlockBytes),
            },
        };
    }
}
