namespace Bumpvale.Harness;

/// <summary>A clock that moves only when it is told to. It starts on a Monday morning, in UTC.</summary>
public sealed class SteppedClock : TimeProvider
{
    static readonly DateTimeOffset Epoch = new(2027, 1, 4, 9, 0, 0, TimeSpan.Zero);

    long _ticks;
    TimeSpan _setBack;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => Epoch.AddTicks(GetTimestamp()) - _setBack;

    public void Advance(TimeSpan time) => Interlocked.Add(ref _ticks, time.Ticks);

    /// <summary>Changes the date and time of day, as a user might. Elapsed time is not affected.</summary>
    public void SetBack(TimeSpan time) => _setBack += time;
}
