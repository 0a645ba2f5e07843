namespace Bumpvale.Platform;

/// <summary>The device's network interfaces.</summary>
public interface INetworkAdapters
{
    /// <summary>As they are now, in the system's order.</summary>
    IReadOnlyList<NetworkAdapter> List();
}

public sealed record NetworkAdapter(string Name, bool IsUp = true, bool HasIPv4Address = true);
