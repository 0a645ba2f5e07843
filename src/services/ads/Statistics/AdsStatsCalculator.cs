/*
 * Keeps one mutable Impression per load and shares it between three collections: the latest per ad
 * unit and creative, the clicked ones by id, and the paid ones in order for Report. A click or
 * measurement written through one is therefore seen through the others. OnAdLoadedEvent must come
 * first for an advertisement; without it, payments and clicks only raise the count by format and
 * log a warning. Each collection of impressions holds at most 256 entries, while the counts by
 * format are not trimmed.
 */
using Bumpvale.Platform;
using static System.FormattableString;

namespace VXKit.Ads;

/// <summary>Gives every loaded advertisement an impression id, and counts this launch's shows and clicks.</summary>
public sealed class AdsStatsCalculator(bool isDeviceStorageCheckEnabled)
{
    public const int MAX_FIREBASE_EVENT_PARAMETER_VALUE_LENGTH = 100;

    // A launch may run for days, and every load has a creative of its own: the oldest impressions are forgotten.
    const int KeptImpressions = 256;

    readonly OrderedDictionary<string, Impression> _latestByAd = [];
    readonly OrderedDictionary<string, Impression> _clickedById = [];
    readonly Queue<Impression> paidImpressions = [];
    readonly OrderedDictionary<string, int> adShowCountByFormat = [];
    readonly OrderedDictionary<string, int> adClickCountByFormat = [];

    public void OnAdLoadedEvent(AdInfo ad)
    {
        // The GUID adds 32 characters and the underscore before it one, so a key of up to 67
        // characters keeps its id whole within the limit of 100; the end of a longer one is cut
        // off.
        string id = $"{KeyOf(ad)}_{Guid.NewGuid():N}";
        Keep(_latestByAd, KeyOf(ad), new(id[..Math.Min(id.Length, MAX_FIREBASE_EVENT_PARAMETER_VALUE_LENGTH)], ad.AdFormat));
    }

    public void OnAdRevenuePaidEvent(AdInfo ad)
    {
        adShowCountByFormat[ad.AdFormat] = adShowCountByFormat.GetValueOrDefault(ad.AdFormat) + 1;
        if (Find(ad, "[OnAdRevenuePaidEvent]") is not { } impression)
            return;

        paidImpressions.Enqueue(impression);
        if (paidImpressions.Count > KeptImpressions)
            paidImpressions.Dequeue();
    }

    public void OnAdClickedEvent(AdInfo ad)
    {
        adClickCountByFormat[ad.AdFormat] = adClickCountByFormat.GetValueOrDefault(ad.AdFormat) + 1;
        ValidateStorageOnClick(ad);
        if (Find(ad, "[OnAdClickedEvent]") is not { } impression)
            return;

        impression.Clicks++;
        // Filed by id as well, because a reload of the same creative replaces the entry in
        // _latestByAd, while the later measurement must still reach this impression.
        Keep(_clickedById, impression.Id, impression);
    }

    /// <summary>Measures the free space for the advertisement's latest impression.</summary>
    /// <returns>The megabytes that are on record for it now.</returns>
    public int ValidateStorageOnClick(AdInfo ad) =>
        isDeviceStorageCheckEnabled && Find(ad, "[ValidateStorage][onClick]") is { } impression
            ? impression.FreeSpaceOnClick = Measure("onClick") ?? impression.FreeSpaceOnClick
            : 0;

    /// <summary>Measures the free space some time after the impression was clicked.</summary>
    /// <returns>The megabytes that are on record for it now.</returns>
    public int ValidateStoragePostAd(string impressionId) =>
        isDeviceStorageCheckEnabled && _clickedById.TryGetValue(impressionId, out var impression)
            ? impression.FreeSpacePostAd = Measure("postAd") ?? impression.FreeSpacePostAd
            : 0;

    public void OnPostImpressionEvent(string impressionId) => ValidateStoragePostAd(impressionId);

    /// <summary>For an advertisement that was never seen loading, an empty id and zeros.</summary>
    public AdImpressionStats GetImpressionStats(AdInfo ad) => _latestByAd.TryGetValue(KeyOf(ad), out var known)
        ? new(known.Clicks, known.Id, known.FreeSpaceOnClick, known.FreeSpacePostAd)
        : new(0, "", 0, 0);

    public string Report() => string.Join('\n',
    [
        "======= AdsStats ======",
        "AdImpressionsCount by format:",
        .. adShowCountByFormat.Select(format => Invariant($"{format.Key} show count: {format.Value}")),
        "AdClicksCount by format:",
        "",
        .. adClickCountByFormat.Select(format => Invariant($"{format.Key} click count: {format.Value}")),
        "======= Paid Impressions ======",
        .. paidImpressions.Select(impression => impression.ToString()),
        "",
    ]);

    static void Keep(OrderedDictionary<string, Impression> impressions, string key, Impression impression)
    {
        // Removing first moves a known key to the end, which assigning by key would not do, so
        // index 0 stays the entry stored longest ago. The 257th entry pushes that one out.
        impressions.Remove(key);
        impressions.Add(key, impression);
        if (impressions.Count > KeptImpressions)
            impressions.RemoveAt(0);
    }

    static string KeyOf(AdInfo ad) => $"{ad.AdUnitIdentifier}_{ad.CreativeIdentifier}";

    /// <summary>
    /// Null means that the check failed, and the callers then keep the value on record: after a
    /// measured 512, a failure still returns 512, or 0 if nothing was ever measured.
    /// </summary>
    static int? Measure(string occasion)
    {
        if (StorageChecker.TryGetStorageInfo(out var storage))
            return storage.FreeMB;

        Log.Warning($"[ValidateStorage][{occasion}] Storage check failed");
        return null;
    }

    Impression? Find(AdInfo ad, string logPrefix)
    {
        if (!_latestByAd.TryGetValue(KeyOf(ad), out var impression))
            Log.Warning($"{logPrefix} Unknown impression: {ad.AdUnitIdentifier} {ad.CreativeIdentifier}");
        return impression;
    }

    /// <summary>
    /// Has to be a reference type: the collections hold the same object, and a copy would miss
    /// later clicks and measurements.
    /// </summary>
    sealed class Impression(string id, string format)
    {
        public string Id => id;

        public int Clicks { get; set; }

        public int FreeSpaceOnClick { get; set; }

        public int FreeSpacePostAd { get; set; }

        string FreeSpace => Invariant($" Free space on click/post impression: {FreeSpaceOnClick}/{FreeSpacePostAd}");

        public override string ToString() =>
            Invariant($" format: {format} id: {id} click count: {Clicks}{(Clicks > 0 ? FreeSpace : "")}");
    }
}
