/*
 * Lists the network adapters, taken from the services file if its section has a list and otherwise
 * from a scan of the system. An empty list there counts as an answer, so it stands for a machine
 * without adapters.
 */
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>The section "adapters" of <c>local-services.json</c>.</summary>
public sealed record AdaptersSection
{
    public const string Name = "adapters";

    /// <summary>Listed in place of this machine's own.</summary>
    public IReadOnlyList<NetworkAdapter>? List { get; init; }
}

/// <summary>This machine's network interfaces.</summary>
sealed class LocalNetworkAdapters(LocalServicesFile services) : INetworkAdapters
{
    public IReadOnlyList<NetworkAdapter> List() =>
        services.Section<AdaptersSection>(AdaptersSection.Name).List ?? Scan();

    static NetworkAdapter[] Scan()
    {
        try
        {
            // The spread runs Describe inside the try, so a NetworkInformationException from a
            // single adapter also ends in the empty list.
            return [.. NetworkInterface.GetAllNetworkInterfaces().Select(Describe)];
        }
        catch (NetworkInformationException error)
        {
            Log.Warning($"[Network] Cannot list the network interfaces: {error.Message}");
            return [];
        }
    }

    /// <summary>
    /// The last value tells whether there is an IPv4 address; an adapter with IPv6 alone gets
    /// false.
    /// </summary>
    static NetworkAdapter Describe(NetworkInterface adapter) => new(
        adapter.Name,
        adapter.OperationalStatus == OperationalStatus.Up,
        adapter.GetIPProperties().UnicastAddresses.Any(own => own.Address.AddressFamily == AddressFamily.InterNetwork));
}
