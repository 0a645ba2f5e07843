/*
 * Paints the board's pictures and wraps them for the scene. Each sprite is a name, a size and a
 * callback that draws into an area around (0, 0), with y pointing up. Shown puts a sprite into a
 * renderer, PutAt places the object and hands it back for chaining, and WorldCanvas lets interface
 * content such as text stand among the sprites. The builders of cells, launcher and background
 * combine these three.
 */
namespace Bumpvale.Content;

/// <summary>The board's pictures. Those of cells are painted for a cell of 100 by 100.</summary>
public static class BoardArt
{
    const float RingRadius = 28;
    const float RingWidth = 5.5f;
    const float DotSpacing = 0.25f;

    public static readonly Sprite Ball = new("ball", 1, (p, _) => p.FillCircle(Vector2.Zero, 0.5f, Palette.Ink))
    {
        CachesPixels = true,
    };

    public static readonly Sprite Brick = new("brick", 100, (p, area) =>
    {
        // The darker shape goes first and stays visible along the lower edge, because the white
        // one over it starts 5 units higher.
        p.FillRoundRect(area, 17, new Color(0.78f, 0.76f, 0.82f));
        p.FillRoundRect(Rect.Between(area.Min + new Vector2(0, 5), area.Max), 17, Color.White);
    });

    /// <summary>
    /// A corner radius of half the height, 7.5 of 15, gives fully round ends. BuildBrick divides
    /// this size by 100 to fit it to a brick of one unit.
    /// </summary>
    public static readonly Sprite BrickLight = new("brick-light", new Vector2(84, 15), (p, area) =>
        p.FillRoundRect(area, area.Height / 2, Color.White));

    public static readonly Sprite Plus = new("plus", 100, (p, _) =>
    {
        Ring(p, Palette.Ink);
        p.FillCircle(Vector2.Zero, 14, Palette.Ink);
    });

    public static readonly Sprite RowLaser = new("row-laser", 100, (p, _) =>
    {
        Ring(p, Palette.Sky);
        // The shaft runs to 10 on both sides while the heads begin at 9, so the overlap leaves no
        // seam.
        p.Line(new(-10, 0), new(10, 0), 6, Palette.Sky);
        p.FillPolygon([new(-19, 0), new(-9, 8), new(-9, -8)], Palette.Sky, rounding: 1.5f);
        p.FillPolygon([new(19, 0), new(9, 8), new(9, -8)], Palette.Sky, rounding: 1.5f);
    });

    /// <summary>
    /// Draws the row laser turned by a quarter, so a change to that picture shows in both.
    /// </summary>
    public static readonly Sprite ColumnLaser =
        new("column-laser", 100, (p, area) => p.Draw(RowLaser, area, rotation: 90));

    public static readonly Sprite Bounce = new("bounce", 100, (p, _) =>
    {
        Ring(p, Palette.Violet);
        p.Polyline([new(-14, 7), new(0, -13), new(14, 7)], 5, Palette.Violet);
        // The stem starts at the chevron's corner, (0, -13), which makes an arrow that points
        // down.
        p.Line(new(0, -13), new(0, 15), 5, Palette.Violet);
    });

    /// <summary>Upright, with a white core in a glow.</summary>
    public static readonly Sprite Beam = new("beam", 1, (p, area) =>
    {
        // Widest and faintest first, since each later strip covers the middle of the one before:
        // the full width, then 0.5, then 0.18.
        p.FillRect(area, Palette.Sky.WithAlpha(0.22f));
        p.FillRect(Rect.Around(Vector2.Zero, new(0.5f, 1)), Palette.Sky.WithAlpha(0.7f));
        p.FillRect(Rect.Around(Vector2.Zero, new(0.18f, 1)), Palette.Ink);
    });

    /// <summary>
    /// The third point, (0, -22), lies above the two lower corners at -36 and cuts the notch into
    /// the tail.
    /// </summary>
    public static readonly Sprite Arrow = new("arrow", 100, (p, _) =>
        p.FillPolygon([new(0, 42), new(-32, -36), new(0, -22), new(32, -36)], Palette.Ink, rounding: 7));

    /// <summary>Dots as wide as the area, from its lower end up to just short of the marker at its upper one.</summary>
    public static readonly Sprite Dots = new("dots", 1, (p, area) =>
    {
        // With a width of 0.075 and a height of 1, dots stand at 0.0375, 0.2875, 0.5375 and 0.7875
        // above the lower end; the next, at 1.0375, is past the limit of 0.85. At that width a
        // height of 0.1875 or less gets no dot.
        for (float y = area.Y + area.Width / 2; y < area.Max.Y - 0.6f * DotSpacing; y += DotSpacing)
            p.FillCircle(new(0, y), area.Width / 2, Color.White);
    })
    { Resizes = true };

    public static readonly Sprite Marker = new("marker", 100, (p, _) =>
    {
        // Six arcs of 30 degrees, one starting at each 60, leave gaps as long as the dashes.
        for (int dash = 0; dash < 6; dash++)
            p.Arc(Vector2.Zero, 43, dash * 60, 30, 12, Palette.Ink);
    });

    public static readonly Sprite Chip = new("chip", 1, (p, area) => p.FillRect(area, Color.White));

    static void Ring(Painter p, Color color)
    {
        p.FillCircle(Vector2.Zero, RingRadius, color.WithAlpha(0.1f));
        p.StrokeCircle(Vector2.Zero, RingRadius, RingWidth, color);
    }

    /// <summary>An object that shows the sprite in the world.</summary>
    internal static SceneObject Shown(Sprite sprite, Vector2 size, int order, Color? color = null) =>
        new SceneObject(sprite.Name).With(
            new SpriteRenderer { Sprite = sprite, Size = size, SortingOrder = order, Color = color ?? Color.White });

    internal static SceneObject PutAt(this SceneObject sceneObject, float x, float y)
    {
        sceneObject.LocalPosition = new(x, y);
        return sceneObject;
    }

    /// <summary>A canvas in the world, on which this many units make one of its parent's.</summary>
    internal static SceneObject WorldCanvas(float units, int order, SceneObject content) =>
        new SceneObject("Canvas") { Rect = new(), LocalScale = new(1 / units) }
            .With(new Canvas { IsInWorld = true, SortingOrder = order })
            .Holding(content);
}
