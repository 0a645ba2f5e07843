/*
 * Maps a tween's linear progress, from 0 to 1, to eased progress. Run clamps both what goes in and
 * what comes out.
 */
namespace QuorvantSDK;

public sealed partial class AnimationTween
{
    public enum EaseType
    {
        Linear = 0,
        EaseIn = 1,
        EaseOut = 2,
        EaseInOut = 3,

        /// <summary>Bounces at the start and lands smoothly.</summary>
        Bounce = 4,

        Elastic = 5,
    }

    static float Ease(EaseType type, float t) => type switch
    {
        EaseType.EaseIn => Square(t),
        EaseType.EaseOut => 1 - Square(1 - t),
        EaseType.EaseInOut => t < 0.5f ? 2 * Square(t) : 1 - 2 * Square(1 - t),
        EaseType.Bounce => 1 - EaseOutBounce(1 - t),
        EaseType.Elastic when t is > 0 and < 1 => Spring(t),
        _ => t,
    };

    /// <summary>
    /// A decaying sine around 1: t = 0.15 gives about 1.35, which Run cuts to 1. At t = 1 it would
    /// still be about 0.0005 off, so Ease returns t itself at both ends.
    /// </summary>
    static float Spring(float t)
    {
        const float Period = 0.3f;
        return MathF.Pow(2, -10 * t) * MathF.Sin((t - Period / 4) * MathF.Tau / Period) + 1;
    }

    // Four parabolas, each a quarter as high as the one before.
    internal static float EaseOutBounce(float t)
    {
        // The widths of the pieces add up: 1 + 1 + 0.5 + 0.25. Neighbours meet at height 1, as at
        // x = 2, where 0.25 + 0.75 = 1.
        const float Span = 2.75f;
        float x = t * Span;
        return x switch
        {
            < 1 => Square(x),
            < 2 => Square(x - 1.5f) + 0.75f,
            < 2.5f => Square(x - 2.25f) + 0.9375f,
            _ => Square(x - 2.625f) + 0.984375f,
        };
    }

    static float Square(float value) => value * value;
}
