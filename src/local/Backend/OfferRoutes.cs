using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Quorvant.Gameapi;
using Quorvant.Gameapi.Offers;

namespace Bumpvale.Local;

/// <summary>The section "offers" of <c>local-services.json</c>: the built-in backend's reward bonuses.</summary>
public sealed record OffersSection
{
    public const string Name = "offers";

    /// <summary>What the welcome-back offer pays; null takes it out of the catalogue.</summary>
    public int? InactivityCoins { get; init; } = 100;

    /// <summary>What the offer during a game and at its end pays; null takes it out of the catalogue.</summary>
    public int? MidSessionCoins { get; init; } = 25;

    /// <summary>How long a new offer lasts; null for ever.</summary>
    public float? LifetimeSeconds { get; init; } = 600;

    /// <summary>When false, new offers come without the configuration that names their placement.</summary>
    public bool HasConfiguration { get; init; } = true;
}

/// <summary>The catalogue of offers, and the player's own from their creation until they are paid or dropped.</summary>
sealed class OfferRoutes(LocalServicesFile services, BackendPlayer player)
{
    const string Folder = "android/offers/v2/";
    const int InactivityId = 1;
    const int MidSessionId = 2;

    // Apart from the catalogue's ids, so that a client that confuses the two is refused.
    const int FirstUserOfferId = 1001;

    public IEnumerable<Route> Routes =>
    [
        StrictRoute.Post<GetOffersRequest>(Folder + "get-offers", _ => Reply(
            new GetOffersResponse { Offers = { Catalogue.Select(entry => entry.Offer) } })),
        StrictRoute.Post<GetUserOffersRequest>(Folder + "get-user-offers", _ => Reply(
            new GetUserOffersResponse { UserOffers = { player.Offers.Where(IsOpen) } })),
        StrictRoute.Post<GetUserOfferRequest>(Folder + "get-user-offer", request => Find(request.OfferId) is { } offer
            ? Reply(new GetUserOfferResponse { UserOffer = offer })
            : NoSuchOffer),
        StrictRoute.Post<CreateUserOfferRequest>(Folder + "create-user-offer", Create),
        StrictRoute.Post<UpdateUserOfferStateRequest>(Folder + "update-user-offer-state", Update),
    ];

    static BackendResponse NoSuchOffer => BackendResponse.Error(404, "There is no such offer.");

    static Timestamp Now => Timestamp.FromDateTime(Time.UtcNow);

    OffersSection Section => services.Section<OffersSection>(OffersSection.Name);

    IEnumerable<(Offer Offer, int Coins)> Catalogue
    {
        get
        {
            if (Section.InactivityCoins is { } inactivity)
                yield return (new() { Id = InactivityId, Type = OfferType.PocGamesInactivity }, inactivity);
            if (Section.MidSessionCoins is { } midSession)
                yield return (new() { Id = MidSessionId, Type = OfferType.PocGamesMidSessionBonus }, midSession);
        }
    }

    static BackendResponse Reply(IMessage message) => BackendResponse.Ok(GameApiJson.Print(message));

    static bool IsOpen(UserOffer offer) =>
        offer is { ConsumedAt: null, DismissedAt: null } && (offer.ExpiresAt is null || offer.ExpiresAt > Now);

    UserOffer? Find(int id) => player.Offers.Find(offer => offer.Id == id);

    BackendResponse Create(CreateUserOfferRequest request)
    {
        if (Catalogue.FirstOrDefault(entry => entry.Offer.Id == request.OfferId) is not ({ } kind, var coins))
            return NoSuchOffer;

        var offer = new UserOffer
        {
            Id = FirstUserOfferId + player.Offers.Count,
            OfferId = kind.Id,
            Type = kind.Type,
            CoinsToEarn = coins,
            ExpiresAt = Section.LifetimeSeconds is { } seconds ? Time.UtcNow.AddSeconds(seconds).ToTimestamp() : null,
        };
        if (Section.HasConfiguration && kind.Id == InactivityId)
            offer.PocGamesInactivityConfiguration = new() { PlacementId = "inactivityBonus" };
        else if (Section.HasConfiguration)
            offer.PocGamesMidSessionBonusConfiguration = new() { PlacementId = "midSessionBonus" };

        player.Offers.Add(offer);
        return Reply(new CreateUserOfferResponse { UserOffer = offer });
    }

    BackendResponse Update(UpdateUserOfferStateRequest request)
    {
        if (Find(request.OfferId) is not { } offer)
            return NoSuchOffer;
        if (!IsOpen(offer))
            return BackendResponse.Error(409, "The offer has been consumed or dismissed, or has expired.");

        if (request.OfferAction == OfferAction.Consume)
        {
            offer.ConsumedAt = Now;
            player.Balance += offer.CoinsToEarn;
        }
        else
        {
            offer.DismissedAt = Now;
        }
        return BackendResponse.Ok();
    }
}
