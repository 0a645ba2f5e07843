namespace Plinkara.Scripts.GUIEffects;

/// <summary>Grows a widget past its own scale and lets it shrink back.</summary>
public abstract class SwellEffect : GUIEffect
{
    /// <summary>Scale per second.</summary>
    public float enlargmentVelocity = 5;

    /// <summary>How far the scale passes the widget's own.</summary>
    public float maxDilatationOffset = 0.1f;

    Vector2 finalSize;
    bool reachedMaxDilatation;

    public override IEnumerator<Wait> startEffect()
    {
        reset();
        MarkRunning();
        yield return Wait.Frame;
    }

    public override void EffectUpdate()
    {
        var target = reachedMaxDilatation ? finalSize : finalSize + new Vector2(maxDilatationOffset);
        float step = enlargmentVelocity * Time.Delta;
        var scale = SceneObject.LocalScale;
        scale = new(Maths.MoveTowards(scale.X, target.X, step), Maths.MoveTowards(scale.Y, target.Y, step));
        SceneObject.LocalScale = scale;
        if (scale.X != target.X)
            return;

        reachedMaxDilatation = !reachedMaxDilatation;
        if (!reachedMaxDilatation)
            OnSettled();
    }

    public override void reset() => reachedMaxDilatation = false;

    protected override void OnCreate() => finalSize = SceneObject.LocalScale;

    /// <summary>The widget is back at its own scale.</summary>
    protected virtual void OnSettled() { }
}

/// <summary>Grows the widget from nothing, with an overshoot.</summary>
public sealed class Enlarge : SwellEffect
{
    public override void reset()
    {
        base.reset();
        SceneObject.LocalScale = Vector2.Zero;
    }

    protected override void OnEnabled() => reset();

    protected override void OnSettled() => MarkFinished();
}

/// <summary>Lets the widget swell and shrink without end.</summary>
public sealed class Pulsate : SwellEffect
{
    internal override bool HoldsBackNext => false;

    protected override void OnEnabled() => isFinished = true;
}
