using Bumpvale.Platform;

namespace VXKit.Ads;

/// <summary>
/// The hook for a network that must be set up before the mediation starts. This build ships without it.
/// </summary>
public sealed class MobileFuseIntegrator
{
    public static bool IsMobileFuseInstalled() =>
        HasFolder("Plugins/MobileFuse/Ads") || HasFolder("MobileFuse/Scripts/Ads");

    public void OnPreMaxInitAction() { }

    static bool HasFolder(string path) => Directory.Exists(Path.Combine(App.Get<IDeviceInfo>().DataDirectory, path));
}
