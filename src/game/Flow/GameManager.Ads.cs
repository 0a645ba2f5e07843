using QuorvantSDK;
using VXKit.Ads;

namespace Plinkara.Scripts;

// The breaks in a game. None of them holds the flow up: what cannot be shown now is not shown.
public sealed partial class GameManager
{
    const string MidGamePresetName = RewardBonusController.MidGameInterstitialName;

    static IntervalsSettings MidGameIntervals =>
        AdnetworksSettings.i.settings.interstitial.GetPreset(MidGamePresetName).intervals;

    /// <summary>The offer took the place of an interstitial, so the time to the next one starts again.</summary>
    public static void OnMidBonusSuccess()
    {
        AdsIntervals.OnAdsWatch();
        MidGameIntervals.SetAdsShowed();
    }

    public static void OnMidBonusFailed() =>
        AdNetworksManager.instance?.ShowInterstitialNoTimers(MidGamePresetName, AdPlacements.MidGame);

    public static void OnEndBonusSuccess()
    {
        AdsIntervals.OnAdsWatch();
        ShowGameOverAgain();
    }

    public static void OnEndBonusFailed()
    {
        AdNetworksManager.instance?.ShowInterstitialStandard();
        ShowGameOverAgain();
    }

    internal static void ShowBannerWhenReady() => AdNetworksManager.ExecuteWhenInitialized(ShowBanner);

    // The how-to-play screen hides the banner, and asks for it again when it closes.
    static void ShowBanner()
    {
        if (!GUIManager.instance.tutorialGUI.SceneObject.Active)
            AdNetworksManager.instance?.ShowBanner();
    }

    // The offer's answer comes from a server, and by then the player may be in the next game.
    static void ShowGameOverAgain()
    {
        if (instance.gameState == GameState.gameover)
            GUIManager.instance.ShowGameOverGUI();
    }

    static void ShowMidGameBreak()
    {
        if (RewardBonusController.TryShowMidGameRewardOffer(OnMidBonusSuccess, OnMidBonusFailed))
            return;

        if (MidGameIntervals.isAdsAllowed)
            RewardBonusController.MidGameIntersCounter++;
        AdNetworksManager.instance?.ShowInterstitial(MidGamePresetName, AdPlacements.MidGame);
    }

    static void ShowEndGameBreak()
    {
        RewardBonusController.ScheduleInactivityNotifications();
        if (RewardBonusController.TryShowEndGameRewardOffer(OnEndBonusSuccess, OnEndBonusFailed))
            return;

        AdNetworksManager.instance?.ShowInterstitialStandard();
        RewardBonusController.EndGameIntersCounter++;
    }
}
