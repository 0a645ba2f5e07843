namespace Bumpvale.Local;

/// <summary>The section "remoteConfig" of <c>local-services.json</c>.</summary>
public sealed record RemoteConfigSection
{
    public const string Name = "remoteConfig";

    /// <summary>How long a fetch takes.</summary>
    public float DelaySeconds { get; init; } = 0.05f;

    public bool FailFetch { get; init; }

    /// <summary>False fails the check that remote configuration, analytics and push messaging wait for.</summary>
    public bool DependenciesAvailable { get; init; } = true;
}
