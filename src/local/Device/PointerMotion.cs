using Bumpvale.Platform;

namespace Bumpvale.Local;

public enum MotionSource
{
    /// <summary>The device moves while the pointer travels.</summary>
    Pointer,

    /// <summary>The device is in a hand all the time.</summary>
    Hand,

    /// <summary>The device has no sensors.</summary>
    None,
}

/// <summary>The section "motion" of <c>local-services.json</c>.</summary>
public sealed record MotionSection
{
    public const string Name = "motion";

    public MotionSource Source { get; init; }
}

/// <summary>
/// Motion sensors for a machine that has none. A pointer that travels over several frames is a hand, and shakes the
/// device; while it stands still or jumps from point to point, the device lies flat on a table.
/// </summary>
sealed class PointerMotion(LocalServicesFile services) : IMotionSensors
{
    /// <summary>Steps in one direction that make a way, rather than a jump or two.</summary>
    const int TravelSteps = 3;

    /// <summary>A longer way in one frame, as a share of the screen's width, is a jump.</summary>
    const float LongestStep = 0.25f;

    /// <summary>
    /// A mouse may report less often than frames are drawn, so frames without a step do not end a way until this many
    /// seconds have passed.
    /// </summary>
    const float LongestPauseSeconds = 0.1f;

    static readonly Vector3 Down = new(0, 0, -1);
    static readonly Vector3 Tremor = new(0.2f, 0.2f, 0);

    bool _isGyroscopeOn;
    int _frame = -1;
    Vector2 _position;
    Vector2 _lastStep;
    float _lastStepTime = float.NegativeInfinity;
    int _steps;

    public void EnableGyroscope(float updateIntervalSeconds) => _isGyroscopeOn = true;

    public MotionSample Read()
    {
        FollowPointer();
        var source = services.Section<MotionSection>(MotionSection.Name).Source;
        if (source == MotionSource.None)
            return default;

        bool isHeld = source == MotionSource.Hand || _steps >= TravelSteps;
        var shake = !isHeld ? Vector3.Zero : _frame % 2 == 0 ? Tremor : -Tremor;
        return _isGyroscopeOn ? new(shake, Down, shake, Down + shake) : new() { RawAcceleration = Down + shake };
    }

    void FollowPointer()
    {
        if (_frame == Time.FrameCount)
            return;

        var position = App.Current.Input.Position;
        var step = position - _position;
        bool isPaused = Time.Unscaled - _lastStepTime > LongestPauseSeconds;
        (_frame, _position) = (Time.FrameCount, position);
        if (step == Vector2.Zero)
        {
            if (isPaused)
                _steps = 0;
            return;
        }

        // A clicker that hops between a few points turns back, where a hand goes on.
        bool isJump = step.Length() / Screen.Size.X > LongestStep;
        bool goesOn = !isPaused && Vector2.Dot(step, _lastStep) >= 0;
        _steps = isJump ? 0 : goesOn ? _steps + 1 : 1;
        (_lastStep, _lastStepTime) = (step, Time.Unscaled);
    }
}
