namespace Bumpvale.Engine;

/// <summary>
/// A rectangle tied to its parent's. The anchors are fractions of the parent's rectangle (0 is left or bottom); the
/// size is the span between them plus <see cref="SizeDelta"/>; the pivot is the object's origin within the rectangle.
/// </summary>
public sealed class AnchoredRect
{
    Rect _bounds;
    bool _isStale = true;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Centre;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Centre;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    public Vector2 SizeDelta { get; set => Change(ref field, value); } = new(100, 100);

    /// <summary>From the lower-left anchor to the lower-left corner. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper-right anchor to the upper-right corner. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The size that results. Setting it keeps the anchors and the pivot.</summary>
    public Vector2 Size
    {
        get => Bounds.Size;
        set => SizeDelta = value - ParentBounds.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>The rectangle in its object's own space.</summary>
    public Rect Bounds
    {
        get
        {
            if (_isStale)
            {
                var size = ParentBounds.Size * (AnchorMax - AnchorMin) + SizeDelta;
                _bounds = new Rect(-size * Pivot, size);
                _isStale = false;
            }
            return _bounds;
        }
    }

    /// <summary>The box around the rectangle in the world; below a screen canvas, in screen pixels.</summary>
    public Rect WorldBounds => Bounds.Transformed(Owner?.LocalToWorld ?? Matrix3x2.Identity);

    /// <summary>The object that this rectangle was given to.</summary>
    public SceneObject? Owner { get; internal set; }

    internal Vector2 AnchorPoint => ParentBounds.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    Rect ParentBounds => Owner?.Parent is { HasRect: true } parent ? parent.Rect.Bounds : default;

    /// <summary>A rectangle of a fixed size whose own <paramref name="anchor"/> lies at the parent's, plus x and y.</summary>
    public static AnchoredRect At(Vector2 anchor, float x, float y, float width, float height) => new()
    {
        AnchorMin = anchor,
        AnchorMax = anchor,
        Pivot = anchor,
        AnchoredPosition = new(x, y),
        SizeDelta = new(width, height),
    };

    /// <summary>A rectangle that fills its parent, less the margins.</summary>
    public static AnchoredRect Fill(float left = 0, float bottom = 0, float right = 0, float top = 0) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        OffsetMin = new(left, bottom),
        OffsetMax = new(-right, -top),
    };

    /// <summary>A strip as wide as its parent at its top (<paramref name="anchorY"/> 1), middle or bottom (0).</summary>
    public static AnchoredRect Strip(float anchorY, float y, float height, float sideMargin = 0) => new()
    {
        AnchorMin = new(0, anchorY),
        AnchorMax = new(1, anchorY),
        Pivot = new(0.5f, anchorY),
        AnchoredPosition = new(0, y),
        SizeDelta = new(-2 * sideMargin, height),
    };

    public bool ContainsWorldPoint(Vector2 point) =>
        Owner is { } owner && owner.LocalToWorld.GetDeterminant() != 0 && Bounds.Contains(owner.ToLocal(point));

    internal void MarkStale() => _isStale = true;

    void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    void Change(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;
        current = value;
        _isStale = true;
        Owner?.MarkMoved();
    }
}

/// <summary>The nine usual anchors and pivots.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}
