/*
 * Restarts a short fade of the canvas group whenever the object is enabled, and stops it when
 * disabled.
 */
using Plinkara.Scripts.GUIEffects;

/// <summary>Fades its panel in each time it is shown, also while the game stands still.</summary>
public sealed class FadeOnEnable : Component
{
    const float FadeSeconds = 0.2f;

    CanvasGroup? _cg;
    Routine? _routine;

    /// <summary>
    /// An object without a rect gets no new group; if it has none, _cg stays null and nothing
    /// fades.
    /// </summary>
    protected override void OnCreate() => _cg = SceneObject.HasRect ? SceneObject.Fader() : Get<CanvasGroup>();

    protected override void OnEnabled()
    {
        if (_cg is not null)
            _routine = StartRoutine(Fade(_cg));
    }

    protected override void OnDisabled() => _routine?.Stop();

    static IEnumerator<Wait> Fade(CanvasGroup group)
    {
        // Unscaled time keeps this moving at a time scale of 0. After 0.1 s alpha is 0.5.
        for (float elapsed = 0; elapsed < FadeSeconds; elapsed += Time.UnscaledDelta)
        {
            group.Alpha = elapsed / FadeSeconds;
            yield return Wait.Frame;
        }
        // The loop ends before it can set full opacity, so it is set here.
        group.Alpha = 1;
    }
}
