/*
 * Divides a number by 1000 until it is below 1000 and picks the suffix by the count of divisions.
 * The int and decimal overloads convert to double and take the same path. Values below 1000,
 * negative ones included, get no suffix and no decimals.
 */
using System.Globalization;

namespace VXKit;

/// <summary>Writes large numbers in three digits and a suffix: 1.5K, 25.3M, 999G.</summary>
public static class NumbersShorteningExt
{
    const int GoogolDivisions = 100;

    static readonly IReadOnlyList<string> Suffixes =
        ["K", "M", "G", "T", "P", "E", "Z", "Y", "KY", "MY", "GY", "TY", "PY", "EY", "ZY", "YY", "KYY", "MYY"];

    public static string ToStringShorten(this int value) => ToStringShorten((double)value);

    public static string ToStringShorten(this decimal value) => ToStringShorten((double)value);

    public static string ToStringShorten(this double value)
    {
        var culture = CultureInfo.InvariantCulture;
        // Infinity would never leave the division loop, and NaN would index the suffixes with -1.
        if (!double.IsFinite(value))
            return value.ToString(culture);
        // The format "#" writes nothing for zero, hence the explicit "0".
        if (value < 1000)
            return Math.Abs(value) < 0.5 ? "0" : value.ToString("#", culture);

        int divisions = 0;
        for (; value >= 1000; value /= 1000)
            divisions++;

        string suffix = divisions <= Suffixes.Count ? Suffixes[divisions - 1]
            : divisions == GoogolDivisions ? "Googol"
            : $"x10^{divisions.ToString(culture)}";
        // 1234 gives 1.23K, 12345 gives 12.3K, and 2000 just 2K.
        return value.ToString(value < 10 ? "#.##" : value < 100 ? "#.#" : "#.", culture) + suffix;
    }
}
