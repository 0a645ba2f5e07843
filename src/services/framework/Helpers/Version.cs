using System.Globalization;

namespace Korvel;

/// <summary>A version of four numbers and a beta flag, written as "1.2.3.4" or "1.2.3.4-beta".</summary>
public sealed class Version
{
    const int NumberCount = 4;

    public readonly int major;
    public readonly int minor;
    public readonly int patch;
    public readonly int build;
    public readonly bool isBeta;

    public Version(int major, int minor, int patch, int build, bool isBeta) =>
        (this.major, this.minor, this.patch, this.build, this.isBeta) = (major, minor, patch, build, isBeta);

    /// <summary>A piece that is missing or no whole number leaves that of 1.0.0.0.</summary>
    public Version(string text)
    {
        string[] halves = text.Split('-');
        isBeta = halves.Length > 1 && halves[1].Equals("beta", StringComparison.OrdinalIgnoreCase);

        string[] pieces = halves[0].Split('.');
        major = NumberOr(1, pieces[0]);
        minor = NumberOr(0, pieces.ElementAtOrDefault(1));
        patch = NumberOr(0, pieces.ElementAtOrDefault(2));
        build = NumberOr(0, pieces.ElementAtOrDefault(3));
        for (int extra = NumberCount; extra < pieces.Length; extra++)
            Log.Info($"Version is not standard: {text}");
    }

    /// <summary>Also reads a blank text, as 0.0.1.0, and a single number n, as 1.0.n.0.</summary>
    public static Version FromString(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Info("Version string is invalid - It's empty!");
            return new(0, 0, 1, 0, isBeta: false);
        }
        if (text.Contains('.'))
            return new(text);

        Log.Info($"Version string is from a single number: {text}");
        return new(1, 0, NumberOr(0, text), 0, isBeta: false);
    }

    /// <summary>Mind the sign: 1 when the second is the newer, -1 when the first is. A beta counts as newer.</summary>
    public static int Compare(Version first, Version second) => Math.Sign(
        (second.major, second.minor, second.patch, second.build, second.isBeta)
        .CompareTo((first.major, first.minor, first.patch, first.build, first.isBeta)));

    /// <inheritdoc cref="Compare(Version, Version)"/>
    public static int Compare(string? first, string? second) => Compare(FromString(first), FromString(second));

    public override string ToString() =>
        FormattableString.Invariant($"{major}.{minor}.{patch}.{build}{(isBeta ? "-beta" : "")}");

    public string ToStringComparable() =>
        FormattableString.Invariant($"{major:###}{minor:###}{patch:###}{build:###}{(isBeta ? "00b" : "000")}");

    static int NumberOr(int fallback, string? piece) =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : fallback;
}

/// <summary>Comparisons with the usual sign: positive when the receiver is the newer version.</summary>
public static class VersionsExt
{
    public static int CompareTo(this Version version, Version other) => Version.Compare(other, version);

    public static int CompareTo(this Version version, string other) => version.CompareTo(new Version(other));
}
