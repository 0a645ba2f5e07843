namespace Plinkara.Scripts.GUIEffects;

/// <summary>Drops its widget in from above, once, and lets it spring back a little.</summary>
public sealed class BouncingEffect : Component
{
    const float TurningPoint = 0.91f;
    const float ReturnSoftening = 0.3f;

    /// <summary>The share of the way from <see cref="startPos"/> to <see cref="endPos"/> at which it rests.</summary>
    public float targetReachPoint = 0.85f;

    public float startPos = 390;
    public float endPos = -500;

    /// <summary>The speed at the start, in ways per second, and also how much of it is lost each second.</summary>
    public float bouncingOffset = 1.8f;

    float bounceValue;
    float returningOffset;
    Vector2 rectPos;

    public IEnumerator<Wait> bouncingValue()
    {
        // With short frames the fall runs out of speed just before the turning point.
        float speed = bouncingOffset;
        while (bounceValue <= TurningPoint && speed > 0)
        {
            Step(ref speed, bouncingOffset);
            yield return Wait.EndOfFrame;
        }
        while (bounceValue >= targetReachPoint)
        {
            Step(ref speed, returningOffset);
            yield return Wait.EndOfFrame;
        }
    }

    protected override void OnStarted()
    {
        returningOffset = bouncingOffset - ReturnSoftening;
        rectPos = SceneObject.Rect.AnchoredPosition;
        Place();
        StartRoutine(bouncingValue());
    }

    void Step(ref float speed, float braking)
    {
        bounceValue += Time.Delta * speed;
        speed -= Time.Delta * braking;
        Place();
    }

    void Place() => SceneObject.Rect.AnchoredPosition = rectPos with { Y = Maths.Lerp(startPos, endPos, bounceValue) };
}
