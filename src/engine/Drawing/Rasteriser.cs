/*
 * Paints draw commands onto a Skia surface that it owns and disposes of. The constructor fits the
 * virtual screen into the surface and derives the matrix that the other steps use. Display then
 * calls Draw with the commands and the pixels to repaint, and a clip confines the painting to
 * those. A command is painted through the shared Painter, or, if it is an unrotated, unclipped
 * sprite that allows it, copied from a cached image, its stamp.
 */
using SkiaSharp;

namespace Bumpvale.Engine;

/// <summary>Turns draw commands into pixels, with the virtual screen fitted into the middle of the surface.</summary>
sealed class Rasteriser : IDisposable
{
    /// <summary>How far smooth edges and snapping to whole pixels can reach beyond a command's area.</summary>
    const float BleedPixels = 2;
    const int MaxStamps = 256;

    readonly SKSurface _surface;
    readonly Painter _painter = new();
    /// <summary>
    /// Size and colour belong to the key because both are baked into the image.
    /// </summary>
    readonly Dictionary<(Sprite, Vector2 Size, Color), SKImage> _stamps = [];
    readonly Rect _screen;

    public Rasteriser(SKSurface surface, int width, int height, Vector2 screenSize)
    {
        _surface = surface;
        _screen = new(Vector2.Zero, screenSize);
        Bounds = new(0, 0, width, height);

        // The smaller ratio keeps the proportions: a screen of 1600 by 900 on 800 by 600 pixels
        // takes 800 by 450, from y 75.
        var shown = Vector2.Round(screenSize * MathF.Min(width / screenSize.X, height / screenSize.Y));
        Viewport = new(Vector2.Truncate((Bounds.Size - shown) / 2), shown);
        // Taken again from the rounded size, so that the screen fills the viewport exactly.
        var scale = shown / screenSize;
        // The screen's y points up and the surface's down, hence the negative scale: in that
        // example y 0 lands on pixel row 525 and y 900 on 75.
        ToPixels = new(scale.X, 0, 0, -scale.Y, Viewport.X, Viewport.Y + shown.Y);
    }

    /// <summary>The whole surface, in pixels from its upper-left corner.</summary>
    public Rect Bounds { get; }

    /// <summary>The pixels that show the virtual screen.</summary>
    public Rect Viewport { get; }

    public Matrix3x2 ToPixels { get; }

    public SKSurface Surface => _surface;

    /// <summary>The whole pixels that something in this part of the screen can touch.</summary>
    public Rect PixelsOf(Rect onScreen)
    {
        // Must grow by the same margin as the test in Draw, or a repaint could leave stale edge
        // pixels.
        var pixels = onScreen.Transformed(ToPixels).Inflated(BleedPixels);
        return Rect.Between(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max)).Intersection(Viewport);
    }

    /// <summary>
    /// Draw is kept to the viewport or less, so the bars need painting only when the whole surface
    /// is redone.
    /// </summary>
    public void ClearBars() => _surface.Canvas.Clear(SKColors.Black);

    /// <summary>Paints the commands, touching only the given pixels.</summary>
    public void Draw(ReadOnlySpan<DrawCommand> commands, Rect pixels)
    {
        var canvas = _painter.Canvas = _surface.Canvas;
        int state = canvas.Save();
        canvas.ClipRect(Painter.ToSkia(pixels));
        foreach (ref readonly var command in commands)
        {
            var bounds = command.ScreenBounds;
            if (command.Tint.A > 0 && !bounds.IsEmpty && bounds.Transformed(ToPixels).Inflated(BleedPixels).Overlaps(pixels))
                Draw(canvas, command);
        }
        canvas.RestoreToCount(state);
    }

    public void Dispose()
    {
        ClearStamps();
        _surface.Dispose();
    }

    void Draw(SKCanvas canvas, in DrawCommand command)
    {
        // Row vectors: the left matrix applies first.
        var matrix = command.ToScreen * ToPixels;
        bool isWhole = command.Clip == _screen && command.FillAmount >= 1;
        // Zero off-diagonal terms mean that the matrix only scales and moves, which an upright
        // stamp can reproduce.
        if (isWhole && command.Drawable is Sprite { CachesPixels: true } sprite && matrix is { M12: 0, M21: 0 })
        {
            Stamp(canvas, sprite, command.Area.Transformed(matrix), command.Tint);
            return;
        }

        int state = canvas.Save();
        // The clip is in surface pixels, so it must be set before the matrix; the fill clip is in
        // the area's own units and comes after.
        if (command.Clip != _screen)
            canvas.ClipRect(Painter.ToSkia(command.Clip.Transformed(ToPixels)));
        // Skia expects the terms row by row, so M21 comes before M12.
        canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        if (command.FillMethod != FillMethod.None && command.FillAmount < 1)
            _painter.ClipToFill(command.Area, command.FillMethod, command.FillAmount);

        _painter.Tint = command.Tint;
        _painter.FillAmount = command.FillAmount;
        command.Drawable.Draw(_painter, command.Area);
        canvas.RestoreToCount(state);
    }

    void Stamp(SKCanvas canvas, Sprite sprite, Rect pixels, Color tint)
    {
        // Sizes snap to half pixels, 10.3 to 10.5, so that a slowly growing sprite reuses stamps.
        var key = (sprite, Size: Vector2.Round(pixels.Size * 2) / 2, tint);
        if (!_stamps.TryGetValue(key, out var image))
        {
            if (_stamps.Count >= MaxStamps)
                ClearStamps();
            _stamps[key] = image = MakeStamp(sprite, key.Size, tint);
            // MakeStamp left the painter on a surface that is now disposed of; later commands need
            // this canvas.
            _painter.Canvas = canvas;
        }

        // A whole-pixel corner copies the stamp without blurring it.
        var corner = Vector2.Round(pixels.Centre - StampSize(key.Size) / 2);
        canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default);
    }

    /// <summary>
    /// Leaves over half a pixel on each side for smooth edges: 10.5 becomes 12.
    /// </summary>
    static Vector2 StampSize(Vector2 size) => Vector2.Truncate(size) + new Vector2(2);

    SKImage MakeStamp(Sprite sprite, Vector2 size, Color tint)
    {
        var whole = StampSize(size);
        using var surface = SKSurface.Create(Display.PixelFormat((int)whole.X, (int)whole.Y));
        _painter.Canvas = surface.Canvas;
        _painter.Canvas.Translate(whole.X / 2, whole.Y / 2);
        // Flips y as ToPixels does, or stamps would be upside down.
        _painter.Canvas.Scale(1, -1);
        _painter.Tint = tint;
        _painter.FillAmount = 1;
        _painter.Draw(sprite, Rect.Around(Vector2.Zero, size));
        // The snapshot stays usable after the surface is disposed of; the cache owns it until
        // ClearStamps.
        return surface.Snapshot();
    }

    void ClearStamps()
    {
        foreach (var image in _stamps.Values)
            image.Dispose();
        _stamps.Clear();
    }
}
