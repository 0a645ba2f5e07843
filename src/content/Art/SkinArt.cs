/*
 * Lists the ball skins as sprites that are drawn in code. Skin supplies what nearly all of them
 * share, a disc of one colour that clips whatever is painted on it, and each entry adds only its
 * pattern. Around gives evenly spaced points for patterns that repeat about the centre.
 */
using static Bumpvale.Content.Palette;

namespace Bumpvale.Content;

/// <summary>
/// The ball skins, in the shop's order. Purchases are stored by name, so a name must never change. A ball is about 40
/// pixels across on a dark board: each skin is one bright colour and one bold shape.
/// </summary>
public static class SkinArt
{
    const float Radius = 50;

    /// <summary>
    /// These colours must stay above All, whose initialiser passes several of them by value; below
    /// it they would still be unset.
    /// </summary>
    static readonly Color Red = Color.Hex(0xF0392F);
    static readonly Color Lime = Color.Hex(0xC9F03C);
    static readonly Color Blue = Color.Hex(0x2F7BF5);
    static readonly Color Leaf = Color.Hex(0x1FA85C);
    static readonly Color Pink = Color.Hex(0xFF9BD2);
    static readonly Color Dough = Color.Hex(0xE8B36B);

    public static IReadOnlyList<Sprite> All { get; } =
    [
        BoardArt.Ball,
        Skin("rose", Rose, _ => { }),
        Skin("ring", Sky, p => p.StrokeCircle(Vector2.Zero, 27, 12, Ink)),
        Skin("band", Mint, p => p.FillRect(new(-50, -12, 100, 24), Color.Hex(0x17714D))),
        Skin("tennis", Lime, p =>
        {
            // The circle's centre lies outside the ball, so only an arc shows, crossing the middle
            // at x = -16.
            p.StrokeCircle(new(-58, 0), 42, 9, Color.White);
            p.StrokeCircle(new(58, 0), 42, 9, Color.White);
        }),
        Skin("basketball", Orange, p =>
        {
            p.Line(new(-50, 0), new(50, 0), 6, Night);
            p.Line(new(0, -50), new(0, 50), 6, Night);
            p.StrokeCircle(new(-66, 0), 42, 6, Night);
            p.StrokeCircle(new(66, 0), 42, 6, Night);
        }),
        Skin("football", Ink, p =>
        {
            p.FillPolygon([.. Around(5, 20)], Raised);
            // Corners at 51 lie just beyond the rim, so the clip cuts the outer patches. They
            // share their angles with the inner pentagon, whose corners the seams therefore meet.
            foreach (var corner in Around(5, 51))
            {
                p.Line(Vector2.Zero, corner, 4, Raised);
                p.FillCircle(corner, 14, Raised);
            }
        }),
        Skin("beach", Ink, p =>
        {
            // Wedges of 75 degrees begin 120 apart, which leaves 45 degrees of the base colour
            // between them.
            p.FillWedge(Vector2.Zero, Radius, 0, 75, Red);
            p.FillWedge(Vector2.Zero, Radius, 120, 75, Gold);
            p.FillWedge(Vector2.Zero, Radius, 240, 75, Blue);
            p.FillCircle(Vector2.Zero, 10, Ink);
        }),
        Skin("smile", Color.Hex(0xFFE14D), p =>
        {
            p.FillOval(Rect.Around(new(-17, 14), new(13, 21)), Night);
            p.FillOval(Rect.Around(new(17, 14), new(13, 21)), Night);
            // From 205 through 130 degrees is 335, so the arc is centred on 270, straight down.
            p.Arc(new(0, -2), 27, 205, 130, 8, Night);
        }),
        Skin("melon", Leaf, p =>
        {
            // The base colour stays visible as a rind 10 wide, and this pale disc as a band of 6
            // around the flesh.
            p.FillCircle(Vector2.Zero, 40, Color.Hex(0xE4FBD2));
            p.FillCircle(Vector2.Zero, 34, Color.Hex(0xFF5A6A));
            foreach (var seed in Around(5, 18))
                p.FillCircle(seed, 5, Night);
        }),
        Skin("ladybird", Red, p =>
        {
            p.Line(new(0, -50), new(0, 50), 6, Night);
            foreach (var spot in Around(4, 30))
                p.FillCircle(spot.Rotated(45), 10, Night);
        }),
        Skin("eye", Ink, p =>
        {
            p.FillCircle(Vector2.Zero, 29, Blue);
            p.FillCircle(Vector2.Zero, 15, Night);
            p.FillCircle(new(-11, 12), 7, Color.White);
        }),
        Skin("doughnut", Dough, p =>
        {
            p.FillCircle(Vector2.Zero, 43, Pink);
            p.FillCircle(Vector2.Zero, 19, Dough);
            p.FillCircle(Vector2.Zero, 13, Night);
            foreach (var sprinkle in Around(7, 28))
                p.Line(sprinkle, sprinkle.Rotated(14) * 1.2f, 5, Color.White);
        }),
        Skin("globe", Blue, p =>
        {
            p.FillPolygon([new(-44, 22), new(-14, 34), new(-8, 16), new(-22, 0), new(-36, 4)], Mint, rounding: 6);
            p.FillPolygon([new(4, -8), new(26, -6), new(24, -24), new(8, -38)], Mint, rounding: 6);
            p.FillCircle(new(36, 30), 15, Mint);
        }),
        Skin("star", Color.Hex(0x8A5CF6), p => p.Draw(Icons.Star, Rect.Around(new(0, 2), new(80)), Gold)),
        Skin("rainbow", Red, p =>
        {
            ReadOnlySpan<Color> bands = [Orange, Color.Hex(0xFFE14D), Mint, Sky, Violet];
            // Each band starts at the bottom and is 15.5 shorter than the one before, with heights
            // from 81 down to 19. Painting the tallest first leaves a strip of each showing, and
            // the base red shows in the top 19.
            for (int band = 0; band < bands.Length; band++)
                p.FillRect(new(-50, -50, 100, 81 - 15.5f * band), bands[band]);
        }),
    ];

    static Sprite Skin(string name, Color color, Action<Painter> decorate) => new(name, 2 * Radius, (p, area) =>
    {
        // The clip comes first, so that the square fill and the patterns may run past the rim and
        // still end as a circle.
        p.ClipToCircle(Vector2.Zero, Radius);
        p.FillRect(area, color);
        decorate(p);
    })
    { CachesPixels = true };

    /// <summary>Evenly spaced points on a circle, from its top.</summary>
    static IEnumerable<Vector2> Around(int count, float radius) =>
        Enumerable.Range(0, count).Select(place => new Vector2(0, radius).Rotated(360f * place / count));
}
