/*
 * Turns pointer events into a single gesture. A press records the start, drags measure the travel
 * from it, and Fire reports the result and locks the component until OnDisabled resets it.
 */
namespace Quorvant.Meta;

/// <summary>Reports one swipe or tap on its object, and then no other until it has been disabled.</summary>
public sealed class SwipeToClose : Component, IPressHandler, IDragHandler, IClickHandler
{
    /// <summary>In screen pixels.</summary>
    public float swipeThreshold = 100;

    Vector2 startTouchPos;
    bool isSwiping;
    bool isClosing;

    public CallbackList OnSwipeUp { get; } = new();

    public CallbackList OnSwipeLeft { get; } = new();

    public CallbackList OnSwipeRight { get; } = new();

    public CallbackList OnClicked { get; } = new();

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!isClosing)
            (startTouchPos, isSwiping) = (pointer.Position, true);
    }

    void IDragHandler.OnDragged(PointerEvent pointer)
    {
        var travel = pointer.Position - startTouchPos;
        if (!isSwiping || travel.Length() < swipeThreshold)
            return;

        // The longer axis decides, and a tie counts as horizontal: a travel of (-80, 70) is about
        // 106 long and fires left. A downward swipe fires nothing and leaves the gesture open.
        if (MathF.Abs(travel.X) >= MathF.Abs(travel.Y))
            Fire(travel.X < 0 ? OnSwipeLeft : OnSwipeRight);
        else if (travel.Y > 0)
            Fire(OnSwipeUp);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => isSwiping = false;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        // A click counts only once OnPointerUp has cleared isSwiping.
        if (!isClosing && !isSwiping)
            Fire(OnClicked);
    }

    protected override void OnDisabled() => isSwiping = isClosing = false;

    void Fire(CallbackList gesture)
    {
        (isSwiping, isClosing) = (false, true);
        // The flags are set before the callbacks, so that a callback that disables this object
        // leaves them reset.
        gesture.Invoke();
    }
}
