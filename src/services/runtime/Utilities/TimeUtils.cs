using System.Globalization;

namespace VXKit;

/// <summary>Durations between ISO 8601 timestamps.</summary>
public static class TimeUtils
{
    /// <exception cref="FormatException">A text is no timestamp.</exception>
    public static TimeSpan GetDuration(string fromTimestamp, string toTimestamp) =>
        Parse(toTimestamp) - Parse(fromTimestamp);

    /// <summary>Null when a text is no timestamp, or when the first is later than the second.</summary>
    public static TimeSpan? GetDurationSafe(string? fromTimestamp, string? toTimestamp)
    {
        if (string.IsNullOrEmpty(fromTimestamp) || string.IsNullOrEmpty(toTimestamp))
        {
            Log.Info("Error: One or both timestamps are null or empty.");
            return null;
        }

        return TryParse(fromTimestamp, out var from) && TryParse(toTimestamp, out var to) && from <= to
            ? to - from
            : null;
    }

    static DateTimeOffset Parse(string text) =>
        TryParse(text, out var moment) ? moment : throw new FormatException($"'{text}' is not a timestamp.");

    // Compared as moments, so that "Z" against "+02:00" gives the same duration in every time zone.
    static bool TryParse(string text, out DateTimeOffset moment) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out moment);
}

/// <summary>Orders durations from short to long.</summary>
public static class DurationComparer
{
    public static int CompareDurations(TimeSpan first, TimeSpan second) => first.CompareTo(second);
}

/// <summary>A stopwatch over the UTC clock, running from the moment it is made.</summary>
public sealed class ElapsedTimeTracker
{
    DateTime startTime = Time.UtcNow;

    public void Start() => startTime = Time.UtcNow;

    public TimeSpan GetElapsedTime() => Time.UtcNow - startTime;
}
