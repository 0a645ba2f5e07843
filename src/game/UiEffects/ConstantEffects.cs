namespace Plinkara.Scripts.GUIEffects.Constant_Effects;

/// <summary>Marks a widget and changes nothing on it.</summary>
public sealed class ConstantFadeEffect : Component;

/// <summary>Lets its widget blink.</summary>
public sealed class IntermittentVisibility : Component
{
    public float visibleDuration = 0.6f;
    public float hiddenDuration = 0.3f;

    CanvasGroup fader = null!;
    float originalAlpha;

    protected override void OnCreate()
    {
        fader = SceneObject.Fader();
        originalAlpha = fader.Alpha;
    }

    protected override void OnEnabled() => StartRoutine(Blink());

    protected override void OnDisabled()
    {
        StopAllRoutines();
        fader.Alpha = originalAlpha;
    }

    IEnumerator<Wait> Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(visibleDuration);
            fader.Alpha = 0;
            yield return Wait.Seconds(hiddenDuration);
            fader.Alpha = originalAlpha;
        }
    }
}

/// <summary>Lets its widget tremble around its place.</summary>
public sealed class ShakingEffect : Component
{
    /// <summary>The furthest jump, in canvas units.</summary>
    public float shakingPower = 6;

    /// <summary>Seconds between two jumps.</summary>
    public float shakingVelocity = 0.05f;

    Vector2 originalPosition;

    public IEnumerator<Wait> StartEffect()
    {
        while (true)
        {
            var jump = Chance.Effects.InsideUnitSphere() * shakingPower;
            SceneObject.Rect.AnchoredPosition = originalPosition + new Vector2(jump.X, jump.Y);
            yield return Wait.Seconds(shakingVelocity);
        }
    }

    protected override void OnEnabled()
    {
        originalPosition = SceneObject.Rect.AnchoredPosition;
        StartRoutine(StartEffect());
    }

    // Left where it last jumped to, the widget would wander a little further each time it is shown.
    protected override void OnDisabled()
    {
        StopAllRoutines();
        SceneObject.Rect.AnchoredPosition = originalPosition;
    }
}
