namespace Bumpvale.Engine;

/// <summary>A scene's say in how the pointer reaches the UI. The UI works without one, too.</summary>
public sealed class EventSystem : Component
{
    const int DefaultDragThreshold = 10;

    static readonly AppLocal<EventSystem?> Latest = new();

    /// <summary>
    /// True when, at the start of this frame, the pointer was over a graphic that blocks it, and while it drags or swipes
    /// one, which it may well outrun.
    /// </summary>
    public static bool IsPointerOverUI => App.Current.Pointers is { Hovered: not null } or { IsDragging: true };

    /// <summary>How many screen pixels a pressed pointer must travel before a drag begins.</summary>
    public int DragThreshold { get; set; } = DefaultDragThreshold;

    internal static int CurrentDragThreshold =>
        Latest.Value is { IsActiveAndEnabled: true } system ? system.DragThreshold : DefaultDragThreshold;

    /// <summary>The object that a press at this point of the screen would land on.</summary>
    public static SceneObject? ObjectAt(Vector2 point)
    {
        var blocking = Overlay.TopBlocking?.SceneObject;
        var canvases = Canvas.OnScreenBackToFront();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var root = canvases[i].SceneObject;
            if ((blocking is null || root.IsWithin(blocking)) && TopmostAt(root, point) is { } hit)
                return hit;
        }
        return blocking;
    }

    protected override void OnEnabled() => Latest.Value = this;

    static SceneObject? TopmostAt(SceneObject sceneObject, Vector2 point)
    {
        if (!sceneObject.IsActiveInScene)
            return null;

        bool blocks = false;
        foreach (var component in sceneObject.ComponentList)
        {
            if (!component.IsActiveAndEnabled)
                continue;
            if (component is CanvasGroup { BlocksPointer: false })
                return null;
            if (component is RectMask && !sceneObject.Rect.ContainsWorldPoint(point))
                return null;
            blocks |= component is Graphic { BlocksPointer: true };
        }

        var children = sceneObject.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (TopmostAt(children[i], point) is { } hit)
                return hit;
        }
        return blocks && sceneObject.Rect.ContainsWorldPoint(point) ? sceneObject : null;
    }
}
