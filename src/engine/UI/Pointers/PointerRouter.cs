/*
 * Turns the frame's pointer input into calls on UI handlers. Route finds what lies under the
 * pointer and which overlay blocks, cancels a running press if that overlay has changed, then
 * starts, drags or ends the press, and last passes on the wheel and the back key. BeginPress fixes
 * the targets that the later steps reuse, and EndPress clears them. Send logs what a handler
 * throws, so that the remaining handlers and the clearing still run.
 */
namespace Bumpvale.Engine;

/// <summary>Decides in each frame whether input belongs to an overlay or to the game, and delivers the UI events.</summary>
sealed class PointerRouter(App app)
{
    SceneObject? _pressed;
    SceneObject? _dragged;
    Overlay? _blockingAtPress;
    Vector2 _pressPosition;
    Vector2 _lastDragPosition;
    bool _isTracking;
    bool _isDragging;

    /// <summary>In unscaled time; a press that begins before it is nobody's.</summary>
    double _ignoredPressesEnd = double.NegativeInfinity;

    /// <summary>The object under the pointer at the start of this frame.</summary>
    public SceneObject? Hovered { get; private set; }

    public bool IsDragging => _isDragging;

    /// <summary>
    /// The later end wins: with an end of 12 already set, asking at 11 for 0.5 seconds gives 11.5
    /// and changes nothing.
    /// </summary>
    public void IgnorePressesFor(float seconds) =>
        _ignoredPressesEnd = Math.Max(_ignoredPressesEnd, app.Clock.Unscaled + seconds);

    public void Route()
    {
        var input = app.Input;
        var blocking = Overlay.TopBlocking;
        Hovered = EventSystem.ObjectAt(input.Position);
        input.GameOwnsKeys = blocking is null;

        // A press is bound to the overlay that blocked when it began. Ending it clears
        // _isTracking, so the branches below do not drag or end it again in this frame.
        if (_isTracking && (input.WasCancelled || blocking != _blockingAtPress))
        {
            input.GameOwnsPress = false;
            EndPress(cancelled: true);
        }

        if (input.WasPressed)
            BeginPress(blocking);
        else if (_isTracking && input.IsHeld)
            Drag();
        else if (_isTracking)
            EndPress(cancelled: false);

        if (input.Scroll != 0)
            Send<IScrollHandler, float>(Nearest<IScrollHandler, IScrollHandler>(), input.Scroll, (h, n) => h.OnScrolled(n));
        // Uses the overlay read before the handlers ran, so one that a handler has just opened
        // does not take the same key press.
        if (blocking?.OnBack is { } goBack && input.KeyPressed(Key.Back))
            App.Guard(goBack);
    }

    static void Send<THandler, TEvent>(SceneObject? target, TEvent data, Action<THandler, TEvent> call)
    {
        for (int i = 0; i < target?.ComponentList.Count; i++)
        {
            if (target.ComponentList[i] is not ({ IsActiveAndEnabled: true } and THandler handler))
                continue;

            try
            {
                call(handler, data);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    void Send<THandler>(SceneObject? target, Action<THandler, PointerEvent> call, bool cancelled = false)
    {
        var position = app.Input.Position;
        Send(target, new PointerEvent(position, _pressPosition, position - _lastDragPosition, cancelled), call);
    }

    SceneObject? Nearest<TOne, TOther>()
    {
        for (var candidate = Hovered; candidate is not null; candidate = candidate.Parent)
        {
            foreach (var component in candidate.ComponentList)
            {
                // The pattern covers both types, so a disabled component of either kind is passed
                // over.
                if (component.IsActiveAndEnabled && component is TOne or TOther)
                    return candidate;
            }
        }
        return null;
    }

    void BeginPress(Overlay? blocking)
    {
        // Left untracked, the press sends no UI events, and the game does not own it until the next one begins.
        if (app.Clock.Unscaled < _ignoredPressesEnd)
        {
            app.Input.GameOwnsPress = false;
            return;
        }

        app.Input.GameOwnsPress = Hovered?.Stage != app.OverlayStage;
        (_isTracking, _blockingAtPress) = (true, blocking);
        _pressPosition = _lastDragPosition = app.Input.Position;
        _pressed = Nearest<IPressHandler, IClickHandler>();
        _dragged = Nearest<IDragHandler, IDragHandler>();
        Send<IPressHandler>(_pressed, (handler, pointer) => handler.OnPointerDown(pointer));
    }

    void Drag()
    {
        var position = app.Input.Position;
        if (_dragged is null || position == _lastDragPosition)
            return;

        if (!_isDragging)
        {
            // Moves below the threshold leave _lastDragPosition alone. With a threshold of 10 and
            // a press at x 100, x 106 is ignored and x 112 begins the drag; OnDragBegan and the
            // first OnDragged both get a delta of 12.
            if (Vector2.Distance(position, _pressPosition) < EventSystem.CurrentDragThreshold)
                return;

            _isDragging = true;
            // A scroll view that takes the drag from a button inside it releases that button as
            // cancelled. An object that has both roles keeps its press until EndPress.
            if (_pressed != _dragged)
            {
                Send<IPressHandler>(_pressed, (handler, pointer) => handler.OnPointerUp(pointer), cancelled: true);
                _pressed = null;
            }
            Send<IDragHandler>(_dragged, (handler, pointer) => handler.OnDragBegan(pointer));
        }

        Send<IDragHandler>(_dragged, (handler, pointer) => handler.OnDragged(pointer));
        _lastDragPosition = position;
    }

    void EndPress(bool cancelled)
    {
        cancelled |= _isDragging;
        // Decided before OnPointerUp, whose handlers may disable components. Two nulls match as
        // well, but Send does nothing without a target.
        bool clicks = !cancelled && _pressed == Nearest<IPressHandler, IClickHandler>();
        Send<IPressHandler>(_pressed, (handler, pointer) => handler.OnPointerUp(pointer), cancelled);
        if (clicks)
            Send<IClickHandler>(_pressed, (handler, pointer) => handler.OnClick(pointer));
        if (_isDragging)
            Send<IDragHandler>(_dragged, (handler, pointer) => handler.OnDragEnded(pointer));

        (_pressed, _dragged, _isTracking, _isDragging) = (null, null, false, false);
    }
}
