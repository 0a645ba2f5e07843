using Bumpvale.Platform;

namespace FraudDetector;

/// <summary>Tells whether the device has moved between two readings of its sensors.</summary>
sealed class MotionWatch
{
    const float threshold_accel = 0.12f;
    const float threshold_grav = 0.06f;
    const float threshold_rot = 0.18f;
    const float threshold_iaccel = 0.35f;
    const float ZeroSquaredLength = 1e-10f;

    MotionSample _previous;
    MotionSample _current;

    /// <summary>The first reading is compared with zero, and so counts on every device that has sensors.</summary>
    public bool HasMoved => AnySensor(static (now, before, threshold) => Vector3.Distance(now, before) > threshold);

    /// <summary>False until some sensor has given a reading to compare with.</summary>
    public bool HasBaseline => AnySensor(static (_, before, _) => !IsZero(before));

    /// <summary>Like <see cref="HasMoved"/>, over those sensors only that have a reading to compare with.</summary>
    public bool HasMovedFromBaseline =>
        AnySensor(static (now, before, threshold) => !IsZero(before) && Vector3.Distance(now, before) > threshold);

    public void ReadSensors() => (_previous, _current) = (_current, App.Get<IMotionSensors>().Read());

    static bool IsZero(Vector3 reading) => reading.LengthSquared() < ZeroSquaredLength;

    bool AnySensor(Func<Vector3, Vector3, float, bool> test) =>
        test(_current.UserAcceleration, _previous.UserAcceleration, threshold_accel)
        || test(_current.Gravity, _previous.Gravity, threshold_grav)
        || test(_current.RotationRate, _previous.RotationRate, threshold_rot)
        || test(_current.RawAcceleration, _previous.RawAcceleration, threshold_iaccel);
}
