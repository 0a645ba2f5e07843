using FraudDetector;
using KorvelSDK.Events.Game_Events;

namespace Plinkara.Scripts;

/// <summary>
/// Holds the game state and runs the moments that frame a game: its start, each turn's end, and its end.
/// </summary>
public sealed partial class GameManager : Published<GameManager>
{
    public const string IS_SHOW_BRICK_HIT = "block_animation_on_hit";

    const int FramesPerSecond = 60;
    const float TurnEndPauseSeconds = 0.3f;

    public required GameEvent gameStarted;

    FirebaseRemoteCachedValue<bool> _isShowBrickHit = null!;

    public enum GameState
    {
        menu = 0,
        game = 1,
        gameover = 2,
        shop = 3,
    }

    public GameState gameState
    {
        get;
        set
        {
            field = value;
            if (value is GameState.game or GameState.gameover)
                IsBoardFinished = value == GameState.gameover;
        }
    }

    public bool IsGameRunning => gameState == GameState.game;

    /// <summary>The rows on the screen are those of a lost game, also after a move from there to the menu.</summary>
    public bool IsBoardFinished { get; private set; }

    public bool IsShowBrickHit => _isShowBrickHit.Value;

    /// <summary>A volley has been seen launching, and its end has not been handled yet.</summary>
    public bool IsWaitShootingEnd { get; private set; }

    /// <summary>Holds the next row back from the end of the launching until the mid-game advertisement step.</summary>
    public bool IsBlockedByAds { get; private set; }

    /// <summary>From a volley's first ball until the next row may enter.</summary>
    public bool IsTurnRunning =>
        ShootHandler.instance.isShooting || BallsContainer.instance.ChildCount > 0 ||
        IsWaitShootingEnd || IsBlockedByAds;

    public void StartNewGame()
    {
        ResetGame();
        gameState = GameState.game;
        if (!TutorialElements.Instance._isTutorialComplete)
            TutorialElements.Instance.ShowTutorial();
        ShowBannerWhenReady();
        gameStarted.Raise();
    }

    public void ResetGame()
    {
        ScoreHandler.instance.reset();
        RowsManager.instance.Reset();
        ShootHandler.instance.Reset();
        BallsContainer.instance.Reset();
        GraphicEffectsContainer.instance.Reset();
        MainBall.instance.Reset();
    }

    public void GameOver()
    {
        if (gameState == GameState.gameover)
            return;

        // A press of the pause button lands before the physics of its frame, which may yet end the game. A lost game has
        // nothing to pause, and the offer, which fades in on game time, would lie unseen over the pause screen.
        if (GUIManager.instance.pauseGUI.SceneObject.Active)
            GUIManager.instance.HidePauseGUI();

        SaveStateController.instance.DeleteSave();
        gameState = GameState.gameover;
        SoundsManager.instance.PlayGameOverAudio();
        if (!GameAds.IsRewardedLoaded)
        {
            ChanceFail();
            return;
        }

        GUIManager.instance.HideGameOverGUI();
        OneMoreChanceController.instance.Activate(ChanceUse, ChanceFail);
    }

    /// <summary>The player has earned one more chance: the two lowest rows go and play resumes.</summary>
    public void ChanceUse()
    {
        RowsManager.instance.DestroyFirstRow();
        gameState = GameState.game;
        // The game over deleted the save, and a chance that was paid for must outlive a close before the next turn.
        SaveStateController.instance.ReadCurrentState();
        ShowBanner();
    }

    /// <summary>The game really ends.</summary>
    public void ChanceFail()
    {
        SaveStateController.instance.DeleteSave();
        App.Guard(ShowEndGameBreak);
        GUIManager.instance.ShowGameOverGUI();
        FraudDetectorController.instance?.DoCheck(
            static passed => Log.Info($"[GameManager][GameOver] Check fraud passed: {passed}"));
    }

    public static IEnumerator<Wait> Wait(Action? action, float seconds)
    {
        yield return Bumpvale.Engine.Wait.Seconds(seconds);
        action?.Invoke();
    }

    protected override void OnCreate()
    {
        App.Current.TargetFrameRate = FramesPerSecond;
        base.OnCreate();
        _isShowBrickHit = new(IS_SHOW_BRICK_HIT, true);
    }

    protected override void OnFrame()
    {
        if (ShootHandler.instance.isShooting)
        {
            IsWaitShootingEnd = true;
            return;
        }

        if (!IsWaitShootingEnd)
            return;

        IsBlockedByAds = true;
        if (BallsContainer.instance.ChildCount > 0)
            return;

        IsWaitShootingEnd = false;
        // No slide shows the resting ball again when every ball came down while the volley was still launching.
        Character.instance.ShowBallSprite();
        App.Guard(QuorvantSDK.RewardBonusController.ScheduleInactivityNotifications);
        StartRoutine(Wait(RunMidGameAds, TurnEndPauseSeconds));
    }

    void RunMidGameAds()
    {
        App.Guard(ShowMidGameBreak);
        IsBlockedByAds = false;
    }
}
