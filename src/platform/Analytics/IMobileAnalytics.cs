namespace Bumpvale.Platform;

/// <summary>A mobile analytics service.</summary>
public interface IMobileAnalytics
{
    void LogEvent(string name, params IEnumerable<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string? value);

    void SetUserId(string userId);
}

/// <param name="Value">A text or a number.</param>
public readonly record struct AnalyticsParameter(string Name, object? Value)
{
    /// <summary>One parameter for each entry of the map, in its order; none without a map.</summary>
    public static IEnumerable<AnalyticsParameter> From(IReadOnlyDictionary<string, object?>? map) =>
        map?.Select(entry => new AnalyticsParameter(entry.Key, entry.Value)) ?? [];
}
