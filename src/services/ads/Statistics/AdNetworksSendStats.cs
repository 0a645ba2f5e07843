/*
 * Listens to four ad formats of the mediation, lets the calculator keep ids and counts, and turns
 * paid impressions and clicks into analytics events through Send. Loads feed the calculator
 * directly, because an impression gets its id on loading; payments and clicks are queued to the
 * main thread first. With the storage check on, the first click on an impression goes through the
 * ReportFreeSpace routine, which may send a second event after the delay. SetMessageImpression
 * leaves a text per format, which the next event of that format uses up.
 */
using Bumpvale.Platform;
using QuorvantSDK;

namespace VXKit.Ads;

/// <summary>
/// Reports the mediation's impressions and clicks to mobile analytics. With the storage check on, the free space at a
/// click and a while later hints at whether something was installed.
/// </summary>
public sealed class AdNetworksSendStats
{
    const int MAX_ATTEMPTS_TO_CHECK_DEVICE_STORAGE = 3;
    const float COOLDOWN_BETWEEN_ATTEMPTS_TO_CHECK_DEVICE_STORAGE = 1;

    readonly Dictionary<AdUnitType, string> _lastShowedAdUnits = [];
    /// <summary>
    /// Holds the ids whose first click has started a ReportFreeSpace routine; later clicks on the
    /// same impression send a plain ad_clicked at once.
    /// </summary>
    readonly HashSet<string> isFreeSpaceMeasurementScheduledForImpression = [];
    readonly AdSubscriptions _subscriptions = new(_ => true);
    readonly AdsStatsCalculator _statsCalculator;
    readonly int _adPostImpressionStatsDelay;
    readonly bool _isDeviceStorageCheckEnabled;
    UserInfo? _adUserInfoOrNull;

    /// <param name="adPostImpressionStatsDelay">Seconds until the second measurement; negative for none.</param>
    public AdNetworksSendStats(int adPostImpressionStatsDelay, bool isDeviceStorageCheckEnabled)
    {
        _adPostImpressionStatsDelay = adPostImpressionStatsDelay;
        _isDeviceStorageCheckEnabled = isDeviceStorageCheckEnabled;
        _statsCalculator = new(isDeviceStorageCheckEnabled);
        var mediation = App.Get<IAdMediation>();
        IAdEvents[] formats = [mediation.Interstitial, mediation.Rewarded, mediation.Banner, mediation.MediumRectangle];
        foreach (var format in formats)
        {
            _subscriptions.OnLoaded(format, _statsCalculator.OnAdLoadedEvent);
            _subscriptions.OnRevenuePaid(format, ad => MainThreadDispatcher.Enqueue(() => OnRevenuePaid(ad)));
            _subscriptions.OnClicked(format, ad => MainThreadDispatcher.Enqueue(() => OnClicked(ad)));
        }
    }

    public string StatsReport => _statsCalculator.Report();

    public void UpdateUserInfo(UserInfo? info) => _adUserInfoOrNull = info;

    /// <summary>Sets the "CalledFrom" text of the format's next event.</summary>
    public void SetMessageImpression(AdUnitType type, string message) => _lastShowedAdUnits[type] = message;

    public void Dispose()
    {
        _subscriptions.Clear();
        _adUserInfoOrNull = null;
    }

    /// <summary>
    /// Rewarded is tested first, so a format whose name contains both REWARDED and INTER counts as
    /// rewarded. The match is case-sensitive, and a name with none of the three words gives none.
    /// </summary>
    static AdUnitType TypeOf(string format) =>
        format.Contains("REWARDED", StringComparison.Ordinal) ? AdUnitType.rewarded_video
        : format.Contains("INTER", StringComparison.Ordinal) ? AdUnitType.interstitial
        : format.Contains("BANNER", StringComparison.Ordinal) ? AdUnitType.banner
        : AdUnitType.none;

    void OnRevenuePaid(AdInfo ad)
    {
        _statsCalculator.OnAdRevenuePaidEvent(ad);
        Send("ad_impression", ad, _statsCalculator.GetImpressionStats(ad).ImpressionId);
    }

