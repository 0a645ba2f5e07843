namespace Bumpvale.Platform;

public enum DevicePlatform
{
    Android,
    Ios,
}

/// <summary>What the app knows about itself and about the device that it runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>The app's identifier in the store.</summary>
    string PackageId { get; }

    string ProductName { get; }

    /// <summary>The firm that releases this build.</summary>
    string CompanyName { get; }

    string Version { get; }

    /// <summary>Scheme and host of the store that the app came from.</summary>
    string StoreOrigin { get; }

    /// <summary>The folder whose files outlive the app's launches and updates.</summary>
    string DataDirectory { get; }

    DevicePlatform Platform { get; }

    string Model { get; }

    /// <summary>Name and version of the system. The API level follows the first hyphen: "… / API-34 (…)".</summary>
    string OperatingSystem { get; }

    /// <summary>The same at every launch of one installation.</summary>
    string UniqueId { get; }

    /// <summary>The id that iOS gives to all apps of one vendor; empty on Android.</summary>
    string VendorId { get; }

    string GraphicsDevice { get; }

    SystemLanguage Language { get; }
}
