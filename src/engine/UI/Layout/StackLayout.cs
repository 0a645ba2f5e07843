namespace Bumpvale.Engine;

/// <summary>A component that sets its rectangle's size from its content when a layout asks.</summary>
interface ISelfSizing
{
    void Resize();
}

/// <summary>Keeps its object out of the parent's <see cref="StackLayout"/>, as a background or a corner button needs.</summary>
public sealed class IgnoresLayout : Component;

/// <summary>
/// Places its object's active children one after another, downwards or to the right, and closes the gap that an inactive
/// one leaves. A child keeps its size, and is moved only when its place changes, so effects can move it meanwhile.
/// </summary>
public sealed class StackLayout : Component, ISelfSizing
{
    readonly Dictionary<SceneObject, Vector2> _places = [];

    public bool IsHorizontal { get; init; }

    public float Spacing { get; set; }

    /// <summary>The room at the left and the right, and at the top and the bottom.</summary>
    public Vector2 Padding { get; init; }

    /// <summary>Where the children go when there is room to spare; one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Centre;

    /// <summary>Makes the rectangle as long as the children need; a horizontal one also as high.</summary>
    public bool FitsContent { get; init; } = true;

    /// <summary>Lays the children out now. It also happens when enabled and before each frame is drawn.</summary>
    public void Arrange()
    {
        var content = Measure();
        var rect = SceneObject.Rect;
        if (FitsContent)
            rect.Size = IsHorizontal ? content + 2 * Padding : rect.Size with { Y = content.Y + 2 * Padding.Y };

        var room = rect.Size - 2 * Padding;
        var start = Padding + (room - content) * Alignment;
        float cursor = IsHorizontal ? start.X : start.Y + content.Y;
        foreach (var child in SceneObject.ChildList)
        {
            if (!TakesPart(child))
                continue;

            var size = child.Rect.Size;
            var corner = Padding + (room - size) * Alignment;
            corner = IsHorizontal ? corner with { X = cursor } : corner with { Y = cursor - size.Y };
            cursor += IsHorizontal ? size.X + Spacing : -size.Y - Spacing;
            Place(child, rect.Bounds.Min + corner + size * child.Rect.Pivot - child.Rect.AnchorPoint);
        }

        if (_places.Count > SceneObject.ChildList.Count)
            _places.Clear();
    }

    void ISelfSizing.Resize() => Arrange();

    protected override void OnEnabled() => Arrange();

    protected override void OnLateFrame()
    {
        bool isArrangedByParent = SceneObject.Parent?.Get<StackLayout>() is { Enabled: true } && TakesPart(SceneObject);
        if (!isArrangedByParent)
            Arrange();
    }

    static bool TakesPart(SceneObject child) => child.Active && child.Get<IgnoresLayout>() is null;

    Vector2 Measure()
    {
        float length = -Spacing;
        float breadth = 0;
        foreach (var child in SceneObject.ChildList)
        {
            if (!TakesPart(child))
                continue;

            child.Get<ISelfSizing>()?.Resize();
            var size = child.Rect.Size;
            length += (IsHorizontal ? size.X : size.Y) + Spacing;
            breadth = MathF.Max(breadth, IsHorizontal ? size.Y : size.X);
        }
        length = MathF.Max(length, 0);
        return IsHorizontal ? new(length, breadth) : new(breadth, length);
    }

    void Place(SceneObject child, Vector2 anchoredPosition)
    {
        if (_places.TryGetValue(child, out var last) && last == anchoredPosition)
            return;

        _places[child] = anchoredPosition;
        child.Rect.AnchoredPosition = anchoredPosition;
    }
}
