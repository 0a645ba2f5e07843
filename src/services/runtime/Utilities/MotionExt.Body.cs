namespace VXKit.Extentions;

public static partial class MotionExt
{
    /// <summary>Turns the body's x axis to the target.</summary>
    public static void LookAt2D(this Body body, Vector2 target) =>
        body.SceneObject.Rotation = AngleOf(target - body.Position);

    /// <summary>The roll, from 0 to 360, of a look at the target that keeps the body's up direction.</summary>
    public static float LookAt2D_Angle(this Body body, Vector2 target)
    {
        var look = LookRotation(new(target - body.Position, 0), new(body.SceneObject.Up, 0));
        // The look lies in the plane, so it is either upright or upside down.
        return Vector3.Transform(Vector3.UnitY, look).Y < -1e-5f ? 180 : 0;
    }

    public static void Translate(this Body body, Vector2 move) => body.Position += move;
}
