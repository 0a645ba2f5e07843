namespace Plinkara.Scripts.GUIEffects;

/// <summary>A widget that a <see cref="GUICanvas"/> brings in and takes out with effects.</summary>
public sealed class GUIElement : Component
{
    public float secondsToWaitToStart;

    /// <summary>Played one after another.</summary>
    public List<GUIEffect> spawnEffects = [];

    /// <summary>Played all at once. Without any, the widget simply vanishes.</summary>
    public List<GUIEffect> disappearEffects = [];

    float originalAlpha;
    CanvasGroup fader = null!;

    public IEnumerator<Wait> spawn()
    {
        yield return Wait.Seconds(secondsToWaitToStart);
        foreach (var effect in spawnEffects)
        {
            if (!SceneObject.IsActiveInScene)
                yield break;

            effect.Initialize();
            yield return Wait.For(StartRoutine(effect.startEffect()));
            yield return Wait.While(() => effect.HoldsBackNext);
        }
    }

    public void disappear()
    {
        if (!SceneObject.IsActiveInScene)
            return;

        StopAllRoutines();
        if (disappearEffects.Count == 0)
            fader.Alpha = 0;
        foreach (var effect in disappearEffects)
            StartRoutine(effect.startEffect());
    }

    protected override void OnCreate()
    {
        fader = SceneObject.Fader();
        originalAlpha = fader.Alpha;
    }

    protected override void OnDisabled()
    {
        // A widget that vanished must be there again the next time its screen is shown.
        fader.Alpha = originalAlpha;
        foreach (var effect in spawnEffects.Concat(disappearEffects))
            effect.reset();
    }
}
