namespace Plinkara.Scripts.GUIScripts.Buttons;

// Inside the namespace, so that these names mean the screens and not the namespaces that are named after them.
using InGameGUI;
using MainMenuGUI;
using ShopGUI;

/// <summary>Starts a game, or returns to the running one. An installation's very first game starts by itself.</summary>
public sealed class PlayButton : Component
{
    public const string FirstTimePlayString = "FirstTimePlayBumpvale";

    const float AutoStartSeconds = 0.5f;

    public static int TimePlayed
    {
        get => Prefs.GetInt(FirstTimePlayString);
        set => Prefs.SetInt(FirstTimePlayString, value);
    }

    public static bool FirstTimePlayed => TimePlayed == 0;

    public void OnClick() => BScenePlay();

    public void BScenePlay()
    {
        if (!GameManager.instance.IsGameRunning)
            GameManager.instance.StartNewGame();
        SetGuiVisibilityAndSkin();
    }

    public void SetGuiVisibilityAndSkin()
    {
        GUIManager.instance.ResumeTime();
        MainMenuGUI.instance.Deactivate();
        InGameGUI.instance.Activate();
        ShopHandler.instance.ReApplySkin();
    }

    protected override void OnStarted() => StartRoutine(StartFirstGame());

    IEnumerator<Wait> StartFirstGame()
    {
        yield return Wait.Seconds(AutoStartSeconds);
        if (!FirstTimePlayed)
            yield break;

        TimePlayed++;
        BScenePlay();
    }
}
