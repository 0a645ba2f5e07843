/*
 * Grows a marker to the scale it had at creation on Show and shrinks it to nothing on Hide.
 */
namespace Plinkara.Scripts;

/// <summary>A marker that grows at the point that was touched when it was first shown.</summary>
public sealed class TouchPoint : Published<TouchPoint>
{
    public Camera? m_Camera;

    /// <summary>In scale units a second.</summary>
    public float spawnVelocity = 10;

    public float dragSensibility = 0.1f;
    public bool canSetNewTouchPoint;

    public Vector2 originalScale { get; private set; }

    public Vector2 originalPosition { get; private set; }

    public bool isShowing { get; private set; }

    public void Show()
    {
        isShowing = true;
        // Show uses up the flag and Hide leaves it alone, so the marker reappears at its old point
        // until other code sets the flag again.
        if (canSetNewTouchPoint)
            SceneObject.Position = m_Camera!.ScreenToWorld(Input.PointerPosition);
        canSetNewTouchPoint = false;
        ScaleTo(originalScale);
    }

    public void Hide()
    {
        isShowing = false;
        ScaleTo(Vector2.Zero);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Camera ??= Camera.Main;
        canSetNewTouchPoint = true;
        (originalPosition, originalScale) = (SceneObject.Position, SceneObject.LocalScale);
        // Has to follow the reading of originalScale, or Show would grow the marker to zero.
        SceneObject.LocalScale = Vector2.Zero;
    }

    void ScaleTo(Vector2 scale)
    {
        // Otherwise a Hide soon after a Show would leave two routines pulling the scale to
        // different ends.
        StopAllRoutines();
        StartRoutine(Motions.ScaleTo(SceneObject, scale, spawnVelocity));
    }
}
