using SkiaSharp;

namespace Bumpvale.Engine;

/// <summary>A typeface, read from its file when text is first laid out in it.</summary>
public sealed class Font(Func<Stream> openFile)
{
    /// <summary>All text is laid out at this size and scaled, because sizes in world units are too small to measure.</summary>
    internal const float LayoutSize = 100;

    readonly Lazy<SKFont> _font = new(() =>
    {
        using var file = openFile();
        using var data = SKData.Create(file);
        return new SKFont(SKTypeface.FromData(data), LayoutSize)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            BaselineSnap = false,
        };
    });

    internal SKFont Skia => _font.Value;

    /// <summary>False for a character that would show as an empty box.</summary>
    public bool Has(char character) => Skia.ContainsGlyph(character);
}
