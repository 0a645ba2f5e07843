/*
 * Loads full-screen ads by unit id and shows them as placards. A unit goes from loading to ready,
 * and Show takes it out of ready, so each showing needs a Load of its own. When the placard
 * closes, Report posts the events of the whole viewing. Unlike a banner, a failed load is not
 * retried here; the app has to ask again.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>Interstitials or rewarded advertisements, as placards.</summary>
public sealed class LocalFullScreenAds : LocalAdFormat, IRewardedAds
{
    readonly AdKind _kind;
    readonly AdInventory _inventory;
    /// <summary>
    /// Units with a request under way. A further Load for one is counted in LoadRequests but starts
    /// no second request.
    /// </summary>
    readonly HashSet<string> _loading = [];
    readonly Dictionary<string, Creative> _ready = [];

    internal LocalFullScreenAds(AdKind kind, AdInventory inventory) => (_kind, _inventory) = (kind, inventory);

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError>? DisplayFailed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? RewardEarned;

    /// <summary>How often the app has asked for each unit.</summary>
    public Dictionary<string, int> LoadRequests { get; } = [];

    /// <summary>The advertisement that was put on the screen last.</summary>
    public AdInfo? LastShown { get; private set; }

    public bool IsReady(string adUnitId) => _ready.ContainsKey(adUnitId);

    public void SetExtraParameter(string adUnitId, string key, string value) => Extras[(adUnitId, key)] = value;

    public void Load(string adUnitId)
    {
        LoadRequests[adUnitId] = LoadRequests.GetValueOrDefault(adUnitId) + 1;
        // The check is made again when the post runs, because a Show in between may have used up
        // the ad.
        if (IsReady(adUnitId))
            App.Post(() => AnnounceIfReady(adUnitId));
        else if (_loading.Add(adUnitId))
            _inventory.Request(_kind, adUnitId, OnFill, OnError);

        void OnFill(Creative creative)
        {
            _loading.Remove(adUnitId);
            _ready[adUnitId] = creative;
            AnnounceIfReady(adUnitId);
        }

        void OnError(AdError error)
        {
            _loading.Remove(adUnitId);
            RaiseLoadFailed(adUnitId, error);
        }
    }

    public void Show(string adUnitId, string? placement = null, string? customData = null)
    {
        // Remove comes first in the condition, so the ad is spent even when another placard or the
        // settings then prevent the display.
        if (!_ready.Remove(adUnitId, out var creative)
            || Placard.Current is not null
            || _inventory.FailsToDisplay(_kind, adUnitId))
        {
            App.Post(() => DisplayFailed?.Invoke(adUnitId, new(AdError.DisplayFailed, "It cannot be displayed.")));
            return;
        }

        var ad = LastShown = AdInventory.Describe(_kind, adUnitId, creative) with { Placement = placement ?? "" };
        var section = _inventory.Section;
        // For a rewarded ad this is the time to earn the reward, for an interstitial the time
        // until it can be closed.
        float seconds = _kind == AdKind.Rewarded ? section.RewardAfterSeconds : section.CloseAfterSeconds;
        Placard.Show(_kind, creative, seconds, viewing => Report(ad, viewing));
    }

    void AnnounceIfReady(string adUnitId)
    {
        if (_ready.TryGetValue(adUnitId, out var creative))
            RaiseLoaded(AdInventory.Describe(_kind, adUnitId, creative));
    }

    // An app in the background hears nothing, so all that happened reaches it in order after its return.
    void Report(AdInfo ad, Viewing viewing)
    {
        string adUnitId = ad.AdUnitIdentifier;
        App.Post(() => Displayed?.Invoke(adUnitId, ad));
        PostRevenue(ad);
        if (viewing.WasClicked)
            PostClicked(ad);
        // A rewarded placard can be left early, so closing it alone earns nothing.
        if (_kind == AdKind.Rewarded && viewing.WatchedToEnd)
            App.Post(() => RewardEarned?.Invoke(adUnitId, ad));
        // Posted last, so a listener that resumes the game on Hidden has already been told of the
        // reward.
        App.Post(() => Hidden?.Invoke(adUnitId, ad));
    }
}
