using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bumpvale.Engine;

/// <summary>
/// Where an app's frames are drawn. Each frame is listed, compared with the one before, and painted only where the two
/// differ. Until a surface is attached nothing is drawn at all.
/// </summary>
public sealed class Display
{
    readonly App _app;
    readonly FrameRecorder _recorder;
    List<DrawCommand> _commands = [];
    List<DrawCommand> _shown = [];
    Rasteriser? _target;

    internal Display(App app) => (_app, _recorder) = (app, new FrameRecorder(app));

    /// <summary>The pixels that the last frame changed, from the surface's upper-left corner; often empty.</summary>
    public Rect Damage { get; private set; }

    /// <summary>Draws the frames to come into the host's memory: 32 bits a pixel, blue first, rows top down.</summary>
    public void Attach(nint pixels, int width, int height, int rowBytes) =>
        Attach(SKSurface.Create(PixelFormat(width, height), pixels, rowBytes), width, height);

    /// <summary>Draws the frames to come into memory of the display's own.</summary>
    public void AttachOffscreen(int width, int height) => Attach(SKSurface.Create(PixelFormat(width, height)), width, height);

    public void Detach()
    {
        _target?.Dispose();
        _target = null;
        Damage = default;
    }

    /// <summary>Makes the next frame paint every pixel.</summary>
    public void Invalidate() => _shown.Clear();

    /// <summary>The point of the virtual screen that a pixel of the surface shows.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        _target is not null && Matrix3x2.Invert(_target.ToPixels, out var inverse) ? Vector2.Transform(pixel, inverse) : pixel;

    /// <summary>What the attached surface holds.</summary>
    public Picture Snapshot() => new(_target?.Surface ?? throw new InvalidOperationException("No surface is attached."));

    /// <summary>Draws the app as it is now into a new picture of this height, attached or not.</summary>
    public Picture Capture(int height)
    {
        _app.MakeCurrent();
        int width = (int)MathF.Round(height * Screen.Size.X / Screen.Size.Y);
        using var target = new Rasteriser(SKSurface.Create(PixelFormat(width, height)), width, height, Screen.Size);
        _recorder.Record(_commands);
        target.Draw(CollectionsMarshal.AsSpan(_commands), target.Viewport);
        return new(target.Surface);
    }

    internal static SKImageInfo PixelFormat(int width, int height) =>
        new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    internal void DrawFrame()
    {
        Damage = default;
        if (_target is not { } target)
            return;

        _recorder.Record(_commands);
        var commands = CollectionsMarshal.AsSpan(_commands);
        if (_shown.Count == 0)
        {
            target.ClearBars();
            target.Draw(commands, target.Viewport);
            Damage = target.Bounds;
        }
        else if (Difference(CollectionsMarshal.AsSpan(_shown), commands) is { IsEmpty: false } changed)
        {
            Damage = target.PixelsOf(changed);
            target.Draw(commands, Damage);
        }
        (_shown, _commands) = (_commands, _shown);
    }

    /// <summary>The part of the screen outside of which the two frames are alike.</summary>
    static Rect Difference(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> after)
    {
        while (!before.IsEmpty && !after.IsEmpty && before[^1] == after[^1])
        {
            before = before[..^1];
            after = after[..^1];
        }

        Rect changed = default;
        for (int i = 0; i < Math.Max(before.Length, after.Length); i++)
        {
            if (i < before.Length && i < after.Length && before[i] == after[i])
                continue;
            if (i < before.Length)
                changed = changed.Union(before[i].ScreenBounds);
            if (i < after.Length)
                changed = changed.Union(after[i].ScreenBounds);
        }
        return changed;
    }

    void Attach(SKSurface surface, int width, int height)
    {
        Detach();
        _target = new Rasteriser(surface, width, height, new(_app.Screen.Width, _app.Screen.Height));
        Invalidate();
    }
}
