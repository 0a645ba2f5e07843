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
    const int TravelFrames = 3;

    /// <summary>A longer way in one frame, as a share of the screen's width, is a jump.</summary>
    const float LongestStep = 0.25f;

    static readonly Vector3 Down = new(0, 0, -1);
    static readonly Vector3 Tremor = new(0.2f, 0.2f, 0);

    bool _isGyroscopeOn;
    int _frame = -1;
    Vector2 _position;
    int _framesTravelled;

    public void EnableGyroscope(float updateIntervalSeconds) => _isGyroscopeOn = true;

    public MotionSample Read()
    {
        FollowPointer();
        var source = services.Section<MotionSection>(MotionSection.Name).Source;
        if (source == MotionSource.None)
            return default;

        bool isHeld = source == MotionSource.Hand || _framesTravelled >= TravelFrames;
        var shake = !isHeld ? Vector3.Zero : _frame % 2 == 0 ? Tremor : -Tremor;
        return _isGyroscopeOn ? new(shake, Down, shake, Down + shake) : new() { RawAcceleration = Down + shake };
    }

    void FollowPointer()
    {
        if (_frame == Time.FrameCount)
            return;

        var position = App.Current.Input.Position;
        float step = Vector2.Distance(position, _position) / Screen.Size.X;
        _framesTravelled = _frame == Time.FrameCount - 1 && step is > 0 and <= LongestStep ? _framesTravelled + 1 : 0;
        (_frame, _position) = (Time.FrameCount, position);
    }
}
