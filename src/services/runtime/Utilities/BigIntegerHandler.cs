/*
 * Cuts a number's decimal text into groups of three digits, keeps the leading group and three
 * decimals, and names the number of groups dropped with a postfix. Both public methods end in
 * Shorten and differ in trimming and in the treatment of negative numbers. The extension methods
 * go through the shared instance.
 */
using System.Globalization;

namespace VXKit;

/// <summary>Writes whole numbers of any size as a few digits and a postfix: k, M, B, T, aa, bb and so on.</summary>
public sealed class BigIntegerHandler : SingletonSimple<BigIntegerHandler>
{
    const int VAR_1000 = 1000;
    const int GroupDigits = 3;
    const string alphabet = "abcdefghijklmnopqrstuvwxyz";

    static readonly IReadOnlyList<string> NamedPostfixes = ["", "k", "M", "B", "T"];

    /// <summary>
    /// Index is the number of digit groups dropped: 0 is empty, 1 is k, 5 is aa.
    /// </summary>
    readonly List<string> _postfixes = [];

    /// <summary>Always three decimals, cut off rather than rounded: 1.200 M.</summary>
    public string BigIntToStringShortenText(BigInteger value) =>
        value.Sign < 0 ? $"-{BigIntToStringShortenText(-value)}" : Shorten(value, trimZeros: false);

    /// <summary>Without trailing zeros: 1.2 M. Negative numbers are written in full.</summary>
    public string BigIntToStringShorten(BigInteger value) => Shorten(value, trimZeros: true);

    protected override void OnCreate() => _postfixes.AddRange(Enumerable.Range(0, VAR_1000).Select(MakePostfix));

    static string MakePostfix(int groups)
    {
        if (groups < NamedPostfixes.Count)
            return NamedPostfixes[groups];

        int letters = alphabet.Length;
        var (round, last) = Math.DivRem(groups - NamedPostfixes.Count, letters);
        // Groups 5 to 30 double one letter, aa to zz.
        if (round == 0)
            return new(alphabet[last], 2);
        // Up to round 26 a capital leads: group 31 is Aa, 706 is Zz. From group 707, aaa, three
        // small letters count on.
        return round <= letters
            ? $"{char.ToUpperInvariant(alphabet[round - 1])}{alphabet[last]}"
            : $"{alphabet[(round - 1) / letters - 1]}{alphabet[(round - 1) % letters]}{alphabet[last]}";
    }

    string Shorten(BigInteger value, bool trimZeros)
    {
        string digits = value.ToString(CultureInfo.InvariantCulture);
        // Negative values also leave here, in full.
        if (value < VAR_1000)
            return digits;

        // Subtracting 1 leaves one to three leading digits: 123456 has 1 group and 3 leading
        // digits, giving 123.456 k.
        int groups = (digits.Length - 1) / GroupDigits;
        int leading = digits.Length - groups * GroupDigits;
        string number = $"{digits[..leading]}.{digits.AsSpan(leading, GroupDigits)}";
        // Numbers of more than 3000 digits lie beyond the prepared list, so their postfix is made
        // on the spot.
        string postfix = groups < _postfixes.Count ? _postfixes[groups] : MakePostfix(groups);
        // Zeros go before the point, so 100.000 becomes 100 and keeps its own zeros.
        return $"{(trimZeros ? number.TrimEnd('0').TrimEnd('.') : number)} {postfix}";
    }
}

/// <summary><see cref="BigIntegerHandler"/> as extension methods.</summary>
public static class BigIntegerFormatterHelper
{
    public static string ToStringShorten(this BigInteger value) =>
        BigIntegerHandler.Instance.BigIntToStringShorten(value);

    public static string ToStringShortenText(this BigInteger value) =>
        BigIntegerHandler.Instance.BigIntToStringShortenText(value);
}
