namespace Bumpvale.Engine;

/// <summary>Turns the host's clock into frame times and fixed steps. <see cref="Time"/> is its public face.</summary>
sealed class FrameClock(TimeProvider source)
{
    const double MaxScaledSecondsPerFrame = 1.0 / 3;

    // Sums of frame times land a hair short of the step or the wait that they are meant to reach.
    public const double ToleranceSeconds = 1e-6;

    readonly long _launch = source.GetTimestamp();
    double _frameStart;
    double _lastGameFrame;
    double _scaled;
    float _scaledDelta;
    long _fixedSteps;

    public TimeProvider Source => source;

    public float Scale { get; set; } = 1;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    public double Scaled => InFixedStep ? FixedTime : _scaled;

    public float Delta => InFixedStep ? Time.FixedDelta : _scaledDelta;

    public double Unscaled { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Real => source.GetElapsedTime(_launch).TotalSeconds;

    /// <summary>How far scaled time has moved from the last fixed step towards the next, from 0 to 1.</summary>
    public float StepFraction => Math.Clamp((float)((_scaled - FixedTime) / Time.FixedSeconds), 0, 1);

    double FixedTime => _fixedSteps * Time.FixedSeconds;

    public void BeginFrame(bool gameRuns)
    {
        Unscaled = Real;
        // Loading is not play: the first frame starts the clock.
        double elapsed = FrameCount == 0 ? 0 : Unscaled - _frameStart;
        _frameStart = Unscaled;
        FrameCount++;

        if (!gameRuns)
        {
            UnscaledDelta = (float)elapsed;
            _scaledDelta = 0;
            return;
        }

        UnscaledDelta = (float)(Unscaled - _lastGameFrame);
        _lastGameFrame = Unscaled;
        double delta = Math.Min(elapsed * Scale, MaxScaledSecondsPerFrame);
        _scaled += delta;
        _scaledDelta = (float)delta;
    }

    /// <summary>Keeps the time since the last frame out of scaled time.</summary>
    public void SkipAbsence() => _frameStart = Real;

    public bool BeginFixedStep()
    {
        if (FixedTime + Time.FixedSeconds > _scaled + ToleranceSeconds)
            return false;

        _fixedSteps++;
        InFixedStep = true;
        return true;
    }

    public void EndFixedStep() => InFixedStep = false;
}
