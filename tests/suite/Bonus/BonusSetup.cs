using Bumpvale.Content;
using Bumpvale.Local;
using Quorvant.Gameapi.Offers;
using QuorvantSDK;
using VXKit.Ads;

namespace Bumpvale.Tests.Bonus;

/// <summary>Short ways to bring a bonus about and to see what became of it.</summary>
static class BonusSetup
{
    public const string Routes = "android/offers/v2/";
    public const string Claim = "Claim";
    public const string Close = "close";

    /// <summary>All services and the bonus controller, without the game.</summary>
    public static TestSetup Bonuses => new TestSetup().WithoutScenes(() => [SdkContainer.BonusController.Build()])
        .WithRemote(RewardBonusController.EndGameReplaceNthInter.key, 1);

    public static TestApp Ready(TestSetup setup)
    {
        var app = TestApp.Start(setup);
        app.RunUntilAdsLoaded();
        return app;
    }

    public static TestSetup WithOffers(this TestSetup setup, OffersSection section) =>
        setup.WithLocalServices(OffersSection.Name, section);

    public static TestSetup WithServerVariables(this TestSetup setup, params (string Key, object? Value)[] variables) =>
        setup.WithLocalServices(PlayerSection.Name, new PlayerSection { GameVariables = variables.ToDictionary() });

    /// <summary>Starts an end-game attempt. The list gets "claimed" or "failed" for each callback.</summary>
    public static List<string> Attempt(this TestApp app)
    {
        List<string> outcomes = [];
        app.Do(() => Assert.True(RewardBonusController.TryShowEndGameRewardOffer(
            () => outcomes.Add("claimed"), () => outcomes.Add("failed"))));
        return outcomes;
    }

    public static List<string> OpenOffer(this TestApp app)
    {
        var outcomes = app.Attempt();
        app.AwaitPopup();
        return outcomes;
    }

    public static void AwaitPopup(this TestApp app) => app.RunUntil(() => RewardBonusHandler.IsPopupOpened, 10);

    /// <summary>Also checks that nothing is left that blocks the pointer or other advertisements.</summary>
    public static void AwaitClosed(this TestApp app)
    {
        app.RunUntil(() => !RewardBonusHandler.IsPopupOpened, 10);
        app.Run(0.3f);
        Assert.DoesNotContain(
            Scene.Find<QVSDKUIContainer>()!.SceneObject.GetAllInChildren<Graphic>(), graphic => graphic.BlocksPointer);
        Assert.True(AdNetworksManager.instance.IsAdsAllowed() && EarlyInters.instance.IsAdsAllowed());
    }

    /// <summary>The server's view of each offer that it has made.</summary>
    public static string[] OfferStates(this TestApp app) => [.. app.Platform.Backend.Player.Offers.Select(StateOf)];

    /// <summary>The last part of the path of each offer request.</summary>
    public static string[] OfferCalls(this TestApp app) =>
        [.. app.Platform.Backend.RequestsTo(Routes + "*").Select(request => request.Path[Routes.Length..])];

    static string StateOf(UserOffer offer) =>
        offer.ConsumedAt is not null ? "consumed" : offer.DismissedAt is not null ? "dismissed" : "untouched";
}
