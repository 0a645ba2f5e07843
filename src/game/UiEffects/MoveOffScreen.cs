/*
 * Carries the widget from its resting position to a point just beyond the canvas's side, where it
 * stays until reset puts it back and works the target out anew.
 */
namespace Plinkara.Scripts.GUIEffects;

/// <summary>Slides the widget out over one side of its canvas.</summary>
public sealed class MoveOffScreen : SlideEffect
{
    Vector2 originalPosition;

    public void setTargetPosition() => targetPoint = Outside(targetPoint);

    public override IEnumerator<Wait> startEffect()
    {
        reset();
        MarkRunning();
        yield return Wait.Frame;
    }

    public override void EffectUpdate()
    {
        if (MoveTowards(targetPoint, animationVelocity * Time.Delta))
            MarkFinished();
    }

    public override void reset()
    {
        MarkIdle();
        // Until OnStarted has run, originalPosition is still zero, and restoring it could throw
        // the widget off its place.
        if (!KnowsItsPlace)
            return;

        rect.AnchoredPosition = originalPosition;
        setTargetPosition();
    }

    protected override void OnStarted()
    {
        targetPoint = originalPosition = FindRestingPosition();
        setTargetPosition();
    }
}
