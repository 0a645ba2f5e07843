namespace Bumpvale.Engine;

/// <summary>
/// Takes input from the host at any time between frames and deals it out to them. A frame sees at most one press or
/// release, so a click shorter than a frame is held for one frame and released in the next.
/// </summary>
public sealed class InputQueue
{
    readonly Queue<PointerChange> _changes = new();
    Vector2 _latestPosition = new(-1, -1);
    bool _latestHeld;
    int _pendingKeys;
    int _keys;
    float _pendingScroll;
    string _pendingText = "";

    /// <summary>Where the pointer is in this frame, whoever it belongs to.</summary>
    public Vector2 Position { get; private set; } = new(-1, -1);

    internal bool IsHeld { get; private set; }

    internal bool WasPressed { get; private set; }

    internal bool WasReleased { get; private set; }

    /// <summary>True in the frame in which a press ended without a release that may act.</summary>
    internal bool WasCancelled { get; private set; }

    internal float Scroll { get; private set; }

    internal string TypedText { get; private set; } = "";

    internal bool GameOwnsPress { get; set; } = true;

    internal bool GameOwnsKeys { get; set; } = true;

    internal bool MultiTouchEnabled { get; set; } = true;

    /// <param name="position">In screen pixels from the lower-left corner.</param>
    public void MovePointer(Vector2 position) => _latestPosition = position;

    public void PressPointer() => Enqueue(held: true, cancelled: false);

    public void ReleasePointer() => Enqueue(held: false, cancelled: false);

    /// <summary>Ends a press so that it neither clicks nor fires, as when the window loses the pointer.</summary>
    public void CancelPointer() => Enqueue(held: false, cancelled: true);

    /// <param name="notches">Positive when the wheel turns away from the user.</param>
    public void ScrollWheel(float notches) => _pendingScroll += notches;

    public void PressKey(Key key) => _pendingKeys |= 1 << (int)key;

    public void TypeText(string text) => _pendingText += text;

    internal bool KeyPressed(Key key) => (_keys & (1 << (int)key)) != 0;

    internal void BeginFrame()
    {
        (_keys, _pendingKeys) = (_pendingKeys, 0);
        (Scroll, _pendingScroll) = (_pendingScroll, 0);
        (TypedText, _pendingText) = (_pendingText, "");
        WasPressed = WasReleased = WasCancelled = false;

        if (!_changes.TryPeek(out var change))
        {
            Position = _latestPosition;
            return;
        }

        // A quick flick must be seen held at its last place: what a release does is decided by the last held frame.
        bool movedSinceLastFrame = Position != change.Position;
        Position = change.Position;
        if (IsHeld && movedSinceLastFrame)
            return;

        _changes.Dequeue();
        IsHeld = WasPressed = change.Held;
        WasCancelled = change.Cancelled;
        WasReleased = !change.Held && !change.Cancelled;
    }

    void Enqueue(bool held, bool cancelled)
    {
        if (_latestHeld == held)
            return;

        _latestHeld = held;
        _changes.Enqueue(new(_latestPosition, held, cancelled));
    }

    readonly record struct PointerChange(Vector2 Position, bool Held, bool Cancelled);
}
