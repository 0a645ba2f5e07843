namespace KorvelSDK.Utils;

/// <summary>Durations as a clock shows them.</summary>
public static class TimeUtils
{
    /// <summary>Hours go on beyond 23.</summary>
    public static string FormatHHMMSS(TimeSpan time) =>
        FormattableString.Invariant($"{(int)time.TotalHours:D2}:{time.Minutes:D2}:{time.Seconds:D2}");

    /// <inheritdoc cref="FormatHHMMSS(TimeSpan)"/>
    public static string FormatHHMMSS(double totalSeconds) => FormatHHMMSS(TimeSpan.FromSeconds(totalSeconds));

    /// <summary>Leaves the hours out while there are none.</summary>
    public static string FormatCompact(double totalSeconds)
    {
        var time = TimeSpan.FromSeconds(totalSeconds);
        return time.TotalHours < 1
            ? FormattableString.Invariant($"{time.Minutes:D2}:{time.Seconds:D2}")
            : FormatHHMMSS(time);
    }
}
