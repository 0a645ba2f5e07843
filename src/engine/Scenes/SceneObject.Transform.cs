namespace Bumpvale.Engine;

// The world is flat: x to the right, y up, angles in degrees counter-clockwise.
public sealed partial class SceneObject
{
    Vector2 _localPosition;
    AnchoredRect? _rect;
    Matrix3x2 _localToWorld;
    bool _isMatrixStale = true;

    /// <summary>Relative to the parent. With a <see cref="Rect"/> this is where its pivot lies.</summary>
    public Vector2 LocalPosition
    {
        get => _rect is null ? _localPosition : _rect.AnchorPoint + _rect.AnchoredPosition;
        set
        {
            if (_rect is not null)
            {
                _rect.AnchoredPosition = value - _rect.AnchorPoint;
            }
            else if (_localPosition != value)
            {
                _localPosition = value;
                MarkMoved();
            }
        }
    }

    public float LocalRotation
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            MarkMoved();
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            MarkMoved();
        }
    } = Vector2.One;

    /// <summary>In world units; below a screen canvas, in screen pixels.</summary>
    public Vector2 Position
    {
        get => Parent is null ? LocalPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales from the top down; exact unless a stretched parent holds a turned child.</summary>
    public Vector2 Scale
    {
        get => LocalScale * (Parent?.Scale ?? Vector2.One);
        set
        {
            var outer = Parent?.Scale ?? Vector2.One;
            LocalScale = new(outer.X == 0 ? value.X : value.X / outer.X, outer.Y == 0 ? value.Y : value.Y / outer.Y);
        }
    }

    /// <summary>The object's y axis in the world, of length 1.</summary>
    public Vector2 Up => Vector2.UnitY.Rotated(Rotation);

    public bool HasRect => _rect is not null;

    /// <summary>The rectangle of a UI object. Reading it gives the object one, around its present position.</summary>
    public AnchoredRect Rect
    {
        get => _rect ?? (Rect = new AnchoredRect { AnchoredPosition = _localPosition });
        set
        {
            _rect = value;
            value.Owner = this;
            MarkMoved();
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_isMatrixStale)
            {
                var local = Matrix3x2.CreateScale(LocalScale);
                if (LocalRotation != 0)
                    local *= Matrix3x2.CreateRotation(LocalRotation * Maths.RadiansPerDegree);
                local.Translation = LocalPosition;
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _isMatrixStale = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>Changes whenever the object or one of its parents is moved, turned, scaled or resized.</summary>
    internal int PlacementVersion { get; private set; }

    /// <summary>Shifts the picture of the object and all below it, in world units, without moving anything.</summary>
    internal Vector2 DrawOffset { get; set; }

    /// <summary>The world point in the object's own space; zero for an object that is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        var matrix = LocalToWorld;
        // Subtracting alone keeps coordinates exact, which cells that share a column rely on.
        if (matrix is { M11: 1, M12: 0, M21: 0, M22: 1 })
            return worldPoint - matrix.Translation;
        return Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;
    }

    internal void MarkMoved()
    {
        _isMatrixStale = true;
        _rect?.MarkStale();
        PlacementVersion++;
        foreach (var child in _children)
            child.MarkMoved();
    }
}
