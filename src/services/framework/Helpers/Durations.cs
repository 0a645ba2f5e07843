/// <inheritdoc cref="VXKit.TimeUtils"/>
public static class TimeUtils
{
    /// <inheritdoc cref="VXKit.TimeUtils.GetDuration"/>
    public static TimeSpan GetDuration(string from, string to) => VXKit.TimeUtils.GetDuration(from, to);

    /// <inheritdoc cref="VXKit.TimeUtils.GetDurationSafe"/>
    public static TimeSpan? GetDurationSafe(string? from, string? to) => VXKit.TimeUtils.GetDurationSafe(from, to);
}

/// <inheritdoc cref="VXKit.DurationComparer"/>
public static class DurationComparer
{
    /// <summary>
    /// Both arguments go on in the same order, so the sign of the result is the one VXKit gives.
    /// </summary>
    public static int CompareDurations(TimeSpan a, TimeSpan b) => VXKit.DurationComparer.CompareDurations(a, b);
}

/// <inheritdoc cref="VXKit.ElapsedTimeTracker"/>
public sealed class ElapsedTimer
{
    /// <summary>
    /// Made with the timer and never replaced, so Start and GetElapsedTime work on the same
    /// tracker.
    /// </summary>
    readonly VXKit.ElapsedTimeTracker _tracker = new();

    public void Start() => _tracker.Start();

    public TimeSpan GetElapsedTime() => _tracker.GetElapsedTime();
}
