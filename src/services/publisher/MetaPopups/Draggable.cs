namespace Quorvant.Meta;

/// <summary>
/// Lets the player move a UI element within the safe area, and remembers its place under the names of this object and
/// its parent.
/// </summary>
public sealed class Draggable : Component, IDragHandler
{
    /// <summary>What is moved; by default this object.</summary>
    public SceneObject? rectangle;

    /// <summary>What it stays inside; by default the nearest parent that is fitted into the safe area.</summary>
    public SceneObject? safeAreaRectangle;

    /// <summary>By default the nearest one above.</summary>
    public Canvas? canvas;

    string saveKey = "";
    Vector2? _chosenPosition;
    (Vector2 Parent, Rect Area)? _clampedFor;

    /// <summary>The anchored position at which the last drag began.</summary>
    public Vector2 originalPosition { get; private set; }

    SceneObject Moved => rectangle ?? SceneObject;

    void IDragHandler.OnDragBegan(PointerEvent pointer) => originalPosition = Moved.Rect.AnchoredPosition;

    void IDragHandler.OnDragged(PointerEvent pointer)
    {
        if (canvas is null)
            return;

        Moved.Rect.AnchoredPosition += pointer.Delta / canvas.ScaleFactor;
        Clamp();
    }

    void IDragHandler.OnDragEnded(PointerEvent pointer)
    {
        Clamp();
        _chosenPosition = Moved.Rect.AnchoredPosition;
        Prefs.SetFloat($"{saveKey}_X", Moved.Rect.AnchoredPosition.X);
        Prefs.SetFloat($"{saveKey}_Y", Moved.Rect.AnchoredPosition.Y);
        Prefs.Save();
    }

    protected override void OnCreate()
    {
        canvas ??= GetInParents<Canvas>();
        safeAreaRectangle ??= GetInParents<SafeAreaAdjust>()?.SceneObject ?? canvas?.SceneObject;
        if (canvas is null)
            Log.Error("Draggable must be a child of a Canvas.");

        saveKey = $"{SceneObject.Name}_Position_{SceneObject.Parent?.Name}";
        if (!Prefs.HasKey($"{saveKey}_X") || !Prefs.HasKey($"{saveKey}_Y"))
            return;

        Moved.Rect.AnchoredPosition = new(Prefs.GetFloat($"{saveKey}_X"), Prefs.GetFloat($"{saveKey}_Y"));
        _chosenPosition = Moved.Rect.AnchoredPosition;
    }

    // The safe area and the parents find their places only frames after creation, so each move of theirs clamps afresh.
    protected override void OnLateFrame()
    {
        if (_chosenPosition is not { } chosen || safeAreaRectangle is null)
            return;

        var layout = (Moved.Parent?.Position ?? default, safeAreaRectangle.Rect.WorldBounds);
        if (layout == _clampedFor)
            return;

        (_clampedFor, Moved.Rect.AnchoredPosition) = (layout, chosen);
        Clamp();
    }

    // All in world space, so that the scale of the canvas does not matter. If it does not fit, the lower left wins.
    void Clamp()
    {
        if (canvas is null || safeAreaRectangle is null)
            return;

        var (area, own) = (safeAreaRectangle.Rect.WorldBounds, Moved.Rect.WorldBounds);
        var shift = Vector2.Max(area.Min - own.Min, Vector2.Min(area.Max - own.Max, Vector2.Zero));
        if (shift != Vector2.Zero)
            Moved.Position += shift;
    }
}
