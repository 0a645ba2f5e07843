/*
 * Passes user properties and the user id to the mobile analytics service, holding them back until
 * Init has run. Init sets the flag, applies the remembered user id and then flushes the buffers,
 * which sends the entries back through SetUserProperty and LogEvent.
 */
using System.Globalization;
using Bumpvale.Platform;

namespace KorvelSDK.EventTracker.Backends;

/// <summary>The mobile analytics service, which takes only user properties and the user id from the tracker.</summary>
public sealed class AnalyticsBackendFirebase : AnalyticsBackendWithBuffer
{
    bool inited;
    string? userId;

    static IMobileAnalytics Service => Bumpvale.Engine.App.Get<IMobileAnalytics>();

    public override void Init()
    {
        if (inited)
        {
            Log.Error("Backend has been already initialized");
            return;
        }

        // Must come before the two calls below, which both look at it: otherwise the id would just
        // be stored again and the flush would put the entries back into their buffers.
        inited = true;
        SetQVUserId(userId);
        FlushData();
    }

    public override void SetUserProperty(string propertyName, string value)
    {
        if (inited)
            Service.SetUserProperty(propertyName, value);
        else
            PostponeProperty(propertyName, value);
    }

    public override void SetQVUserId(string? userId)
    {
        // Kept so that Init can apply an id that was set too early to be sent.
        this.userId = userId;
        if (inited && !string.IsNullOrEmpty(userId))
            Service.SetUserId(userId);
    }

    protected override void LogEvent(string eventStr, IReadOnlyDictionary<string, object?>? properties)
    {
        // Null properties become an empty parameter list.
        if (inited)
            Service.LogEvent(eventStr, [.. properties?.Select(AsText) ?? []]);
        else
            PostponeEvent(eventStr, properties);
    }

    /// <summary>
    /// The invariant culture keeps the texts the same on every device: 1.5 is "1.5" even where the
    /// decimal sign is a comma. A null value becomes an empty text.
    /// </summary>
    static AnalyticsParameter AsText(KeyValuePair<string, object?> property) =>
        new(property.Key, Convert.ToString(property.Value, CultureInfo.InvariantCulture) ?? "");
}
