using Bumpvale.Platform;

namespace VXKit.VpnChecker;

/// <summary>Looks for an active VPN among the device's network interfaces, once a frame at most.</summary>
public static class VpnDetector
{
    static readonly IReadOnlyList<string> interfacesToDetect = ["tap", "tun", "ppp", "ipsec", "pptp", "utun"];

    static readonly AppLocal<(float? Timestamp, string? Found)> LastScan = new();

    /// <summary>The adapter that the last scan found; empty when there was none.</summary>
    public static string FoundVpnInterfaceName => LastScan.Value.Found ?? "";

    public static bool IsVpnDetected()
    {
        if (LastScan.Value.Timestamp != Time.Unscaled)
            LastScan.Value = (Time.Unscaled, App.Get<INetworkAdapters>().List().FirstOrDefault(IsActiveVpn)?.Name);
        return LastScan.Value.Found is not null;
    }

    static bool IsActiveVpn(NetworkAdapter adapter) => adapter is { IsUp: true, HasIPv4Address: true }
        && interfacesToDetect.Any(part => adapter.Name.Contains(part, StringComparison.OrdinalIgnoreCase));
}
