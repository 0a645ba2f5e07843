namespace Bumpvale.Desktop;

/// <summary>Keeps frames on an even beat. A slow frame is not followed by a burst of quick ones.</summary>
sealed class FramePacer(TimeProvider clock)
{
    const int DefaultRate = 60;

    readonly long _start = clock.GetTimestamp();
    TimeSpan _due;

    /// <param name="rate">Frames a second; zero or less leaves the choice to the host.</param>
    public TimeSpan TimeUntilNextFrame(int rate)
    {
        var now = clock.GetElapsedTime(_start);
        _due += TimeSpan.FromSeconds(1) / (rate > 0 ? rate : DefaultRate);
        if (_due < now)
            _due = now;
        return _due - now;
    }
}
