using SkiaSharp;

namespace Bumpvale.Engine;

/// <summary>A copy of a drawn frame.</summary>
public sealed class Picture : IDisposable
{
    readonly SKBitmap _bitmap;

    internal Picture(SKSurface surface)
    {
        using var image = surface.Snapshot();
        _bitmap = SKBitmap.FromImage(image);
    }

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    /// <summary>Four bytes a pixel, rows top down.</summary>
    public ReadOnlySpan<byte> Bytes => _bitmap.GetPixelSpan();

    /// <summary>The pixel at this distance from the upper-left corner.</summary>
    public Color this[int x, int y] => Color.Hex((uint)_bitmap.GetPixel(x, y));

    public void SavePng(string path)
    {
        using var png = _bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.Span);
    }

    public void Dispose() => _bitmap.Dispose();
}
