/*
 * Records each bid request and answers it after a delay, with either an error from the inventory
 * or the same request object. It asks LoadError directly, so failures here lengthen no later wait.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>A bidder that answers every request with the request itself, unless it is told not to fill.</summary>
public sealed class LocalHeaderBidding : IHeaderBidding
{
    readonly AdInventory _inventory;

    internal LocalHeaderBidding(AdInventory inventory) => _inventory = inventory;

    public List<BidRequest> Requests { get; } = [];

    /// <summary>By source.</summary>
    public Dictionary<string, string> ExternalUserIds { get; } = [];

    public void Initialize(string appId) { }

    public void EnableTesting(bool enabled) { }

    public void EnableLogging(bool enabled) { }

    public void SetExternalUserId(string source, string id) => ExternalUserIds[source] = id;

    public void RequestBid(BidRequest request, Action<object> onResponse, Action<object> onError)
    {
        // Recorded before the answer is known, so the list also holds requests that end in an
        // error.
        Requests.Add(request);
        Time.After(_inventory.Section.AnswerDelaySeconds, () =>
        {
            if (_inventory.LoadError(AdKind.Bid, request.SlotId) is { } error)
                onError(error);
            else
                onResponse(request);
        });
    }
}
