using Bumpvale.Desktop;

namespace Bumpvale.Tests.Desktop;

public sealed class FramePacerTests
{
    [Fact]
    public void Frames_keep_their_beat_and_a_stall_is_not_followed_by_a_burst()
    {
        var clock = new SteppedClock();
        var pacer = new FramePacer(clock);
        List<double> sleeps = [];

        foreach (int workMilliseconds in new[] { 5, 12, 500, 5, 5 })
        {
            clock.Advance(TimeSpan.FromMilliseconds(workMilliseconds));
            var sleep = pacer.TimeUntilNextFrame(rate: 50);
            sleeps.Add(sleep.TotalMilliseconds);
            clock.Advance(sleep);
        }

        Assert.Equal([15, 8, 0, 15, 15], sleeps);
    }
}
