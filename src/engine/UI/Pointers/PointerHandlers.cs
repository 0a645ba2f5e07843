namespace Bumpvale.Engine;

/// <summary>The pointer, in screen pixels, at the moment of a UI event.</summary>
/// <param name="Delta">Its movement since the last drag event.</param>
/// <param name="IsCancelled">The press ended because a drag or an overlay took it: it must not act as a click.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, bool IsCancelled);

// A press goes to the nearest object, from the graphic under the pointer upwards, that has a press or a click handler;
// a drag to the nearest that has a drag handler. Every such component on that object is called.

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Follows every <see cref="OnPointerDown"/>, wherever the pointer is by then.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler
{
    /// <summary>After a release on the object that was pressed, unless a drag began in between.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDragBegan(PointerEvent pointer) { }

    void OnDragged(PointerEvent pointer);

    void OnDragEnded(PointerEvent pointer) { }
}

public interface IScrollHandler
{
    void OnScrolled(float notches);
}

/// <summary>Offers the press and the release of its object as callback lists.</summary>
public sealed class PointerTrigger : Component, IPressHandler
{
    public CallbackList Down { get; } = new();

    public CallbackList Up { get; } = new();

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Down.Invoke();

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Up.Invoke();
}
