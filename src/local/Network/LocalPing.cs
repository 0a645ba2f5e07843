using System.Net.NetworkInformation;
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>The section "ping" of <c>local-services.json</c>.</summary>
public sealed record PingSection
{
    public const string Name = "ping";

    public int RoundTripMs { get; init; } = 12;

    /// <summary>No echo comes back.</summary>
    public bool Fail { get; init; }
}

/// <summary>With a server, every ping really goes to its host. Without one, the echo is made up.</summary>
public sealed class LocalPing(Uri? server, IReachability network, LocalServicesFile services) : IPing
{
    const int NoEcho = -1;
    const int TimeoutMs = 2000;

    public Task<int> Send(string address)
    {
        var section = services.Section<PingSection>(PingSection.Name);
        bool isLost = section.Fail || !network.IsReachable;
        return server is null || isLost
            ? Time.ResultAfter(section.RoundTripMs / 1000f, () => isLost ? NoEcho : section.RoundTripMs)
            : App.RunInBackground(() => Echo(server.IdnHost));
    }

    static int Echo(string host)
    {
        try
        {
            using var ping = new Ping();
            return ping.Send(host, TimeoutMs) is { Status: IPStatus.Success } reply ? (int)reply.RoundtripTime : NoEcho;
        }
        catch (Exception error) when (error is PingException or PlatformNotSupportedException or ArgumentException)
        {
            return NoEcho;
        }
    }
}
