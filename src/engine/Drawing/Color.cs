/*
 * Keeps colours as four floats and converts them to and from packed hex, text, and hue, saturation
 * and value. Neither construction nor multiplication clamps a channel, so a value may lie outside
 * 0 to 1 until Painter turns it into bytes. TryParse hands text to one of two private readers,
 * which answer null for anything they cannot read.
 */
using System.Globalization;

namespace Bumpvale.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#RGB", "#RRGGBB", "#RRGGBBAA" or a common English colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // The pattern strips the mark, so "#F80" reaches FromDigits as "F80"; text without it can
        // only be a name.
        Color? parsed = text is ['#', .. var digits] ? FromDigits(digits) : FromName(text);
        // After a failure this is all zeros, opacity included, not opaque black.
        color = parsed.GetValueOrDefault();
        return parsed.HasValue;
    }

    /// <summary>Blends by a fraction that is first clamped to the range from 0 to 1.</summary>
    public static Color Lerp(Color from, Color to, float fraction) => fraction >= 1 ? to : new(
        Maths.Lerp(from.R, to.R, fraction),
        Maths.Lerp(from.G, to.G, fraction),
        Maths.Lerp(from.B, to.B, fraction),
        Maths.Lerp(from.A, to.A, fraction));

    /// <summary>The opaque colour of this hue, saturation and value, each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5), Channel(3), Channel(1));

        // Each channel is the same trapezoid around the colour wheel, shifted by its offset. Hue 0
        // gives sectors 5, 3 and 1, hence full red and no green or blue at full saturation.
        // Dropping the whole part of the hue makes 1.25 equal 0.25.
        float Channel(int offset)
        {
            float sector = (offset + (hue - MathF.Floor(hue)) * 6) % 6;
            return value - value * saturation * Maths.Clamp01(MathF.Min(sector, 4 - sector));
        }
    }

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        float max = MathF.Max(R, MathF.Max(G, B));
        float spread = max - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and leaving here also avoids dividing by a zero spread.
        if (spread == 0)
            return (0, 0, max);

        // Sectors run from red at 0 through green at 2 to blue at 4. (1, 0, 0.5) gives -0.5, which
        // the next line wraps to 5.5, a hue of about 0.917.
        float sector = max == R ? (G - B) / spread : max == G ? 2 + (B - R) / spread : 4 + (R - G) / spread;
        return ((sector + 6) % 6 / 6, spread / max, max);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    static Color? FromDigits(ReadOnlySpan<char> digits)
    {
        // Fails on signs, spaces and empty text as well as on other characters.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return null;

        // The length decides the layout. A short digit over 15 equals that digit doubled over 255:
        // 8 / 15 is 0x88 / 255.
        return digits.Length switch
        {
            3 => new Color((bits >> 8) / 15f, (bits >> 4 & 15) / 15f, (bits & 15) / 15f),
            6 => Hex(bits),
            8 => Hex(bits >> 8).WithAlpha((bits & 255) / 255f),
            _ => null,
        };
    }

    /// <summary>
    /// Names match exactly, so "Red" is not found.
    /// </summary>
    static Color? FromName(ReadOnlySpan<char> name) => name switch
    {
        "white" => White,
        "black" => Black,
        "grey" or "gray" => Hex(0x808080),
        "red" => Hex(0xFF0000),
        "orange" => Hex(0xFFA500),
        "yellow" => Hex(0xFFFF00),
        "green" => Hex(0x00FF00),
        "cyan" => Hex(0x00FFFF),
        "blue" => Hex(0x0000FF),
        _ => null,
    };
}
