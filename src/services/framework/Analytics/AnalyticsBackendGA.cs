/*
 * Connects the tracker to the game-analytics service and keeps its advertising-id tracking in line
 * with the player's consent. Before Init, events, user properties and progressions wait in
 * buffers; Init starts the service, applies the privacy rule and the custom dimensions, and then
 * replays what has waited. After that, calls go straight through, and the privacy rule is applied
 * again whenever the consent changes.
 */
using Bumpvale.Platform;
using VXKit.UserConsent;
using VXKit.UserId;

namespace KorvelSDK.EventTracker.Backends;

/// <summary>The game-analytics service: progression events, design events and custom dimensions.</summary>
public sealed partial class AnalyticsBackendGA : AnalyticsBackendWithBuffer
{
    /// <summary>
    /// Progressions have a status and three texts, which don't fit the base class's event entries,
    /// so they wait in a queue of their own with the same limit.
    /// </summary>
    readonly Queue<LevelProgressioEventData> progressionEventBuffer = new();

    /// <summary>
    /// The position decides the service's dimension number, so the order must stay as it is.
    /// </summary>
    readonly FirebaseRemoteCachedValue<string>[] customDimensions =
    [
        new("game_analytics_custom_dimension_01", ""),
        new("game_analytics_custom_dimension_02", ""),
        new("game_analytics_custom_dimension_03", ""),
    ];

    bool inited;

    static IGameAnalytics Service => Bumpvale.Engine.App.Get<IGameAnalytics>();

    public override void Init()
    {
        if (inited)
        {
            Log.Error("[AnalyticsBackendGA] Backend has been already initialized");
            return;
        }

        Log.Info("[AnalyticsBackendGA] Initializing the game-analytics service");
        // Set before the flush, because the replayed entries come back through methods that would
        // otherwise buffer them again.
        inited = true;
        Service.SetBuildVersion(Bumpvale.Engine.App.Get<IDeviceInfo>().Version);
        Service.Initialize();
        Service.SubscribeToMediationRevenue();
        ApplyPrivacyRule();

        foreach (var (index, dimension) in customDimensions.Index())
        {
            // Skipping an empty value doesn't shift the others: if just the second has a value, it
            // is still set as dimension 2.
            if (!string.IsNullOrEmpty(dimension.Value))
                Service.SetCustomDimension(index + 1, dimension.Value);
        }

        // Without a consent controller there is nothing to subscribe to, and the rule keeps
        // tracking off.
        UserConsentController.instance?.OnConsentChanged += ApplyPrivacyRule;
        UserIdController.ExecuteOnAdvertisingId(ApplyPrivacyRule);
        FlushData();
    }

    /// <summary>
    /// The service gets a user property as a design event: "skin" with the value "red" becomes
    /// "user:skin:red".
    /// </summary>
    public override void SetUserProperty(string propertyName, string value)
    {
        if (inited)
            Service.LogDesign($"user:{propertyName}:{value}");
        else
            PostponeProperty(propertyName, value);
    }

    public override void SetQVUserId(string? userId)
    {
        if (inited)
            Service.SetExternalUserId(userId);
    }

    protected override void LogEvent(string eventStr, IReadOnlyDictionary<string, object?>? properties)
    {
        if (inited)
            Service.LogDesign(eventStr, properties);
        else
            PostponeEvent(eventStr, properties);
    }

    protected override void FlushData()
    {
        // Properties and events go first, then progressions. Order is kept within each queue but
        // not between them.
        base.FlushData();
        Replay(progressionEventBuffer, held =>
            LogProgression(held.status, held.progression01, held.progression02, held.progression03));
    }

    /// <summary>
    /// Tracking is on only if the controller exists and both flags are true; a missing controller
    /// or an unanswered question turns it off.
    /// </summary>
    static void ApplyPrivacyRule() => Service.SetAdvertisingIdTracking(
        UserConsentController.instance is { IsConsentSet: true, IsConsentQuorvant: true });

    /// <summary>
    /// The lower levels default to empty texts, not null, for callers that have a single text.
    /// </summary>
    void LogProgression(ProgressionStatus status, string? first, string? second = "", string? third = "")
    {
        if (inited)
            Service.LogProgression(status, first, second, third);
        else
            Postpone(progressionEventBuffer, new(status, first, second, third));
    }

    sealed record LevelProgressioEventData(
        ProgressionStatus status, string? progression01, string? progression02, string? progression03);
}
