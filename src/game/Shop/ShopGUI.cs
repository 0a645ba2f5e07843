namespace Plinkara.Scripts.GUIScripts.ShopGUI;

/// <summary>The shop's screen. Which screen follows it is bound to its back button.</summary>
public sealed class ShopGUI : Published<ShopGUI>, IGameGUI
{
    public SceneObject panelNotEnoughCoins = null!;

    public void Activate() => SceneObject.Active = true;

    public void Deactivate() => SceneObject.Active = false;

    public void OnNotEnoughCoins() => panelNotEnoughCoins.Active = true;

    public void OnBackButtonClick() => ShopHandler.instance.Deactivate();

    /// <summary>Does nothing: a card unlocks itself.</summary>
    public void onUnlockButtonClick() { }

    /// <summary>Does nothing: games start from the main menu.</summary>
    public void onPlayButtonClick() { }
}

/// <summary>The camera that is on while the shop is open.</summary>
public sealed class ShopCamera : Published<ShopCamera>
{
    public Camera currentCamera { get; private set; } = null!;

    public void CameraActive(bool isActive) => currentCamera.Enabled = isActive;

    protected override void OnCreate()
    {
        base.OnCreate();
        currentCamera = SceneObject.Require<Camera>();
    }
}
