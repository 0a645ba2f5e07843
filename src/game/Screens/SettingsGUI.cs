namespace Plinkara.Scripts.GUIScripts.SettingsGUI;

/// <summary>The settings screen, which lies over whichever screen opened it.</summary>
public sealed class SettingsGUI : Component, IGameGUI
{
    public void Activate() => SceneObject.Active = true;

    public void Deactivate() => SceneObject.Active = false;
}
