/*
 * Draws the hand, ripple, gear and heart from simple shapes, in coordinates centred on each sprite
 * with y pointing up. Gear and heart are plain white, while hand and ripple use palette colours.
 */
namespace Bumpvale.Content;

/// <summary>The pictures that only the screens and the tutorial show.</summary>
static class ScreenArt
{
    /// <summary>Where in <see cref="Hand"/> the finger touches.</summary>
    public static readonly Vector2 Fingertip = new(0.39f, 0.93f);

    public static readonly Sprite Hand = new("hand", new Vector2(90, 110), (p, _) =>
    {
        // The larger dark shape goes first and the light one over it, which leaves a rim 4 wide.
        // Line widths grow by twice the outline because they spread to both sides.
        Silhouette(outline: 4, Palette.Night);
        Silhouette(outline: 0, Palette.Ink);
        foreach (float x in (ReadOnlySpan<float>)[-1, 13, 26])
            p.Line(new(x, 4 - x / 4), new(x, -8 - x / 8), 2.5f, Palette.Muted);

        void Silhouette(float outline, Color color)
        {
            // The pointing finger. Its round end reaches about y = 50, and Fingertip falls just
            // inside it: 0.39 of 90 and 0.93 of 110 are (-9.9, 47.3) from the centre. Move both
            // together.
            p.Line(new(-10, 41), new(-10, -15), 18 + 2 * outline, color);
            p.Line(new(6, 10), new(6, -15), 15 + 2 * outline, color);
            p.Line(new(20, 6), new(20, -15), 15 + 2 * outline, color);
            p.Line(new(33, 1), new(33, -22), 14 + 2 * outline, color);
            p.Line(new(-32, -9), new(-10, -35), 17 + 2 * outline, color);
            p.FillRoundRect(new Rect(-19, -50, 59, 48).Inflated(outline), 20 + outline, color);
        }
    });

    public static readonly Sprite Ripple = new("ripple", 100, (p, _) =>
    {
        p.FillCircle(Vector2.Zero, 46, Palette.Ink.WithAlpha(0.18f));
        p.StrokeCircle(Vector2.Zero, 46, 6, Palette.Ink);
    });

    public static readonly Sprite Gear = new("gear", 100, (p, _) =>
    {
        p.StrokeCircle(Vector2.Zero, 25, 19, Color.White);
        for (int degrees = 0; degrees < 360; degrees += 45)
        {
            // The ring reaches out to 34.5 and the teeth start at 30, so they overlap without a
            // gap.
            p.FillPolygon(
                [Corner(-6, 30), Corner(-4, 43), Corner(4, 43), Corner(6, 30)], Color.White, rounding: 3);

            Vector2 Corner(float x, float y) => new Vector2(x, y).Rotated(degrees);
        }
    });

    public static readonly Sprite Heart = new("heart", 100, (p, _) =>
    {
        p.FillCircle(new(-21, 17), 26, Color.White);
        p.FillCircle(new(21, 17), 26, Color.White);
        // The side corners lie about 21.6 from the lobes' centres, inside their radius of 26, so
        // the joints are hidden.
        p.FillPolygon([new(-36.5f, 2), new(0, 14), new(36.5f, 2), new(0, -37)], Color.White, rounding: 4);
    });
}
