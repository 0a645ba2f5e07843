/*
 * Records mobile analytics calls in the shared AnalyticsJournal under the service "mobile". Events
 * keep their caller's parameters, while a user property or user id is stored as the parameter
 * "value".
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>Mobile analytics that go to the journal and no further.</summary>
public sealed class LocalMobileAnalytics(AnalyticsJournal journal) : IMobileAnalytics
{
    public const string Service = "mobile";

    public void LogEvent(string name, params IEnumerable<AnalyticsParameter> parameters) =>
        journal.Write(Service, "event", name, parameters);

    public void SetUserProperty(string name, string? value) =>
        journal.Write(Service, "userProperty", name, new AnalyticsParameter("value", value));

    public void SetUserId(string userId) =>
        journal.Write(Service, "userId", "user_id", new AnalyticsParameter("value", userId));
}
