using Plinkara.Scripts.SettingsAssets;
using VXKit.Extentions;

namespace Plinkara.Scripts;

/// <summary>The launcher: it turns towards the held pointer, and slides to where the first ball comes down.</summary>
public sealed class Pointer : Published<Pointer>
{
    const float LongestSlideSeconds = 2.5f;

    public required PointerSettings _pointerSettings;
    public Camera? cam;

    /// <summary>In units a second.</summary>
    public float moveToPointerVelocity = 10;

    FirebaseRemoteCachedValue<float> _rotationLimitRemote = null!;
    Vector2 _mousePos;
    bool _isClickUI;

    /// <summary>The direction of the next volley, in degrees counter-clockwise from straight up.</summary>
    public float lastRotation { get; private set; }

    /// <summary>Seconds that the present slide has taken.</summary>
    public float moveToPointerTime { get; private set; }

    /// <summary>Whether the pointer was last held at or above the launcher's line, and not over the UI.</summary>
    public bool isShotAllowed => _mousePos.Y >= SceneObject.Position.Y && !_isClickUI;

    public static bool isOverlapUI() => EventSystem.IsPointerOverUI;

    /// <summary>In degrees to either side of straight up.</summary>
    public float GetRotationLimit() => _pointerSettings.ForceUseLocalMaxAimingAngle
        ? _pointerSettings.DefaultMaxAimingAngle
        : _rotationLimitRemote.Value;

    public IEnumerator<Wait> MoveToBall(Ball ball)
    {
        moveToPointerTime = 0;
        while (ball.IsAlive() && !Maths.Approximately(SceneObject.Position.X, ball.SceneObject.Position.X))
        {
            moveToPointerTime += Time.Delta;
            var target = SceneObject.Position with { X = GameBounds.ClampX(ball.SceneObject.Position.X) };
            if (moveToPointerTime > LongestSlideSeconds)
            {
                SceneObject.Position = target;
                Log.Info("Im STUCK TOO");
                yield return Wait.Frame;
                break;
            }

            SceneObject.Position = Maths.MoveTowards(SceneObject.Position, target, moveToPointerVelocity * Time.Delta);
            yield return Wait.EndOfFrame;
        }

        Character.instance.ShowBallSprite();
        BottomBound.instance.firstBallReturnedToPointer = true;
        if (ball.IsAlive())
            ball.DestroyBall();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cam ??= Camera.Main ?? Scene.Find<Camera>();
        _rotationLimitRemote = new(_pointerSettings.RemoteMaxAimAngleKey, _pointerSettings.DefaultMaxAimingAngle);
    }

    protected override void OnFrame()
    {
        if (!Input.PointerHeld)
            return;

        _isClickUI = isOverlapUI();
        if (!cam.IsAlive())
            cam = Camera.Main;
        _mousePos = cam!.ScreenToWorld(Input.PointerPosition);

        float limit = GetRotationLimit();
        float angle = SceneObject.LookAt2D_Angle(_mousePos) - 90;
        if (angle < -180)
            angle += 360;
        SceneObject.Rotation = lastRotation = MathF.Min(MathF.Max(angle, -limit), limit);
    }
}
