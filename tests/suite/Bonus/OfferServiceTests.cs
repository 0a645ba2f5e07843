/*
 * Checks what the offer service makes of the backend's answers: which offer it accepts, when it
 * asks again and what a claim or dismissal does to an expired one. Some tests replace one route's
 * answer with a fixed body, others let the simulated backend keep its own offers. Calls go through
 * Await, which runs the app until the service's task has ended.
 */
using Bumpvale.Content;
using Bumpvale.Tests.Publisher;
using Quorvant.Gameapi.Offers;
using QuorvantSDK;
using static Bumpvale.Tests.Bonus.BonusSetup;

namespace Bumpvale.Tests.Bonus;

public sealed class OfferServiceTests
{
    const OfferType Type = OfferType.PocGamesMidSessionBonus;
    const string Asked = "get-offers get-user-offers create-user-offer";

    static APIService Service => SdkAssets.Offers;

    /// <summary>
    /// The expected calls show how far the service gets. A list without the mid-session type ends
    /// the matter after one request, while a body of the wrong shape makes it ask for the list
    /// again. The created offers fail for lacking an offer, lacking coins, belonging to offer 1
    /// instead of 2, or having expired.
    /// </summary>
    [Theory]
    [InlineData("get-offers", """{"offers":[{"id":1,"type":"POC_GAMES_INACTIVITY"}]}""", "get-offers")]
    [InlineData("get-offers", "[]", "get-offers get-user-offers get-offers")]
    [InlineData("create-user-offer", "{}", Asked)]
    [InlineData("create-user-offer", """{"userOffer":{"id":9,"offerId":2}}""", Asked)]
    [InlineData("create-user-offer", """{"userOffer":{"id":9,"offerId":1,"coinsToEarn":5}}""", Asked)]
    [InlineData(
        "create-user-offer",
        """{"userOffer":{"id":9,"offerId":2,"coinsToEarn":5,"expiresAt":"2020-01-01T00:00:00Z"}}""",
        Asked)]
    public void An_unusable_answer_means_no_offer(string route, string body, string calls)
    {
        using var app = PublisherSetup.Connected(
            PublisherSetup.Client.WithBackendRule(Routes + route, new() { Body = body }));

        Assert.False(Await(app, Service.GetMidRewardOfferStatus).ShouldShow);
        Assert.Equal(calls.Split(' '), app.OfferCalls());
    }

    [Fact]
    public void The_last_active_offer_of_the_list_is_taken_and_kept()
    {
        // Only entries 1 and 2 can be used: 3 is consumed, 4 is dismissed and 5 belongs to an
        // offer that is not in the list. The later of the two wins.
        const string List = """
            {"userOffers":[
              {"id":1,"offerId":2,"coinsToEarn":5},
              {"id":2,"offerId":2,"coinsToEarn":5},
              {"id":3,"offerId":2,"coinsToEarn":5,"consumedAt":"2020-01-01T00:00:00Z"},
              {"id":4,"offerId":2,"coinsToEarn":5,"dismissedAt":"2020-01-01T00:00:00Z"},
              {"id":5,"offerId":77,"coinsToEarn":5}]}
            """;
        using var app = PublisherSetup.Connected(
            PublisherSetup.Client.WithBackendRule(Routes + "get-user-offers", new() { Body = List }));

        Assert.Equal(2, Await(app, Service.GetMidRewardOfferStatus).RewardedOffer?.Id);
        // Answered from the offer kept by the call before, so the request list below stays at two
        // entries.
        Assert.Equal(2, Await(app, Service.GetEndRewardOfferStatus).RewardedOffer?.Id);
        Assert.Equal(["get-offers", "get-user-offers"], app.OfferCalls());
    }

    [Fact]
    public void An_expired_offer_is_replaced_for_a_claim_but_not_for_a_dismissal()
    {
        using var app = PublisherSetup.Connected(PublisherSetup.Client.WithOffers(new() { LifetimeSeconds = 2 }));
        Await(app, Service.GetMidRewardOfferStatus);
        app.Run(3);

        Assert.False(Await(app, () => Service.DismissRewardOffer(Type)));
        // A claim without a watched advertisement is handled like a dismissal and gets no new
        // offer. Only the successful claim creates the second one, and the expired one stays
        // untouched on the server.
        Assert.False(Await(app, () => Service.ClaimRewardOffer(Type, isAdSuccess: false)));
        Assert.True(Await(app, () => Service.ClaimRewardOffer(Type, isAdSuccess: true)));

        Assert.Equal(["untouched", "consumed"], app.OfferStates());
    }

    [Fact]
    public void The_backend_pays_for_an_offer_only_once()
    {
        using var app = PublisherSetup.Connected();
        var offer = Await(app, Service.GetInactivityRewardOfferStatus).RewardedOffer!;

        // Goes past the service straight to the API, so that the second request really reaches the
        // backend and is refused there with 409.
        for (int attempt = 0; attempt < 2; attempt++)
            app.Do(() => QuorvantApi.instance.UpdateUserOfferState(offer.Id, OfferAction.Consume, null, null));
        app.Run(1);

        Assert.Equal(100, app.Platform.Backend.Player.Balance);
        Assert.Contains("409", Assert.Single(app.Log.TakeErrors()).Message);
    }

    static T Await<T>(TestApp app, Func<Task<T>> start)
    {
        // Do has to run the start before it returns, since the wait below reads the task at once.
        // A failed task also counts as completed, and Result then throws.
        Task<T> task = null!;
        app.Do(() => task = start());
        app.RunUntil(() => task.IsCompleted);
        return task.Result;
    }
}
