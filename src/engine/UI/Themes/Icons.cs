/*
 * Builds each pictogram as a named sprite from a callback that draws with a Painter. Y points up,
 * and an arc takes its centre, radius, start angle and sweep, in degrees counter-clockwise from
 * the right. Some icons draw others, so Play, Back and Close are declared above their users:
 * static fields are set from top to bottom.
 */
namespace Bumpvale.Engine;

/// <summary>White pictograms for the widgets, each painted within 50 units of the origin.</summary>
public static class Icons
{
    const float Stroke = 13;

    static readonly Color Ink = Color.White;

    public static readonly Sprite Play = Icon("play", (p, _) =>
        p.FillPolygon([new(-26, 32), new(32, 0), new(-26, -32)], Ink, rounding: 5));

    public static readonly Sprite Pause = Icon("pause", (p, _) =>
    {
        p.FillRoundRect(new(-30, -36, 21, 72), 9, Ink);
        p.FillRoundRect(new(9, -36, 21, 72), 9, Ink);
    });

    public static readonly Sprite FastForward = Icon("fast-forward", (p, area) =>
    {
        // Each triangle is 0.7 of Play, whose x runs from -26 to 32: the left one spans -38.2 to
        // 2.4, the right one 4.8 to 45.4.
        p.Draw(Play, Rect.Around(new(-20, 0), area.Size * 0.7f));
        p.Draw(Play, Rect.Around(new(23, 0), area.Size * 0.7f));
    });

    public static readonly Sprite Back = Icon("back", (p, _) =>
        p.Polyline([new(14, 32), new(-20, 0), new(14, -32)], Stroke + 2, Ink));

    /// <summary>
    /// Back points left, and a quarter turn counter-clockwise makes it point down.
    /// </summary>
    public static readonly Sprite Down = Icon("down", (p, area) => p.Draw(Back, area, rotation: 90));

    public static readonly Sprite Close = Icon("close", (p, _) =>
    {
        p.Line(new(-28, -28), new(28, 28), Stroke + 1, Ink);
        p.Line(new(-28, 28), new(28, -28), Stroke + 1, Ink);
    });

    public static readonly Sprite Check = Icon("check", (p, _) =>
        p.Polyline([new(-34, -2), new(-11, -26), new(35, 26)], Stroke + 2, Ink));

    public static readonly Sprite Restart = Icon("restart", (p, _) =>
    {
        // The arc runs from 80 to 365 degrees and leaves a gap of 75. The arrowhead sits on its
        // start, near (6, 28.5).
        p.Arc(new(0, -4), 33, 80, 285, Stroke, Ink);
        p.FillPolygon([new(4, 46), new(28, 28), new(4, 11)], Ink, rounding: 3);
    });

    public static readonly Sprite Undo = Icon("undo", (p, _) =>
    {
        p.Arc(new(12, -8), 26, -90, 180, Stroke, Ink);
        p.Line(new(-20, 18), new(12, 18), Stroke, Ink);
        p.Line(new(-14, -34), new(12, -34), Stroke, Ink);
        p.FillPolygon([new(-18, 38), new(-42, 18), new(-18, -2)], Ink, rounding: 3);
    });

    public static readonly Sprite Home = Icon("home", (p, _) => p.FillPolygon(
        [
            new(0, 39), new(42, 2), new(29, 2), new(29, -36), new(13, -36), new(13, -8),
            new(-13, -8), new(-13, -36), new(-29, -36), new(-29, 2), new(-42, 2),
        ],
        Ink,
        rounding: 4));

    public static readonly Sprite Help = Icon("help", (p, _) =>
    {
        // The arc starts at -55 degrees, which is about (11.5, 0.6), where the stem goes on.
        p.Arc(new(0, 17), 20, -55, 225, Stroke + 1, Ink);
        p.Polyline([new(11.5f, 0.6f), new(2, -6), new(0, -13)], Stroke + 1, Ink);
        p.FillCircle(new(0, -36), 9, Ink);
    });

    public static readonly Sprite Lock = Icon("lock", (p, _) =>
    {
        p.Arc(new(0, 22), 20, 0, 180, 11, Ink);
        p.Line(new(-20, 22), new(-20, 8), 11, Ink);
        p.Line(new(20, 22), new(20, 8), 11, Ink);
        p.FillRoundRect(new(-38, -48, 76, 54), 11, Ink);
    });

    public static readonly Sprite Star = Icon("star", (p, _) =>
    {
        Span<Vector2> points = stackalloc Vector2[10];
        // Radii of 44 and 20 take turns every 36 degrees, which gives five tips. Moving all of it
        // down by 3 puts the top tip at 41 and the lowest at about -38.6, nearly even about the
        // origin.
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(0, i % 2 == 0 ? 44 : 20).Rotated(36 * i) - new Vector2(0, 3);
        p.FillPolygon(points, Ink, rounding: 4);
    });

    public static readonly Sprite SoundOn = Icon("sound-on", (p, _) =>
    {
        Speaker(p);
        p.Arc(new(2, 0), 21, -42, 84, 9, Ink);
        p.Arc(new(2, 0), 41, -45, 90, 9, Ink);
    });

    public static readonly Sprite SoundOff = Icon("sound-off", (p, _) =>
    {
        Speaker(p);
        p.Draw(Close, Rect.Around(new(30, 0), new(52)));
    });

    public static readonly Sprite Warning = Icon("warning", (p, _) =>
    {
        // The apex is listed twice because a polyline does not close itself.
        p.Polyline([new(0, 40), new(43, -36), new(-43, -36), new(0, 40)], 9, Ink);
        p.Line(new(0, 12), new(0, -7), 9, Ink);
        p.FillCircle(new(0, -21), 5.5f, Ink);
    });

    /// <summary>
    /// The open quarter makes turning visible; a full ring would look the same at every angle.
    /// </summary>
    public static readonly Sprite Spinner = Icon("spinner", (p, _) => p.Arc(Vector2.Zero, 42, 0, 270, Stroke, Ink));

    static Sprite Icon(string name, PaintSprite paint) => new(name, 100, paint);

    static void Speaker(Painter p) => p.FillPolygon(
        [new(-43, 12), new(-27, 12), new(-4, 32), new(-4, -32), new(-27, -12), new(-43, -12)], Ink, rounding: 4);
}
