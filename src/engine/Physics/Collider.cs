namespace Bumpvale.Engine;

/// <summary>A shape around its scene object's position. It follows the object's scale and never turns.</summary>
public abstract class Collider : Component
{
    HashSet<Collider>? _ignored;
    Shape _shape;
    int _shapeVersion = -1;

    /// <summary>A trigger stops nothing and reports what enters it.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The body on or above the collider when it was enabled, for as long as that body is enabled.</summary>
    public Body? Body => Owner is { IsActiveAndEnabled: true } ? Owner : null;

    /// <summary>In world units.</summary>
    public Rect Bounds => Rect.Between(Shape.Min, Shape.Max);

    internal Shape Shape
    {
        get
        {
            if (_shapeVersion != SceneObject.PlacementVersion)
            {
                _shape = Measure(SceneObject.Position, Vector2.Abs(SceneObject.Scale));
                _shapeVersion = SceneObject.PlacementVersion;
            }
            return _shape;
        }
    }

    /// <summary>Where the last step saw the collider, if it has seen it since it was enabled.</summary>
    internal Vector2? LastCentre { get; set; }

    Body? Owner { get; set; }

    internal void Ignore(Collider other) => (_ignored ??= []).Add(other);

    internal bool Ignores(Collider other) => _ignored is not null && _ignored.Contains(other);

    /// <summary>Spares measuring anew after the solver has shifted the object and done nothing else to it.</summary>
    internal void NoteMovedTo(Vector2 centre) =>
        (_shape, _shapeVersion) = (_shape with { Centre = centre }, SceneObject.PlacementVersion);

    private protected abstract Shape Measure(Vector2 centre, Vector2 scale);

    protected override void OnEnabled()
    {
        LastCentre = null;
        Owner = GetInParents<Body>();
        Owner?.Adopt(this);
        App.Current.Physics.Colliders.Add(this);
    }

    protected override void OnDisabled()
    {
        Owner?.Release(this);
        App.Current.Physics.Colliders.Remove(this);
    }
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; init; } = Vector2.One;

    private protected override Shape Measure(Vector2 centre, Vector2 scale) => new(centre, Size * scale / 2, 0);
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; init; } = 0.5f;

    private protected override Shape Measure(Vector2 centre, Vector2 scale) =>
        new(centre, Vector2.Zero, Radius * MathF.Max(scale.X, scale.Y));
}
