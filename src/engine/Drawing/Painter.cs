/*
 * Gives sprites simple shapes to paint on a Skia canvas, with each shape's colour multiplied by
 * the current tint. Rasteriser sets the canvas, tint and fill amount before a drawable paints, and
 * the canvas is null until then. Fill and Stroke both set up and return the same paint object, so
 * its settings hold only until the next call to either. Draw nests one sprite in another and puts
 * the canvas state and tint back afterwards. Paths are cached by their points.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bumpvale.Engine;

/// <summary>What a <see cref="Sprite"/> paints with. Angles are degrees counter-clockwise from the right.</summary>
public sealed class Painter
{
    const int MaxCachedPaths = 512;

    readonly SKPaint _paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    /// <summary>
    /// Keyed by a hash of the points; the points themselves are kept to tell colliding hashes
    /// apart.
    /// </summary>
    readonly Dictionary<int, (Vector2[] Points, bool Closed, SKPath Path)> _paths = [];

    internal Painter() { }

    /// <summary>The fill amount of the image being drawn, for sprites that show it in a way of their own.</summary>
    public float FillAmount { get; internal set; } = 1;

    internal SKCanvas Canvas { get; set; } = null!;

    internal Color Tint { get; set; } = Color.White;

    public void FillRect(Rect rect, Color color) => Canvas.DrawRect(rect.X, rect.Y, rect.Width, rect.Height, Fill(color));

    public void FillRoundRect(Rect rect, float radius, Color color) => RoundRect(rect, radius, Fill(color));

    public void StrokeRoundRect(Rect rect, float radius, float width, Color color) =>
        RoundRect(rect, radius, Stroke(width, color));

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        Canvas.DrawCircle(centre.X, centre.Y, radius, Fill(color));

    public void StrokeCircle(Vector2 centre, float radius, float width, Color color) =>
        Canvas.DrawCircle(centre.X, centre.Y, radius, Stroke(width, color));

    public void FillOval(Rect rect, Color color) => Canvas.DrawOval(ToSkia(rect), Fill(color));

    public void Line(Vector2 from, Vector2 to, float width, Color color) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Stroke(width, color));

    /// <summary>
    /// Skia sweeps clockwise where y points down. Rasteriser flips y, so the same positive angles
    /// turn counter-clockwise here.
    /// </summary>
    public void Arc(Vector2 centre, float radius, float startAngle, float sweepAngle, float width, Color color) =>
        Canvas.DrawArc(ToSkia(Rect.Around(centre, new(2 * radius))), startAngle, sweepAngle, false, Stroke(width, color));

    public void FillWedge(Vector2 centre, float radius, float startAngle, float sweepAngle, Color color) =>
        Canvas.DrawArc(ToSkia(Rect.Around(centre, new(2 * radius))), startAngle, sweepAngle, true, Fill(color));

    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color color) =>
        Canvas.DrawPath(PathThrough(points, closed: false), Stroke(width, color));

    /// <param name="rounding">Grows the polygon by this much on every side, which rounds its corners.</param>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color, float rounding = 0)
    {
        // A stroke lies half inside the outline, so it needs twice the rounding: 0.1 takes a
        // stroke of 0.2. The paint's round joins shape the corners.
        var paint = Stroke(2 * rounding, color);
        // Without rounding the style must be plain fill, because Skia draws a stroke of zero width
        // as a hairline.
        paint.Style = rounding > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Canvas.DrawPath(PathThrough(points, closed: true), paint);
    }

    /// <summary>Keeps the rest of this sprite's painting inside the circle. It is slow unless pixels are cached.</summary>
    public void ClipToCircle(Vector2 centre, float radius)
    {
        // The clip lasts until the canvas state saved by the caller, Draw or Rasteriser, is
        // restored.
        using var circle = new SKRoundRect(ToSkia(Rect.Around(centre, new(2 * radius))), radius);
        Canvas.ClipRoundRect(circle, antialias: true);
    }

    /// <summary>Paints another sprite into the area.</summary>
    public void Draw(Sprite sprite, Rect area, Color? tint = null, float rotation = 0)
    {
        // The tint is not part of the canvas state, so it has to be saved by hand.
        var outerTint = Tint;
        Tint *= tint ?? Color.White;
        int state = Canvas.Save();
        Canvas.Translate(area.Centre.X, area.Centre.Y);
        if (rotation != 0)
            Canvas.RotateDegrees(rotation);
        // A sprite that does not resize paints at its own size and is stretched by the canvas:
        // size (2, 2) in an area of (6, 4) is scaled by 3 and 2. One that resizes gets the real
        // size below and lays itself out.
        if (!sprite.Resizes)
            Canvas.Scale(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);

        // The area is centred on zero because the canvas origin has moved to its centre, which
        // also makes the rotation turn about that point.
        sprite.Paint(this, Rect.Around(Vector2.Zero, sprite.Resizes ? area.Size : sprite.Size));
        Canvas.RestoreToCount(state);
        Tint = outerTint;
    }

    internal static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    internal static SKColor ToSkia(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    internal SKPaint Fill(Color color)
    {
        _paint.Color = ToSkia(color * Tint);
        _paint.Style = SKPaintStyle.Fill;
        return _paint;
    }

    /// <summary>Keeps what follows inside the part of the area that a filled image shows.</summary>
    internal void ClipToFill(Rect area, FillMethod method, float amount)
    {
        if (method != FillMethod.Clockwise)
        {
            // The minimum corner stays put: an amount of 0.25 shows 1 unit of an area 4 wide.
            var share = method == FillMethod.Horizontal ? new Vector2(amount, 1) : new Vector2(1, amount);
            Canvas.ClipRect(ToSkia(new Rect(area.Min, area.Size * share)), antialias: true);
            return;
        }

        // The centre and five rim points, from straight up and then clockwise; an amount of 0.5
        // puts them at 0, 45, 90, 135 and 180 degrees. The radius must be large enough for the
        // straight edges between them to clear the corners: an area of 4 by 2 has radius 6, so at
        // quarter turns the edges come no nearer than 4.24, while the corners are 2.24 away.
        Span<Vector2> fan = stackalloc Vector2[6];
        fan[0] = area.Centre;
        for (int i = 1; i < fan.Length; i++)
            fan[i] = area.Centre + new Vector2(0, area.Width + area.Height).Rotated(-90 * amount * (i - 1));
        Canvas.ClipPath(PathThrough(fan, closed: true), antialias: true);
    }

    /// <summary>
    /// Adding a half rounds, since the cast truncates: 0.5 becomes 128. Clamping first keeps the
    /// result within a byte.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);

    SKPaint Stroke(float width, Color color)
    {
        _paint.Color = ToSkia(color * Tint);
        _paint.Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = width;
        return _paint;
    }

    void RoundRect(Rect rect, float radius, SKPaint paint)
    {
        // Half the shorter side is the limit, so an oversized radius gives fully round ends.
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        Canvas.DrawRoundRect(rect.X, rect.Y, rect.Width, rect.Height, radius, radius, paint);
    }

    // Sprites hand over the same points at every frame, and making a path allocates.
    SKPath PathThrough(ReadOnlySpan<Vector2> points, bool closed)
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(points));
        int key = hash.ToHashCode();
        // The hash covers neither collisions nor whether the path is closed, so both are checked
        // before reuse.
        if (_paths.TryGetValue(key, out var known) && known.Closed == closed && points.SequenceEqual(known.Points))
            return known.Path;

        // Points that change at every frame would otherwise grow the cache without end.
        if (_paths.Count >= MaxCachedPaths)
            _paths.Clear();
        using var builder = new SKPathBuilder();
        builder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points).ToArray(), closed);
        // The points are copied because the caller's span may be stack memory, as in ClipToFill.
        return (_paths[key] = (points.ToArray(), closed, builder.Detach())).Path;
    }
}
