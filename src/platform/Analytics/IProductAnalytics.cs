namespace Bumpvale.Platform;

/// <summary>The client of the product-analytics service: named events with properties.</summary>
public interface IProductAnalytics
{
    void SetServerUrl(string url);

    void SetLogging(bool enabled);

    /// <summary>Whether the service reports the start and the end of sessions by itself.</summary>
    void SetSessionEvents(bool enabled);

    void Initialize(string apiKey);

    void LogEvent(string name, IReadOnlyDictionary<string, object?>? properties = null);

    void SetUserProperty(string name, string? value);

    void SetUserId(string userId);
}
