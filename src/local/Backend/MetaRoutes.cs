namespace Bumpvale.Local;

/// <summary>The section "booster" of <c>local-services.json</c>.</summary>
public sealed record BoosterSection
{
    public const string Name = "booster";

    public bool Enabled { get; init; } = true;

    /// <summary>How long one booster lasts.</summary>
    public int DurationSeconds { get; init; } = 300;
}

/// <summary>The configurations of the meta layer's features. Empty parameters switch a feature off.</summary>
sealed class MetaRoutes(LocalServicesFile services, BackendPlayer player)
{
    public IEnumerable<Route> Routes =>
    [
        Configuration("coins-booster", BoosterParameters),
        Configuration("celebration", () => ""),
    ];

    Route Configuration(string feature, Func<string> parameters) => StrictRoute.Get(
        $"android/{feature}-configuration",
        ["packageId"],
        _ => BackendResponse.Json(
            new { userId = player.UserId, configurationId = feature, parameters = parameters() }));

    // The first value is the popup time, of which the client reads only the sign.
    string BoosterParameters() => services.Section<BoosterSection>(BoosterSection.Name) is { Enabled: true } section
        ? FormattableString.Invariant($"1,{section.DurationSeconds}")
        : "";
}
