/*
 * Launches a ball, holds its speed while it flies and gathers the grounded balls at one spot.
 * TryLaunch sets the body's velocity, and FixedStep and OnContact reset its length to speed.
 * StopBall ends the flight and raises lastGroundedBallChanged; a listening ball stores the sender
 * in Follow, and Frame rolls it there while both lie on the ground.
 */
using Korvel.Events.Game_Events;

namespace Plinkara.Scripts.Prototype;

/// <summary>Flies at a constant speed and damages what it meets. On the ground it rolls to the last to land.</summary>
public sealed class TestBall : Component, ITestBall, IFrameListener, IFixedStepListener, IContactListener
{
    const float RollingSpeedFactor = 3;

    public float speed = 10;
    public required TransformGameEvent lastGroundedBallChanged;

    SceneObject? _lastGroundedBall;
    Vector2 _ballStartPosition;
    Body _rigidBody = null!;
    float _initialSpeed;

    public SceneObject Transform => SceneObject;

    public bool IsLaunched { get; private set; }

    public bool TryLaunch(Vector2 direction)
    {
        if (IsLaunched)
            return false;

        IsLaunched = true;
        _rigidBody.Velocity = direction.Normalized() * speed;
        return true;
    }

    public void StopBall()
    {
        IsLaunched = false;
        speed = _initialSpeed;
        _rigidBody.Stop();
        // X stays where the ball landed; Y returns to the starting height, so landings at varying
        // depths don't shift the ground line.
        _rigidBody.Position = _rigidBody.Position with { Y = _ballStartPosition.Y };
        // Raised after IsLaunched is cleared, because Frame follows a leader only while that is
        // false.
        lastGroundedBallChanged.Raise(SceneObject);
    }

    public void Frame()
    {
        if (IsLaunched || _lastGroundedBall?.Get<ITestBall>() is not { IsLaunched: false } leader)
            return;

        // With speed 10 and a frame of 0.02 s, a step is 3 * 10 * 0.02 = 0.6 units.
        float step = RollingSpeedFactor * speed * Time.Delta;
        _rigidBody.Position = Maths.MoveTowards(_rigidBody.Position, leader.Transform.Position, step);
    }

    public void FixedStep() => KeepSpeed();

    void IContactListener.OnContact(Contact contact)
    {
        if (contact.OtherObject.Get<IGridElement>() is { IsAlive: true } element)
            element.TakeDamage();
        KeepSpeed();
    }

    protected override void OnCreate()
    {
        _rigidBody = SceneObject.Require<Body>();
        _rigidBody.Kind = BodyKind.Dynamic;
        _ballStartPosition = SceneObject.Position;
        _initialSpeed = speed;
    }

    protected override void OnEnabled() => lastGroundedBallChanged.AddListener(Follow);

    protected override void OnDisabled() => lastGroundedBallChanged.RemoveListener(Follow);

    void Follow(SceneObject ball) => _lastGroundedBall = ball;

    void KeepSpeed() => _rigidBody.Velocity = _rigidBody.Velocity.Normalized() * speed;
}
