namespace Bumpvale.Engine;

public enum BodyKind
{
    /// <summary>Moved by its velocity, forces and gravity. It bounces if it has a solid circle collider.</summary>
    Dynamic,

    /// <summary>Moved only through its scene object or a parent; its colliders enter triggers on the way.</summary>
    Kinematic,
}

/// <summary>Lets a scene object, with the colliders on and below it, take part in the physics as one thing.</summary>
public sealed class Body : Component
{
    readonly List<CircleCollider> _circles = new(1);
    Vector2 _force;
    float _torque;

    public BodyKind Kind { get; set; }

    public float Mass { get; init; } = 1;

    /// <summary>What mass is to a force, this is to a torque.</summary>
    public float Inertia { get; init; } = 1;

    public float GravityScale { get; init; } = 1;

    /// <summary>In units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>In degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Setting it is a jump: nothing on the way is touched.</summary>
    public Vector2 Position
    {
        get => SceneObject.Position;
        set => (SceneObject.Position, LastMove) = (value, Vector2.Zero);
    }

    /// <summary>The solid circle that is swept: the newest, so that a replacement takes over at once.</summary>
    internal CircleCollider? Circle { get; private set; }

    /// <summary>The triggers that the body has entered and not yet left.</summary>
    internal List<Collider> Triggers { get; } = new(4);

    internal Vector2 LastMove { get; set; }

    /// <summary>The force acts for the length of the next step.</summary>
    public void AddForce(Vector2 force) => _force += force;

    /// <summary>The torque acts for the length of the next step.</summary>
    public void AddTorque(float torque) => _torque += torque;

    /// <summary>Takes away the velocity and any force that has not acted yet.</summary>
    public void Stop() => Velocity = _force = Vector2.Zero;

    internal void Adopt(Collider collider)
    {
        if (collider is not CircleCollider { IsTrigger: false } circle)
            return;

        _circles.Add(circle);
        Circle = circle;
    }

    internal void Release(Collider collider)
    {
        if (collider is CircleCollider circle && _circles.Remove(circle))
            Circle = _circles.Count > 0 ? _circles[^1] : null;
    }

    internal void Accelerate(float seconds)
    {
        Velocity += (_force / Mass + Physics.Gravity * GravityScale) * seconds;
        AngularVelocity += _torque / Inertia * Maths.DegreesPerRadian * seconds;
        (_force, _torque) = (Vector2.Zero, 0);
    }

    protected override void OnEnabled() => App.Current.Physics.Bodies.Add(this);

    protected override void OnDisabled()
    {
        App.Current.Physics.Bodies.Remove(this);
        Triggers.Clear();
        SceneObject.DrawOffset = LastMove = Vector2.Zero;
    }
}
