using Bumpvale.Platform;
using VXKit.RateUs;

namespace Plinkara.Scripts.GUIScripts.Buttons;

/// <summary>The two ways to give up the board: for a new game, or for the main menu.</summary>
public sealed class ReloadButton : Component
{
    public SceneObject _panelGui = null!;

    public void OnClick()
    {
        GameManager.instance.StartNewGame();
        _panelGui.Active = false;
        GUIManager.instance.ResumeTime();
    }

    public void OnClickHome()
    {
        Scene.Load(Scene.Name);
        SaveStateController.instance.DeleteSave();
        Time.Scale = 1;
    }
}

/// <summary>Swaps a panel for the main menu, and leaves the game state as it is.</summary>
public sealed class MenuButton : Component
{
    public required SceneObject _panelGui;

    public void OnClick()
    {
        _panelGui.Active = false;
        GUIManager.instance.mainMenuGUI.Activate();
    }
}

public sealed class OpenUrlButton : Component
{
    public required string urlToOpen;

    public void OnClick() => App.Get<IUrlOpener>().Open(urlToOpen);
}

public sealed class RateButton : Component
{
    public void OnClick() => RateUsPopupController.instance?.ShowReviewNow();
}

public sealed class ShareButton : Component
{
    public void OnClick() => ShareManager.instance.share();
}