    void OnClicked(AdInfo ad)
    {
        // With click events off, the click is not counted in StatsReport either.
        if (!AdnetworksSettings.i.isSendClickEvent)
            return;

        // Comes before GetImpressionStats, which returns a copy: the click must already be counted
        // and the free space measured for the copy to hold them.
        _statsCalculator.OnAdClickedEvent(ad);
        var stats = _statsCalculator.GetImpressionStats(ad);
        if (_isDeviceStorageCheckEnabled && isFreeSpaceMeasurementScheduledForImpression.Add(stats.ImpressionId))
            RoutineRunner.StartRoutine(ReportFreeSpace(ad, stats));
        else
            Send("ad_clicked", ad, stats.ImpressionId);
    }

    // The id is that of the clicked impression throughout: by the end, the same creative may have loaded again.
    IEnumerator<Wait> ReportFreeSpace(AdInfo ad, AdImpressionStats stats)
    {
        string id = stats.ImpressionId;
        yield return Wait.For(SendMeasured("ad_clicked", stats.FreeSpaceOnClick, MeasureOnClick));
        if (_adPostImpressionStatsDelay < 0)
            yield break;

        // The delay runs from the moment ad_clicked was sent. With a delay of 30 and three failed
        // retries before it, the second measurement starts about 33 seconds after the click.
        yield return Wait.Seconds(_adPostImpressionStatsDelay);
        yield return Wait.For(SendMeasured("ad_post_impression_stats", MeasurePostAd(), MeasurePostAd));

        int MeasureOnClick() => _statsCalculator.ValidateStorageOnClick(ad);

        int MeasurePostAd() => _statsCalculator.ValidateStoragePostAd(id);

        IEnumerator<Wait> SendMeasured(string eventName, int freeSpace, Func<int> measureAgain)
        {
            // A positive first value skips the loop and is sent at once. Otherwise up to three new
            // measurements follow, a second apart, and the event goes out even if they all fail,
            // then without free_space.
            for (int attempt = 0; freeSpace <= 0 && attempt < MAX_ATTEMPTS_TO_CHECK_DEVICE_STORAGE; attempt++)
            {
                yield return Wait.Seconds(COOLDOWN_BETWEEN_ATTEMPTS_TO_CHECK_DEVICE_STORAGE);
                freeSpace = measureAgain();
            }

            Send(eventName, ad, id, freeSpace);
        }
    }

    void Send(string eventName, AdInfo ad, string impressionId, long freeSpace = 0)
    {
        List<AnalyticsParameter> parameters =
        [
            new("ad_platform", "MaxAds"),
            new("ad_source", ad.NetworkName),
            new("ad_unit_name", ad.AdUnitIdentifier),
            new("ad_format", ad.AdFormat),
            new("value", ad.Revenue),
            new("currency", "USD"),
            new("precision", ad.RevenuePrecision),
            new("NetworkPlacement", ad.NetworkPlacement),
            new("Placement", ad.Placement),
            new("CreativeIdentifier", ad.CreativeIdentifier),
            new("CalledFrom", TakeMessage(TypeOf(ad.AdFormat))),
        ];
        if (_adUserInfoOrNull is { } user)
        {
            AnalyticsParameter[] ids = [new("user_id", user.userId), new("idfv", user.idfv), new("idfa", user.idfa)];
            // Missing ids are left out rather than sent empty; isHT goes along whenever user info
            // is known.
            parameters.AddRange(ids.Where(id => id.Value is not (null or "")));
            parameters.Add(new("isHT", user.isHT.ToString()));
        }

        parameters.Add(new("qv_impression_id", impressionId));
        if (freeSpace > 0)
            parameters.Add(new("free_space", freeSpace));
        App.Get<IMobileAnalytics>().LogEvent(eventName, parameters);
    }

    /// <summary>
    /// Hands each message out once: after it is set to "shop", the next event gets "shop" and later
    /// ones an empty text until it is set again. Null if the format never had one.
    /// </summary>
    string? TakeMessage(AdUnitType type)
    {
        if (_lastShowedAdUnits.TryGetValue(type, out string? message))
            _lastShowedAdUnits[type] = "";
        return message;
    }
}
