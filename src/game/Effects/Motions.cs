namespace Plinkara.Scripts;

/// <summary>Routines that the board's small effects share. Speeds are for a second of scaled time.</summary>
static class Motions
{
    public static IEnumerator<Wait> ScaleTo(SceneObject target, Vector2 scale, float speed)
    {
        while (!Maths.Approximately(target.LocalScale, scale))
        {
            target.LocalScale = Maths.MoveTowards(target.LocalScale, scale, speed * Time.Delta);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>For as long as the object exists.</summary>
    public static IEnumerator<Wait> Rise(SceneObject target, float speed)
    {
        while (target.IsAlive())
        {
            target.Position += new Vector2(0, speed * Time.Delta);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Calls <paramref name="pose"/> each frame with the share of the time that has passed, up to 1.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> pose)
    {
        for (float progress = 0; progress < 1;)
        {
            progress += Time.Delta / seconds;
            pose(Maths.Clamp01(progress));
            yield return Wait.EndOfFrame;
        }
    }
}
