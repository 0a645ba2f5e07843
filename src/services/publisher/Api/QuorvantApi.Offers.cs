using Google.Protobuf;
using Quorvant.Gameapi;
using Quorvant.Gameapi.Offers;

namespace QuorvantSDK;

// The reward offers.
public sealed partial class QuorvantApi
{
    // The server is used to the double slash that the leading one gives, and to "android" on every device.
    const string OFFERS_PATH = "/android/offers/v2/";
    const int OFFER_CATALOGUE_ATTEMPTS = 2;

    /// <summary>Fetches the catalogue of the kinds of offer that the server runs for this game.</summary>
    public void GetAvailableOfferTypes(Action<GetOffersResponse>? onSuccess, Action<string>? onError) =>
        PostOffer(
            "get-offers",
            new GetOffersRequest { UserId = MakeUserIds(), PackageId = packageId },
            ParseOfferReply("GetOffers", onSuccess, onError),
            onError,
            OFFER_CATALOGUE_ATTEMPTS);

    public void GetAvailableUserOffers(Action<GetUserOffersResponse>? onSuccess, Action<string>? onError) =>
        PostOffer(
            "get-user-offers",
            new GetUserOffersRequest { UserId = MakeUserIds(), PackageId = packageId },
            ParseOfferReply("GetUserOffers", onSuccess, onError),
            onError);

    public void GetAvailableSingleUserOffer(
        int offerId, Action<GetUserOfferResponse>? onSuccess, Action<string>? onError) =>
        PostOffer(
            "get-user-offer",
            new GetUserOfferRequest { UserId = MakeUserIds(), PackageId = packageId, OfferId = offerId },
            ParseOfferReply("GetUserOffer", onSuccess, onError),
            onError);

    /// <param name="offerId">The catalogue's id of the kind to create.</param>
    public void CreateNewUserOffer(int offerId, Action<CreateUserOfferResponse>? onSuccess, Action<string>? onError) =>
        PostOffer(
            "create-user-offer",
            new CreateUserOfferRequest { UserId = MakeUserIds(), PackageId = packageId, OfferId = offerId },
            ParseOfferReply("CreateUserOffer", onSuccess, onError),
            onError);

    /// <param name="offerId">The id of the player's own offer, not of its kind.</param>
    public void UpdateUserOfferState(int offerId, OfferAction action, Action? onSuccess, Action<string>? onError) =>
        PostOffer(
            "update-user-offer-state",
            new UpdateUserOfferStateRequest
            {
                UserId = MakeUserIds(),
                PackageId = packageId,
                OfferId = offerId,
                OfferAction = action,
            },
            _ => onSuccess?.Invoke(),
            onError);

    void PostOffer(string call, IMessage request, Action<string> onReply, Action<string>? onError, int attempts = 1) =>
        Post(OFFERS_PATH + call, new EmptyRequest(), GameApiJson.Print(request), onReply, onError, attempts);

    static Action<string> ParseOfferReply<TReply>(string callName, Action<TReply>? onSuccess, Action<string>? onError)
        where TReply : IMessage, new() => text =>
    {
        try
        {
            var reply = GameApiJson.Parse<TReply>(text);
            onSuccess?.Invoke(reply);
        }
        catch (Exception error)
        {
            onError?.Invoke($"[{callName}] Parse error: {error.Message}");
        }
    };
}
