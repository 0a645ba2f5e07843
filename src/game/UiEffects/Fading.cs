namespace Plinkara.Scripts.GUIEffects;

/// <summary>Effects fade a widget through its canvas group, so that a button's words fade with its face.</summary>
static class Fading
{
    /// <summary>The object's canvas group, which is added if there is none.</summary>
    public static CanvasGroup Fader(this SceneObject widget) =>
        widget.Get<CanvasGroup>() ?? widget.Attach(new CanvasGroup());
}
