namespace Bumpvale.Engine;

public readonly record struct ColorKey(float Position, Color Color);

/// <summary>Colours along the range from 0 to 1.</summary>
/// <param name="keys">At least one, in rising order of position.</param>
public sealed class Gradient(params IReadOnlyList<ColorKey> keys)
{
    public IReadOnlyList<ColorKey> Keys => keys;

    /// <summary>Two or more colours, evenly spaced.</summary>
    public static Gradient Even(params Color[] colors) =>
        new([.. colors.Select((color, index) => new ColorKey(index / (colors.Length - 1f), color))]);

    public Color Evaluate(float position)
    {
        for (int i = 1; i < keys.Count; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (position <= to.Position)
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Position, to.Position, position));
        }
        return keys[^1].Color;
    }
}
