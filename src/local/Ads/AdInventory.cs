/*
 * Decides for the ad formats whether a request fills, what creative it gets and what the
 * impression is said to pay. Request waits, asks LoadError for the verdict and hands over a
 * creative or an error, while callers with their own timing ask LoadError directly. The creatives
 * go round in one rotation shared by the formats that load through Request. Section is looked up
 * at each use, not kept.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>A kind of advertisement, as <see cref="AdsSection"/> names it.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
    Audio,
    Bid,
}

/// <summary>The one ad network behind all stand-ins: it decides what fills and what fails, and what it pays.</summary>
sealed class AdInventory(LocalServicesFile services, IReachability network)
{
    const string NetworkName = "House";
    const float LongestBackOffSeconds = 16;

    /// <summary>
    /// Counted by kind and id together, so failures of one unit do not slow another.
    /// </summary>
    readonly Dictionary<(AdKind, string), int> _failuresInARow = [];
    int _served;

    public AdsSection Section => services.Section<AdsSection>(AdsSection.Name);

    /// <summary>Answers later, and later still after each failure: the app asks again at once.</summary>
    public void Request(AdKind kind, string adUnitId, Action<Creative> onFill, Action<AdError> onError)
    {
        int failures = _failuresInARow.GetValueOrDefault((kind, adUnitId));
        // The wait beyond the load delay is 0 with no failure, then 1, 2, 4, 8 and 16 seconds
        // after one to five failures in a row, and stays at 16.
        float backOff = failures == 0 ? 0 : MathF.Min(MathF.Pow(2, failures - 1), LongestBackOffSeconds);
        Time.After(Section.LoadDelaySeconds + backOff, () =>
        {
            // Judged after the wait, so the network and the section count as they are when the
            // answer is due.
            var error = LoadError(kind, adUnitId);
            _failuresInARow[(kind, adUnitId)] = error is null ? 0 : failures + 1;
            if (error is null)
                onFill(Creative.All[_served++ % Creative.All.Count]);
            else
                onError(error);
        });
    }

    public AdError? LoadError(AdKind kind, string adUnitId)
    {
        if (!network.IsReachable)
            return new(AdError.NetworkError, "The network cannot be reached.");
        return adUnitId == "" || Names(Section.NoFill, kind, adUnitId) ? new(AdError.NoFill, "No fill.") : null;
    }

    public bool FailsToDisplay(AdKind kind, string adUnitId) => Names(Section.FailDisplay, kind, adUnitId);

    public static AdInfo Describe(AdKind kind, string adUnitId, Creative creative)
    {
        var (format, dollars) = kind switch
        {
            AdKind.Banner => ("BANNER", 0.0004),
            AdKind.Rewarded => ("REWARDED", 0.012),
            _ => ("INTER", 0.008),
        };
        return new(adUnitId, format, creative.Id)
        {
            NetworkName = NetworkName,
            NetworkPlacement = $"house_{format.ToLowerInvariant()}",
            Revenue = dollars,
            RevenuePrecision = "exact",
        };
    }

    /// <summary>
    /// An id must match exactly, a format name in any case: "appOpen" matches AdKind.AppOpen.
    /// </summary>
    static bool Names(IReadOnlyList<string> list, AdKind kind, string adUnitId) => list.Any(entry =>
        entry == "*" || entry == adUnitId || kind.ToString().Equals(entry, StringComparison.OrdinalIgnoreCase));
}
