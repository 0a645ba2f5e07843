namespace Bumpvale.Platform;

/// <summary>A remote-configuration service: values are fetched, and count once they have been activated.</summary>
public interface IRemoteConfig
{
    /// <summary>The text resource with the values that the service holds unless it is told otherwise.</summary>
    const string PackagedValuesResource = "RemoteConfig";

    /// <summary>
    /// Raised on the main thread when the server publishes a change, which is then fetched but not active.
    /// </summary>
    event Action<RemoteConfigUpdate> Updated;

    RemoteConfigInfo Info { get; }

    /// <summary>The keys of the active values and of the defaults.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>
    /// Asks the server unless the last fetch is younger than the expiry. <see cref="Info"/> tells the result.
    /// </summary>
    Task FetchAsync(TimeSpan cacheExpiry);

    Task ActivateAsync();

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>The active value, else the default, else the empty text.</summary>
    RemoteValue GetValue(string key);
}

public enum FetchStatus
{
    NotFetched,
    Success,
    Failure,
}

/// <param name="FetchTime">When the latest successful fetch ended.</param>
public readonly record struct RemoteConfigInfo(FetchStatus LastFetchStatus, DateTime FetchTime);

/// <param name="Error">Why the change could not be fetched; null when it was.</param>
public sealed record RemoteConfigUpdate(IReadOnlyList<string> UpdatedKeys, string? Error = null);
