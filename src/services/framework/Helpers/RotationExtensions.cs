namespace KorvelSDK.Extensions;

/// <summary>A rotation as its four numbers.</summary>
public static class QuaternionExtensions
{
    public static Vector4 ToVector4(this Quaternion rotation) => new(rotation.X, rotation.Y, rotation.Z, rotation.W);
}

/// <summary>Four numbers as a rotation.</summary>
public static class Vector4Extensions
{
    public static Quaternion ToQuaternion(this Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);
}
