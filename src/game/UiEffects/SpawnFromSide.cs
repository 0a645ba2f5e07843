namespace Plinkara.Scripts.GUIEffects;

/// <summary>Slides the widget in over one side of its canvas, a little too far, and back to its place.</summary>
public sealed class SpawnFromSide : SlideEffect
{
    /// <summary>Canvas units per second on the way back.</summary>
    public float afterMaxPointReachedAnimationVelocity = 400;

    /// <summary>How far it passes its place, in canvas units.</summary>
    public float maxReachOffset = 30;

    Vector2 maxTargetPoint;
    bool maxPointReached;

    public void setOffScreen()
    {
        rect.AnchoredPosition = Outside(targetPoint);
        maxTargetPoint = targetPoint - Outwards * maxReachOffset;
    }

    public override IEnumerator<Wait> startEffect()
    {
        setOffScreen();
        maxPointReached = false;
        MarkRunning();
        yield return Wait.Frame;
    }

    public override void EffectUpdate()
    {
        if (!maxPointReached)
            maxPointReached = MoveTowards(maxTargetPoint, animationVelocity * Time.Delta);
        else if (MoveTowards(targetPoint, afterMaxPointReachedAnimationVelocity * Time.Delta))
            MarkFinished();
    }

    public override void reset()
    {
        MarkIdle();
        if (KnowsItsPlace)
            setOffScreen();
    }

    protected override void OnEnabled() => reset();

    protected override void OnStarted()
    {
        targetPoint = FindRestingPosition();
        reset();
    }
}
