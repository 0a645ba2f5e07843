namespace Plinkara.Scripts.GUIEffects;

/// <summary>Moves a widget's opacity from one end to the other.</summary>
public abstract class FadeEffect : GUIEffect
{
    /// <summary>Alpha per second.</summary>
    public float animationVelocity = 4;

    protected float originalAlpha;

    CanvasGroup fader = null!;

    protected abstract float StartAlpha { get; }

    protected abstract float TargetAlpha { get; }

    public override IEnumerator<Wait> startEffect()
    {
        MarkRunning();
        yield return Wait.Frame;
    }

    public override void EffectUpdate()
    {
        fader.Alpha = Maths.MoveTowards(fader.Alpha, TargetAlpha, animationVelocity * Time.Delta);
        if (fader.Alpha == TargetAlpha)
            isExecuting = false;
    }

    public override void reset()
    {
        fader.Alpha = StartAlpha;
        MarkIdle();
    }

    protected override void OnCreate()
    {
        fader = SceneObject.Fader();
        originalAlpha = fader.Alpha;
    }
}

/// <summary>Hides the widget until it is played, and then fades it in.</summary>
public sealed class FadeIn : FadeEffect
{
    protected override float StartAlpha => 0;

    protected override float TargetAlpha => originalAlpha;

    protected override void OnEnabled() => reset();
}

/// <summary>Fades the widget out.</summary>
public sealed class FadeOut : FadeEffect
{
    protected override float StartAlpha => originalAlpha;

    protected override float TargetAlpha => 0;
}
