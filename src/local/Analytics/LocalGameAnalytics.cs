/*
 * Turns game analytics calls into records of the shared AnalyticsJournal, under the service
 * "game". Settings go through Set, which gives them the call "setting" and stores the argument as
 * the parameter "value"; the other methods write to the journal directly with a call name of their
 * own. No method checks IsInitialized, so calls made before Initialize are recorded too.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>Game analytics that go to the journal and no further.</summary>
public sealed class LocalGameAnalytics(AnalyticsJournal journal) : IGameAnalytics
{
    public const string Service = "game";

    public bool IsInitialized { get; private set; }

    public void SetBuildVersion(string version) => Set("buildVersion", version);

    public void Initialize()
    {
        IsInitialized = true;
        journal.Write(Service, "initialize", "");
    }

    public void SubscribeToMediationRevenue() => journal.Write(Service, "subscribe", "mediationRevenue");

    public void SubscribeToAppOpenRevenue(string adUnitId) =>
        journal.Write(Service, "subscribe", "appOpenRevenue", new AnalyticsParameter("adUnitId", adUnitId));

    public void SetAdvertisingIdTracking(bool enabled) => Set("advertisingIdTracking", enabled);

    /// <summary>
    /// The zero is literal text, not padding: number 2 gives "customDimension02" and 12 gives
    /// "customDimension012".
    /// </summary>
    public void SetCustomDimension(int number, string value) => Set($"customDimension0{number}", value);

    public void SetExternalUserId(string? userId) =>
        journal.Write(Service, "userId", "user_id", new AnalyticsParameter("value", userId));

    public void LogProgression(ProgressionStatus status, string? first, string? second, string? third) => journal.Write(
        Service, "progression", status.ToString(), new("first", first), new("second", second), new("third", third));

    public void LogDesign(string eventId, IReadOnlyDictionary<string, object?>? customFields = null) =>
        journal.Write(Service, "design", eventId, AnalyticsParameter.From(customFields));

    public void LogAd(
        GameAdAction action,
        GameAdType type,
        string sdkName,
        string placement,
        IReadOnlyDictionary<string, object?> customFields)
    {
        AnalyticsParameter[] ad = [new("type", type.ToString()), new("sdk", sdkName), new("placement", placement)];
        // The fixed fields come first. Because the journal assigns parameters by name, a custom
        // field called "sdk" would replace the fixed value but keep its position.
        journal.Write(Service, "ad", action.ToString(), ad.Concat(AnalyticsParameter.From(customFields)));
    }

    void Set(string setting, object value) =>
        journal.Write(Service, "setting", setting, new AnalyticsParameter("value", value));
}
