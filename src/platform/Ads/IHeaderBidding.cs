namespace Bumpvale.Platform;

public enum BidFormat
{
    Banner,
    Video,
}

/// <param name="Mediator">The mediating network in whose auction the bid will compete.</param>
public sealed record BidRequest(BidFormat Format, int Width, int Height, string SlotId, string Mediator);

/// <summary>The header-bidding SDK. Its bids and errors mean something to the mediation only.</summary>
public interface IHeaderBidding
{
    void Initialize(string appId);

    void EnableTesting(bool enabled);

    void EnableLogging(bool enabled);

    void SetExternalUserId(string source, string id);

    /// <summary>Calls exactly one of the two, later.</summary>
    void RequestBid(BidRequest request, Action<object> onResponse, Action<object> onError);
}
