using KorvelSDK.EventTracker;

namespace Plinkara.Scripts.GUIScripts.InGameGUI;

/// <summary>The HUD: its buttons, the rewarded undo, and the edges of the room that it leaves for the board.</summary>
public sealed class InGameGUI : Published<InGameGUI>, IGameGUI
{
    const float RefreshSeconds = 0.3f;

    public Button _btnUndo = null!;

    /// <summary>The top bar. Its parent is the part of the HUD that is clear of the notch and the banner.</summary>
    public SceneObject _rectTopGameScreen = null!;

    FirebaseRemoteCachedValue<bool> _isButtonUndoAllowed = null!;
    float timer;

    public bool isButtonUndoAllowed => _isButtonUndoAllowed.Value;

    /// <summary>The world y of the top bar's lower edge.</summary>
    public float TopPoint => WorldY(1 + (Frame.OffsetMax.Y + _rectTopGameScreen.Rect.OffsetMin.Y) / Height);

    /// <summary>The world y of the HUD's lower edge.</summary>
    public float BottomPoint => WorldY(Frame.OffsetMin.Y / Height);

    AnchoredRect Frame => _rectTopGameScreen.Parent!.Rect;

    float Height => SceneObject.Rect.Size.Y;

    public void Activate()
    {
        KorvelEventTracker.CustomEvent("GamePlayLoaded");
        SceneObject.Active = true;
    }

    public void Deactivate() => SceneObject.Active = false;

    public void OnPauseButtonClick() => GUIManager.instance.ShowPauseGUI();

    public void OnTutorialButtonClick() => GUIManager.instance.ShowTutorialGUI();

    public void Undo()
    {
        // The button may outstay its welcome by one refresh, and an undo under flying balls would wreck the turn.
        Refresh();
        if (_btnUndo.SceneObject.Active)
            GameAds.ShowRewarded("undo", OnUndoVideoEnded);
    }

    public void Refresh() => _btnUndo.SceneObject.Active =
        isButtonUndoAllowed
        && !GameManager.instance.IsTurnRunning
        && GameManager.instance.IsGameRunning
        && GameAds.IsRewardedLoaded
        && SaveStateController.instance.IsPrevStateAvailable;

    protected override void OnStarted()
    {
        _isButtonUndoAllowed = new("show_undo_button", false);
        Refresh();
    }

    protected override void OnFrame()
    {
        timer += Time.Delta;
        if (timer <= RefreshSeconds)
            return;

        Refresh();
        timer = 0;
    }

    static float WorldY(float shareOfScreen) => Camera.Main!.ScreenToWorld(new(0, shareOfScreen * Screen.Height)).Y;

    void OnUndoVideoEnded(bool isRewarded)
    {
        if (!isRewarded)
        {
            Log.Info("###Can't undo - no reward");
            return;
        }

        SaveStateController.instance.Undo();
        Refresh();
    }
}
