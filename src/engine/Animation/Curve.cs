namespace Bumpvale.Engine;

public readonly record struct CurveKey(float Time, float Value);

/// <summary>A value over time that eases from key to key and stays level outside them.</summary>
/// <param name="keys">In rising order of time.</param>
public sealed class Curve(params IReadOnlyList<CurveKey> keys)
{
    public IReadOnlyList<CurveKey> Keys => keys;

    public float Evaluate(float time)
    {
        for (int i = 1; i < keys.Count; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time <= to.Time)
                return Maths.Lerp(from.Value, to.Value, Ease.InOut(Maths.InverseLerp(from.Time, to.Time, time)));
        }
        return keys.Count == 0 ? 0 : keys[^1].Value;
    }
}

/// <summary>Ways to get from 0 to 1 as time goes from 0 to 1.</summary>
public static class Ease
{
    public static float In(float t) => t * t;

    public static float Out(float t) => 1 - (1 - t) * (1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Overshoots by a tenth, then settles.</summary>
    public static float OutBack(float t) => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f);

    /// <summary>Up to 1 at half time, and back to 0.</summary>
    public static float ThereAndBack(float t) => MathF.Sin(t * MathF.PI);
}
