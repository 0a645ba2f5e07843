/*
 * Polls the booster, menu and pause state in each fixed step and tells listeners when the icon's
 * visibility changes. The offer is considered only when a game starts or this component is
 * enabled, and opening it suspends further automatic openings. Both decisions depend on a stored
 * count of games started.
 */
using KorvelSDK.Events.Game_Events;
using KorvelSDK.Events.Responses;
using KorvelSDK.Utils.Prefs;
using KorvelSDK.Variables;
using Quorvant.Meta;
using VXKit.Ads;

/// <summary>Decides when the game shows the coin booster's icon, and when it opens the offer unasked.</summary>
public sealed class QuorMetaBoosterHolder : SceneSingleton<QuorMetaBoosterHolder>
{
    public const string GamesPlayedKey = "QuorMetaBoosterHolder.gamesPlayed";

    public required BoolVariable isMainMenuActive;
    public required BoolVariable isTutorialActive;
    public required BoolVariable isOneMoreChanceActive;
    public required BoolVariable isAiming;
    public required BoolVariable gamePaused;
    public required GameEvent gameStarted;

    /// <summary>The icon may appear after more games than this.</summary>
    public required IntVariable minGamesToPlayUnlock;

    /// <summary>The offer may open by itself after more games than this.</summary>
    public required IntVariable minGamesToAutoOpenPopup;

    public readonly BoolResponseEvent isGamePaused = new();
    public readonly BoolResponseEvent isIconVisible = new();

    PrefsCachedVariableInt gamesPlayed = null!;
    /// <summary>
    /// Lives in memory only. ValidateState clears it once it sees a booster running.
    /// </summary>
    bool boosterPopupAutoShowSuspended;
    /// <summary>
    /// The last visibility sent to listeners, kept so that polling reports changes only.
    /// </summary>
    bool isIconVisibleCached;

    static bool IsBoosterOn => QuorMeta.instance?.coinBoosterHandler.IsOn == true;

    static bool IsBoosterRunning => QuorMeta.instance?.coinBoosterHandler.CoinBoosterData is not null;

    bool IsPlayerBusy =>
        isMainMenuActive.Value || isOneMoreChanceActive.Value || isTutorialActive.Value || isAiming.Value
        || gamePaused.Value || AudioAdsController.instance is { IsPlaying: true };

    /// <summary>
    /// With a minimum of 3, the icon can show from the fourth game on. In the main menu it also
    /// needs a running booster.
    /// </summary>
    public bool IsIconVisible() =>
        IsBoosterOn && !gamePaused.Value && gamesPlayed.Value > minGamesToPlayUnlock.Value
        && (!isMainMenuActive.Value || IsBoosterRunning);

    public void ValidateState()
    {
        if (IsIconVisible() != isIconVisibleCached)
        {
            // The two values are known to differ, so flipping the cached one gives the new one.
            isIconVisibleCached = !isIconVisibleCached;
            isIconVisible.Invoke(isIconVisibleCached);
        }

        if (IsBoosterRunning)
            boosterPopupAutoShowSuspended = false;
    }

    /// <summary>Opens the offer if the moment suits, and then not again until a booster has run.</summary>
    public void ValidateAutoPopup()
    {
        if (!IsBoosterOn || IsBoosterRunning || boosterPopupAutoShowSuspended)
            return;
        if (gamesPlayed.Value <= minGamesToAutoOpenPopup.Value || IsPlayerBusy)
            return;

        boosterPopupAutoShowSuspended = true;
        // IsBoosterOn is true only when the instance exists, so no null check is needed here.
        QuorMeta.instance.ShowBoosterPopup();
    }

    public void OnGameStarted()
    {
        // Counted before the check, so the game now starting is included: with a minimum of 2, the
        // third start is the first that can open the offer.
        gamesPlayed.Inc();
        ValidateAutoPopup();
    }

    public void OnGamePaused() => isGamePaused.Invoke(gamePaused.Value);

    /// <summary>
    /// Must run before the first validation, which may read the count.
    /// </summary>
    protected override void OnInstanceReady() => gamesPlayed = new(GamesPlayedKey, 0);

    protected override void OnEnabled()
    {
        gameStarted.AddListener(OnGameStarted);
        gamePaused.AddListener(OnGamePaused);
        // Repeats the last known state for listeners even without a change; ValidateState then
        // sends a correction if it is out of date.
        isIconVisible.Invoke(isIconVisibleCached);
        ValidateState();
        ValidateAutoPopup();
    }

    protected override void OnDisabled()
    {
        gameStarted.RemoveListener(OnGameStarted);
        gamePaused.RemoveListener(OnGamePaused);
    }

    protected override void OnFixedStep() => ValidateState();
}
