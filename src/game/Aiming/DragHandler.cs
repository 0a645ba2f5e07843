/*
 * Keeps the start, previous and current pointer positions of one drag, updated each frame while
 * the game runs and no ball is in play. A press seeds the points, each later frame moves the
 * current one into the previous, and a release clears them.
 */
namespace Plinkara.Scripts;

/// <summary>Follows a drag between volleys, in screen pixels.</summary>
public sealed class DragHandler : Published<DragHandler>
{
    public bool isDragging { get; private set; }

    public Vector2 startTouchPoint { get; private set; }

    public Vector2 currentTouchPoint { get; private set; }

    public Vector2 lastFrameTouchPoint { get; private set; }

    public float DistanceBetweenStartTouchPointAndCurrentTouchPoint =>
        Vector2.Distance(startTouchPoint, currentTouchPoint);

    /// <summary>
    /// Positive when the pointer moves left: going from 300 to 280 gives 20.
    /// </summary>
    public float DistanceBetweenLastFrameAndNewFrameMousePositionOnXAxis => lastFrameTouchPoint.X - currentTouchPoint.X;

    public bool isDraggingDown => startTouchPoint.Y > currentTouchPoint.Y;

    protected override void OnCreate()
    {
        base.OnCreate();
        Input.MultiTouchEnabled = false;
    }

    protected override void OnFrame()
    {
        if (!GameManager.instance.IsGameRunning)
            return;

        if (BallsContainer.instance.ChildCount > 0)
        {
            // A drag cut off here does not resume when the balls are gone; it takes a new press.
            isDragging = false;
            return;
        }

        if (Input.PointerPressed)
        {
            isDragging = true;
            startTouchPoint = currentTouchPoint = Input.PointerPosition;
        }

        if (Input.PointerReleased)
            (isDragging, startTouchPoint) = (false, Vector2.Zero);

        (lastFrameTouchPoint, currentTouchPoint) = isDragging ? (currentTouchPoint, Input.PointerPosition) : default;
    }
}
