/*
 * Shows the beam for one flash per trigger, stretching it from zero to its full original width and
 * then hiding it.
 */
namespace Plinkara.Scripts;

/// <summary>A laser's beam: it widens from nothing and is gone.</summary>
public sealed class LaserEffect : Component
{
    public required SpriteRenderer laserSprite;

    /// <summary>In seconds.</summary>
    public float enlargementTime = 0.07f;

    public Vector2 originalScale { get; private set; }

    public void TriggerLaserEffect()
    {
        // Otherwise an earlier flash could hide the beam while the new one is still widening it.
        StopAllRoutines();
        StartRoutine(Flash(laserSprite.SceneObject));
    }

    protected override void OnCreate()
    {
        // Read before any flash, which overwrites the scale.
        originalScale = laserSprite.SceneObject.LocalScale;
        laserSprite.SceneObject.Active = false;
    }

    IEnumerator<Wait> Flash(SceneObject beam)
    {
        beam.Active = true;
        // Only x is scaled: after 0.035 of 0.07 seconds the beam has half its width.
        yield return Wait.For(
            Motions.Over(enlargementTime, width => beam.LocalScale = originalScale * new Vector2(width, 1)));
        beam.Active = false;
    }
}
