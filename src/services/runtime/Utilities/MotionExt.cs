using static System.FormattableString;

namespace VXKit.Extentions;

/// <summary>Turning and moving things in the plane, and a few conversions. Angles are in degrees.</summary>
public static partial class MotionExt
{
    const float SameRotationDot = 0.999999f;

    /// <summary>Turned counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 vector, float degrees) => vector.Rotated(degrees);

    /// <summary>The direction to the point, counter-clockwise from the x axis; 0 for a point at the object.</summary>
    public static float LookAt2D_Angle(this SceneObject sceneObject, Vector2 point) =>
        AngleOf(point - sceneObject.Position);

    /// <summary>Turns the object's up direction towards the target, by at most <paramref name="rotSpeed"/>.</summary>
    public static void LookAt2D(this SceneObject sceneObject, Vector2 target, float rotSpeed)
    {
        float turn = MathF.IEEERemainder(sceneObject.LookAt2D_Angle(target) - 90 - sceneObject.Rotation, 360);
        bool nearlyThere = MathF.Cos(turn / 2 * Maths.RadiansPerDegree) > SameRotationDot;
        sceneObject.Rotation += nearlyThere ? turn : Maths.MoveTowards(0, turn, rotSpeed);
    }

    /// <summary>Takes the part about the screen axis of a look along the direction, with that axis as up.</summary>
    public static void LookRotation2D(this SceneObject sceneObject, Vector2 direction)
    {
        var look = LookRotation(new(direction, 0), Vector3.UnitZ);
        sceneObject.Rotation = MathF.IEEERemainder(2 * MathF.Atan2(look.Z, look.W) * Maths.DegreesPerRadian, 360);
    }

    /// <summary>How far, in space, the object is turned from a level look at the target.</summary>
    public static float AngleToLookAt(this SceneObject sceneObject, Vector2 target)
    {
        var own = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sceneObject.Rotation * Maths.RadiansPerDegree);
        var look = LookRotation(new(target.X - sceneObject.Position.X, 0, 0), new(sceneObject.Up, 0));
        float dot = MathF.Abs(Quaternion.Dot(own, look));
        return dot > SameRotationDot ? 0 : 2 * MathF.Acos(dot) * Maths.DegreesPerRadian;
    }

    /// <param name="delay">Seconds of game time.</param>
    public static void SetActive(this SceneObject sceneObject, bool state, float delay) =>
        RoutineRunner.ActionDelayed(() => sceneObject.Active = state, delay);

    /// <summary>Without padding or leading zero units: 1:5:3, 1:5, 7.</summary>
    public static string ToStringFormatted(this TimeSpan duration) => (int)duration.TotalHours switch
    {
        > 0 and var hours => Invariant($"{hours}:{duration.Minutes}:{duration.Seconds}"),
        _ when duration.Minutes != 0 => Invariant($"{duration.Minutes}:{duration.Seconds}"),
        _ => Invariant($"{duration.Seconds}"),
    };

    public static Color Inverted(this Color color) => new(1 - color.R, 1 - color.G, 1 - color.B);

    /// <summary>Black for a light colour, white for a dark one.</summary>
    public static Color InvertedBW(this Color color) =>
        (color.R + 1.75f * color.G + 0.75f * color.B) * 0.333f > 0.5f ? Color.Black : Color.White;

    /// <summary>Assigns the source to the target if it is exactly of that type, and logs an error if not.</summary>
    public static void CopyConvertedTo<T>(this object? source, ref T target)
    {
        if (source?.GetType() == typeof(T))
            target = (T)source;
        else
            Log.Error($"Settings type is invalid! (Need {typeof(T).Name})");
    }

    static float AngleOf(Vector2 direction) => Maths.Approximately(direction, Vector2.Zero)
        ? 0
        : MathF.Atan2(direction.Y, direction.X) * Maths.DegreesPerRadian;

    /// <summary>The rotation that takes the z axis to <paramref name="forward"/> and y nearest to up.</summary>
    static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward == Vector3.Zero)
            return Quaternion.Identity;

        if (Vector3.Cross(up, Vector3.Normalize(forward)).LengthSquared() < 1e-10f)
            up = Vector3.UnitZ;
        return Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, up));
    }
}
