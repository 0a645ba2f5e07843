/*
 * Opening and closing both go through SetPaused, which sets the flag, the time scale and the
 * object together.
 */
using KorvelSDK.Variables;

namespace Plinkara.Scripts.GUIScripts.PauseGUI;

/// <summary>The pause screen. Scaled time stands still while it shows.</summary>
public sealed class PauseGUI : Component
{
    public required BoolVariable gamePaused;

    public void Activate() => SetPaused(true);

    public void Deactivate() => SetPaused(false);

    public void OnCloseButtonClick() => Deactivate();

    /// <summary>
    /// Also clears the flag when the object is disabled without Deactivate; the time scale is not
    /// touched.
    /// </summary>
    protected override void OnDisabled() => gamePaused.Value = false;

    void SetPaused(bool isPaused)
    {
        gamePaused.Value = isPaused;
        Time.Scale = isPaused ? 0 : 1;
        SceneObject.Active = isPaused;
    }
}
