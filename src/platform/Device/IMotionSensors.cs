namespace Bumpvale.Platform;

/// <summary>The device's gyroscope and accelerometer.</summary>
public interface IMotionSensors
{
    void EnableGyroscope(float updateIntervalSeconds);

    /// <summary>This frame's readings. Those of a sensor that is missing or switched off are zero.</summary>
    MotionSample Read();
}

/// <summary>
/// Accelerations are in g, the rotation rate in radians a second. All but the last come from the gyroscope.
/// </summary>
public readonly record struct MotionSample(
    Vector3 UserAcceleration, Vector3 Gravity, Vector3 RotationRate, Vector3 RawAcceleration);
