using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>The section "network" of <c>local-services.json</c>.</summary>
public sealed record NetworkSection
{
    public const string Name = "network";

    /// <summary>False is flight mode: no request and no fetch gets through.</summary>
    public bool Reachable { get; init; } = true;
}

/// <summary>A network that is there until it is switched off.</summary>
public sealed class LocalReachability(LocalServicesFile services) : IReachability
{
    public bool IsReachable => services.Section<NetworkSection>(NetworkSection.Name).Reachable;
}
