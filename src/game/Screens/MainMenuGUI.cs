/*
 * Switches the menu's object on and off. The isMainMenuActive flag is written in OnEnabled and
 * OnDisabled, so it also follows a switch made without Activate or Deactivate.
 */
using KorvelSDK.EventTracker;
using KorvelSDK.Variables;

namespace Plinkara.Scripts.GUIScripts.MainMenuGUI;

/// <summary>The main menu, which lies over the HUD.</summary>
public sealed class MainMenuGUI : Published<MainMenuGUI>, IGameGUI
{
    public required BoolVariable isMainMenuActive;

    public void Activate() => SceneObject.Active = true;

    public void Deactivate() => SceneObject.Active = false;

    public void OnShopButtonClick()
    {
        Deactivate();
        // The HUD stays active beneath the menu, so it has to be hidden separately.
        GUIManager.instance.ToggleInGameGUI(false);
        GUIManager.instance.ShowShopGUI();
    }

    protected override void OnEnabled() => isMainMenuActive.Value = true;

    protected override void OnStarted() => KorvelEventTracker.CustomEvent("MainMenuLoaded");

    protected override void OnDisabled() => isMainMenuActive.Value = false;
}
