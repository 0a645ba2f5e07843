using VXKit.Ads;

namespace QuorvantSDK;

/// <summary>
/// Decides when the player is offered coins for a rewarded advertisement: in place of every so many interstitials,
/// during a game and at its end, and on coming back after a long absence.
/// </summary>
public sealed partial class RewardBonusController : SceneSingleton<RewardBonusController>
{
    public const string MidGameInterstitialName = "mid_game";

    static readonly AppLocal<int> MidGameInters = new();
    static readonly AppLocal<int> EndGameInters = new();

    public required RewardBonus rewardBonus;

    /// <summary>The mid-game interstitial chances since the last bonus attempt. The game raises it.</summary>
    public static ref int MidGameIntersCounter => ref MidGameInters.Value;

    /// <summary>The game-over interstitials since the last bonus attempt. The game raises it.</summary>
    public static ref int EndGameIntersCounter => ref EndGameInters.Value;

    static bool AreAdsAvailable => AdNetworksManager.instance is { } ads
        && (ads.IsInterstitialLoaded() || ads.RewardedVideoLoaded())
        && ads.IsCanShowAds();

    /// <returns>
    /// Whether an attempt has started. Only then is one of the callbacks called: the second when the server has no
    /// offer or the player does not claim it.
    /// </returns>
    public static bool TryShowMidGameRewardOffer(Action? successCallback, Action? failCallback)
    {
        bool isAvailable = midGameBonusEnabled.Value
            && IsDue(MidGameIntersCounter, MidGameReplaceNthInter)
            && AreAdsAvailable
            && AdNetworksManager.instance.IsInterstitialReady(MidGameInterstitialName);
        if (!isAvailable)
            return false;

        instance.rewardBonus.CheckMidSessionsOffer(successCallback, failCallback);
        MidGameIntersCounter = 0;
        return true;
    }

    /// <inheritdoc cref="TryShowMidGameRewardOffer"/>
    public static bool TryShowEndGameRewardOffer(Action? successCallback, Action? failCallback)
    {
        if (!endGameBonusEnabled.Value || !IsDue(EndGameIntersCounter, EndGameReplaceNthInter) || !AreAdsAvailable)
            return false;

        instance.rewardBonus.CheckEndSessionsOffer(successCallback, failCallback);
        EndGameIntersCounter = 0;
        return true;
    }

    static bool IsDue(int counter, RemoteCachedVariable<int> everyNth) => counter + 1 >= everyNth.Value;
}
