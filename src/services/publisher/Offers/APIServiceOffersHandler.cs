using Quorvant.Gameapi.Offers;

namespace QuorvantSDK;

/// <summary>
/// Keeps the server's catalogue of offer types and the player's active offer of each, and asks the server for what it
/// lacks. Flows may interleave at their waits: each answer is applied whole, and the last one wins.
/// </summary>
public sealed class APIServiceOffersHandler
{
    readonly Dictionary<OfferType, UserOffer> _offerCache = [];
    readonly Dictionary<OfferType, int> _typeToServerId = [];
    readonly Dictionary<int, OfferType> _serverIdToType = [];
    bool _hasOfferTypesCatalog;

    /// <summary>The active offer of this type; when there is none, a new one.</summary>
    public async Task<UserOffer?> TryGetUserOffer(OfferType type) =>
        await FindActiveOffer(type) ?? await CreateNewUserOffer(type);

    /// <summary>An offer that expired during its advertisement is replaced, so that the player is still paid.</summary>
    public async Task<bool> TryConsumeOffer(OfferType type) =>
        await TryGetUserOffer(type) is { } offer && await UpdateUserOfferState(offer.Id, OfferAction.Consume);

    /// <summary>Never creates an offer.</summary>
    public async Task<bool> TryDismissOffer(OfferType type) =>
        await FindActiveOffer(type) is { } offer && await UpdateUserOfferState(offer.Id, OfferAction.Dismiss);

    static bool IsActive(UserOffer? offer) =>
        offer is { CoinsToEarn: >= 1, ConsumedAt: null, DismissedAt: null }
        && (offer.ExpiresAt is null || offer.ExpiresAt.ToDateTime() > Time.UtcNow);

    /// <summary>Makes one call. A failure, or a client that is not ready, gives the default.</summary>
    static Task<T?> Ask<T>(Action<QuorvantApi, Action<T>, Action<string>> call)
    {
        if (QuorvantApi.instance is not { IsInited: true } api)
            return Task.FromResult<T?>(default);

        var answer = new TaskCompletionSource<T?>();
        call(api, reply => answer.TrySetResult(reply), _ => answer.TrySetResult(default));
        return answer.Task;
    }

    async Task<UserOffer?> FindActiveOffer(OfferType type)
    {
        await FetchAndCache_OfferTypes();
        if (_hasOfferTypesCatalog && !_typeToServerId.ContainsKey(type))
            return null;
        if (TryGetActiveCachedOffer(type) is { } cached)
            return cached;

        PurgeExpiredFromCache();
        await FetchAndCache_UserOffers();
        return TryGetActiveCachedOffer(type);
    }

    /// <summary>Asks only until the catalogue has come once.</summary>
    async Task FetchAndCache_OfferTypes()
    {
        if (_hasOfferTypesCatalog)
            return;

        var reply = await Ask<GetOffersResponse>((api, done, failed) => api.GetAvailableOfferTypes(done, failed));
        _typeToServerId.Clear();
        _serverIdToType.Clear();
        foreach (var entry in reply?.Offers ?? [])
        {
            _typeToServerId[entry.Type] = entry.Id;
            _serverIdToType[entry.Id] = entry.Type;
        }
        _hasOfferTypesCatalog = reply is not null;
    }

    async Task FetchAndCache_UserOffers()
    {
        var reply = await Ask<GetUserOffersResponse>((api, done, failed) => api.GetAvailableUserOffers(done, failed));
        if (reply is null)
            return;

        _offerCache.Clear();
        foreach (var offer in reply.UserOffers)
        {
            await FetchAndCache_OfferTypes();
            if (TryGetTypeFor(offer.OfferId) is { } type && IsActive(offer))
                _offerCache[type] = offer;
        }
    }

    async Task<UserOffer?> CreateNewUserOffer(OfferType type)
    {
        await FetchAndCache_OfferTypes();
        if (TryGetServerIdFor(type) is not { } id)
            return null;

        var reply = await Ask<CreateUserOfferResponse>((api, done, failed) => api.CreateNewUserOffer(id, done, failed));
        if (reply?.UserOffer is not { } offer || TryGetTypeFor(offer.OfferId) != type || !IsActive(offer))
            return null;

        return _offerCache[type] = offer;
    }

    async Task<bool> UpdateUserOfferState(int userOfferId, OfferAction action)
    {
        bool isUpdated = await Ask<bool>(
            (api, done, failed) => api.UpdateUserOfferState(userOfferId, action, () => done(true), failed));
        // Also after a failure: only the server knows what became of the offer.
        InvalidateByInstanceId(userOfferId);
        return isUpdated;
    }

    UserOffer? TryGetActiveCachedOffer(OfferType type)
    {
        if (!IsActive(_offerCache.GetValueOrDefault(type)))
            _offerCache.Remove(type);
        return _offerCache.GetValueOrDefault(type);
    }

    void InvalidateByInstanceId(int userOfferId) => Forget(offer => offer.Id == userOfferId);

    void PurgeExpiredFromCache() => Forget(offer => !IsActive(offer));

    void Forget(Func<UserOffer, bool> isUnwanted)
    {
        foreach (var (type, offer) in _offerCache)
        {
            if (isUnwanted(offer))
                _offerCache.Remove(type);
        }
    }

    int? TryGetServerIdFor(OfferType type) => _typeToServerId.TryGetValue(type, out int id) ? id : null;

    OfferType? TryGetTypeFor(int serverId) => _serverIdToType.TryGetValue(serverId, out var type) ? type : null;
}
