namespace VXKit;

/// <summary>Arithmetic for prices and other values that grow level by level.</summary>
public static class MathExt
{
    public static T Clamp<T>(this T value, T min, T max) where T : INumber<T> =>
        value < min ? min : value > max ? max : value;

    /// <summary>The fraction is not clamped.</summary>
    public static T Lerp<T>(T a, T b, T f) where T : IFloatingPoint<T> => a + (b - a) * f;

    /// <summary>Multiplies once for each level, rounding up every time.</summary>
    public static int Grow(this int value, int level, float coefficient)
    {
        for (int step = 0; step < level; step++)
            value = (int)MathF.Ceiling(value * coefficient);
        return value;
    }

    /// <param name="isMoreThanOne">Whether each level adds at least 1.</param>
    public static double Grow(this double value, int level, double coefficient, bool isMoreThanOne) =>
        GrowBySteps(value, level, coefficient, isMoreThanOne);

    /// <summary>Each level adds at least 1.</summary>
    public static decimal Grow(this decimal value, int level, decimal coefficient) =>
        GrowBySteps(value, level, coefficient, addsAtLeastOne: true);

    static T GrowBySteps<T>(T value, int level, T coefficient, bool addsAtLeastOne) where T : INumber<T>
    {
        for (int step = 0; step < level; step++)
        {
            var gain = value * coefficient - value;
            value += addsAtLeastOne ? T.Max(gain, T.One) : gain;
        }
        return value;
    }
}
