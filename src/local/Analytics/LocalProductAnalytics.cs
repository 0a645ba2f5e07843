/*
 * Records product analytics calls in the shared AnalyticsJournal under the service "product".
 * Settings, user properties and the user id pass through the private Write, which stores their one
 * argument as the parameter "value"; events bring their own properties instead, and Initialize
 * writes a record without parameters.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>Product analytics that go to the journal and no further. The key is not written down.</summary>
public sealed class LocalProductAnalytics(AnalyticsJournal journal) : IProductAnalytics
{
    public const string Service = "product";

    public void SetServerUrl(string url) => Write("setting", "serverUrl", url);

    public void SetLogging(bool enabled) => Write("setting", "logging", enabled);

    public void SetSessionEvents(bool enabled) => Write("setting", "sessionEvents", enabled);

    public void Initialize(string apiKey) => journal.Write(Service, "initialize", "");

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? properties = null) =>
        journal.Write(Service, "event", name, AnalyticsParameter.From(properties));

    public void SetUserProperty(string name, string? value) => Write("userProperty", name, value);

    public void SetUserId(string userId) => Write("userId", "user_id", userId);

    void Write(string call, string name, object? value) =>
        journal.Write(Service, call, name, new AnalyticsParameter("value", value));
}
