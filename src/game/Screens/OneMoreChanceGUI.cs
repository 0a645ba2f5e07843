namespace Plinkara.Scripts.GUIScripts.OneMoreChanceGUI;

/// <summary>
/// Keeps the continue button usable only while a video is ready. Showing the offer and answering it are the business of
/// <see cref="OneMoreChanceController"/>, so the other operations do nothing.
/// </summary>
public sealed class OneMoreChanceGUI : Component, IGameGUI
{
    public required Button _oneMoreChanceButton;

    public void Activate() { }

    public void Deactivate() => SceneObject.Active = false;

    public void OnOneMoreChanceButtonClick() { }

    public void UseChance() { }

    public void OnGameOverButtonClick() { }

    protected override void OnFrame() => _oneMoreChanceButton.Interactable = GameAds.IsRewardedLoaded;
}
