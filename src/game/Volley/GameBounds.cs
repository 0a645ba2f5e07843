namespace Plinkara.Scripts;

/// <summary>The four walls, the playfield between them, and the range of the world that a ball may not leave.</summary>
public sealed class GameBounds : Published<GameBounds>
{
    /// <summary>How far a point may be outside the world range before it is put back.</summary>
    public const float offset = 0.1f;

    static readonly AppLocal<WorldRange> Range = new(() => new());

    public Camera? m_Camera;
    public required SceneObject bottomBound;
    public required SceneObject uppderBound;
    public required SceneObject rightBound;
    public required SceneObject leftBound;
    public required SceneObject bottomSafe;

    public static float worldPosXMin => Range.Value.Min.X;

    public static float worldPosXMax => Range.Value.Max.X;

    public static float worldPosYMin => Range.Value.Min.Y;

    public static float worldPosYMax => Range.Value.Max.Y;

    /// <summary>The range is taken at the first <see cref="Clamp"/> of a launch, and never again.</summary>
    public static bool isWorldPosSet => Range.Value.IsSet;

    /// <summary>What the last <see cref="Clamp"/> returned.</summary>
    public static bool isClamped => Range.Value.HasClamped;

    public Vector2 TopLeftCorner { get; set; }

    public Vector2 BottomLeftCorner { get; set; }

    public Vector2 BottomRightCorner { get; set; }

    public float BottomSafeY => bottomSafe.Position.Y;

    public Rect leftBoundSize => leftBound.Require<BoxCollider>().Bounds;

    public Rect rightBoundSize => rightBound.Require<BoxCollider>().Bounds;

    public Rect upperBoundSize => uppderBound.Require<BoxCollider>().Bounds;

    public Rect bottomBoundSize => bottomBound.Require<BoxCollider>().Bounds;

    /// <summary>Puts a point that has strayed back into the world range, and tells whether it had to.</summary>
    public static bool Clamp(ref Vector2 pos)
    {
        var range = Range.Value;
        if (!range.IsSet)
            instance.CheckWP(range);

        var clamped = new Vector2(Net(pos.X, range.Min.X, range.Max.X), Net(pos.Y, range.Min.Y, range.Max.Y));
        range.HasClamped = clamped != pos;
        pos = clamped;
        return range.HasClamped;

        static float Net(float value, float min, float max) =>
            value + offset < min ? min : value - offset > max ? max : value;
    }

    public static float ClampX(float x) => Math.Clamp(x, worldPosXMin, worldPosXMax);

    /// <summary>Between the side walls.</summary>
    public float GetWidth() => MathF.Abs(leftBoundSize.Max.X - rightBoundSize.Min.X);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Camera ??= Camera.Main;
        TopLeftCorner = new(leftBoundSize.Max.X, upperBoundSize.Min.Y);
        BottomLeftCorner = new(leftBoundSize.Max.X, bottomBoundSize.Max.Y);
        BottomRightCorner = new(rightBoundSize.Min.X, bottomBoundSize.Max.Y);
    }

    // On a narrow screen the camera may not have been widened yet, and the range must never cut into the playfield.
    void CheckWP(WorldRange range)
    {
        float left = MathF.Min(m_Camera!.ScreenToWorld(Vector2.Zero).X, BottomLeftCorner.X);
        float right = MathF.Max(m_Camera.ScreenToWorld(Screen.Size).X, BottomRightCorner.X);
        range.Min = new(left, bottomBound.Position.Y + bottomBoundSize.Height / 2 * bottomBound.LocalScale.Y);
        range.Max = new(right, uppderBound.Position.Y - upperBoundSize.Height / 2 * uppderBound.LocalScale.Y);
        range.IsSet = true;
    }

    sealed class WorldRange
    {
        public Vector2 Min;
        public Vector2 Max;
        public bool IsSet;
        public bool HasClamped;
    }
}
