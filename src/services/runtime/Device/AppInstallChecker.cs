using Bumpvale.Platform;

namespace VXKit;

/// <summary>Finds and starts other apps, and leads to an app's page in the store.</summary>
public static class AppInstallChecker
{
    /// <summary>False also when the system cannot be asked.</summary>
    public static bool CheckAppInstallation(string bundleId) => LaunchIntent(bundleId) is not null;

    /// <summary>Answers whether the app was started.</summary>
    /// <param name="isOpenMarket">Opens the app's store page when it was not.</param>
    public static bool Launch(string bundleId, bool isOpenMarket)
    {
        if (TryStart(bundleId))
            return true;

        if (isOpenMarket)
            OpenStore(bundleId);
        return false;
    }

    /// <inheritdoc cref="StorePage"/>
    public static void OpenStore(string? bundleId = null) => App.Get<IUrlOpener>().Open(StorePage(bundleId));

    /// <param name="bundleId">Empty for this app.</param>
    internal static string StorePage(string? bundleId = null)
    {
        var device = App.Get<IDeviceInfo>();
        string id = string.IsNullOrEmpty(bundleId) ? device.PackageId : bundleId;
        return $"{device.StoreOrigin}/store/apps/details?id={Uri.EscapeDataString(id)}";
    }

    static IBridgeObject? Activity => App.Get<IObjectBridge>().CurrentActivity;

    static IBridgeObject? LaunchIntent(string bundleId)
    {
        try
        {
            return Activity?.Call<IBridgeObject?>("getPackageManager")
                ?.Call<IBridgeObject?>("getLaunchIntentForPackage", bundleId);
        }
        catch (BridgeException)
        {
            return null;
        }
    }

    static bool TryStart(string bundleId)
    {
        if (LaunchIntent(bundleId) is not { } intent)
            return false;

        try
        {
            Activity!.Call("startActivity", intent);
            return true;
        }
        catch (BridgeException)
        {
            return false;
        }
    }
}

/// <summary>Starts another app, or else leads to its page in the store.</summary>
public static class AndroidAppStarter
{
    public static void StartApplication(string packageName) =>
        AppInstallChecker.Launch(packageName, isOpenMarket: true);
}
