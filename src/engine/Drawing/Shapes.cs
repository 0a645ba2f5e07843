namespace Bumpvale.Engine;

/// <summary>Plain white shapes that take any tint and any size.</summary>
public static class Shapes
{
    public static readonly Sprite Square = Resizing("square", (p, area) => p.FillRect(area, Color.White));

    /// <summary>Round at its two shorter sides; in a square area, a circle.</summary>
    public static readonly Sprite Pill = Rounded(float.MaxValue);

    public static Sprite Rounded(float radius) =>
        Resizing("rounded", (p, area) => p.FillRoundRect(area, radius, Color.White));

    public static Sprite Outline(float radius, float width) => Resizing("outline", (p, area) =>
        p.StrokeRoundRect(area.Inflated(-width / 2), radius - width / 2, width, Color.White));

    /// <summary>A ring with round ends that runs clockwise from the top, as far as its image's fill amount says.</summary>
    public static Sprite Ring(float width) => Resizing("ring", (p, area) =>
        p.Arc(area.Centre, (MathF.Min(area.Width, area.Height) - width) / 2, 90, -360 * p.FillAmount, width, Color.White));

    static Sprite Resizing(string name, PaintSprite paint) => new(name, 1, paint) { Resizes = true };
}
