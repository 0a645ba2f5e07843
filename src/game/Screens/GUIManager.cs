using Plinkara.Scripts.GUIScripts.GameOverGUI;
using Plinkara.Scripts.GUIScripts.InGameGUI;
using Plinkara.Scripts.GUIScripts.MainMenuGUI;
using Plinkara.Scripts.GUIScripts.PauseGUI;
using Plinkara.Scripts.GUIScripts.SettingsGUI;
using Plinkara.Scripts.GUIScripts.ShopGUI;

namespace Plinkara.Scripts;

/// <summary>Holds the screens and forwards requests to show and hide them.</summary>
public sealed class GUIManager : Published<GUIManager>
{
    public TutorialGUI tutorialGUI = null!;
    public PauseGUI pauseGUI = null!;
    public ShopGUI shopGUI = null!;
    public GameOverGUI gameOverGUI = null!;
    public MainMenuGUI mainMenuGUI = null!;
    public InGameGUI inGameGUI = null!;
    public SettingsGUI settingsGUI = null!;

    public void ShowTutorialGUI() => tutorialGUI.Activate();

    public void HideTutorialGUI() => tutorialGUI.Deactivate();

    public void ShowPauseGUI() => pauseGUI.Activate();

    public void HidePauseGUI() => pauseGUI.Deactivate();

    public void ToggleInGameGUI(bool isShown)
    {
        if (isShown)
            inGameGUI.Activate();
        else
            inGameGUI.Deactivate();
    }

    /// <summary>Opens the whole shop; <see cref="OpenShopGUI"/> only shows its screen.</summary>
    public void ShowShopGUI() => ShopHandler.instance.Activate();

    public void OpenShopGUI() => shopGUI.Activate();

    public void HideShopGUI() => shopGUI.Deactivate();

    /// <summary>Leaves the game state, so that the play button starts a new game.</summary>
    public void ShowMainMenuGUI()
    {
        GameManager.instance.gameState = GameManager.GameState.menu;
        mainMenuGUI.Activate();
        inGameGUI.Activate();
    }

    public void ShowSettingsGUI() => settingsGUI.Activate();

    public void HideSettingsGUI() => settingsGUI.Deactivate();

    public void ShowGameOverGUI() => gameOverGUI.Activate();

    public void HideGameOverGUI() => gameOverGUI.Deactivate();

    /// <summary>Only logs: the offer belongs to <see cref="OneMoreChanceController"/>.</summary>
    public void ShowOneMoreChanceGUI() => Log.Info(nameof(ShowOneMoreChanceGUI));

    /// <inheritdoc cref="ShowOneMoreChanceGUI"/>
    public void HideOneMoreChanceGUI() => Log.Info(nameof(HideOneMoreChanceGUI));

    /// <summary>Lets time run, unless a first game has just opened the how-to-play screen, which holds it.</summary>
    public void ResumeTime() => Time.Scale = tutorialGUI.SceneObject.Active ? 0 : 1;
}
