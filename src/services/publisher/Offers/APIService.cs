using Quorvant.Gameapi.Offers;

namespace QuorvantSDK;

/// <summary>Finds, claims and dismisses the server's offers. Every failure reads as there being no offer.</summary>
public sealed class APIService : QVService
{
    readonly APIServiceOffersHandler _offersHandler = new();

    public override void Initialize()
    {
        Log.Info("API Service initialized");
        OnInitializationSuccess();
    }

    public override bool ValidateConfig() => true;

    public async Task<RewardBonusOfferStatus> GetRewardOfferStatus(OfferType offerType) =>
        new(await _offersHandler.TryGetUserOffer(offerType));

    public Task<RewardBonusOfferStatus> GetInactivityRewardOfferStatus() =>
        GetRewardOfferStatus(OfferType.PocGamesInactivity);

    public Task<RewardBonusOfferStatus> GetMidRewardOfferStatus() =>
        GetRewardOfferStatus(OfferType.PocGamesMidSessionBonus);

    /// <summary>The end of a game draws on the same kind of offer as its middle.</summary>
    public Task<RewardBonusOfferStatus> GetEndRewardOfferStatus() => GetMidRewardOfferStatus();

    /// <summary>Consumes the offer, for which the server pays.</summary>
    public async Task<bool> ClaimRewardOffer(OfferType type, bool isAdSuccess) =>
        isAdSuccess && await _offersHandler.TryConsumeOffer(type);

    public Task<bool> DismissRewardOffer(OfferType type) => _offersHandler.TryDismissOffer(type);

    protected override string GetDefaultServiceName() => nameof(APIService);

    public sealed record RewardBonusOfferStatus(UserOffer? RewardedOffer)
    {
        public bool ShouldShow => RewardedOffer is not null;
    }
}
