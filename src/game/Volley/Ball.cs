/*
 * Launches a ball, changes its speed in flight and breaks up bounces that would repeat without
 * end. A remote setting chooses between two modes. In the exponential one each physics step adds
 * speed and nearly level flight between the side walls is steered away; in the other, speed
 * changes with the volley's onSpeedUp event and wall hits at one height are counted for
 * StuckFixer. Shoot comes right after the ball is made, while OnStarted joins the event and starts
 * the watch for the return.
 */
using KorvelSDK.Events.Game_Events;

namespace Plinkara.Scripts;

/// <summary>
/// A ball of the volley, or the one that rests on the launcher: its launch, its speed and its bounces.
/// </summary>
public sealed partial class Ball : Component, IContactListener
{
    /// <summary>In units a second. The exponential mode stops adding speed here.</summary>
    public const float MaximumVelocityMagnitude = 50;

    // The sideways share of a direction within about 3.6 degrees of level.
    const float NearlyLevel = 0.998f;

    public required Body rigidBody;
    public required Collider coll;
    public required GameEvent _mainBallSpriteChanged;

    /// <summary>The force of the launch.</summary>
    public float velocity = 400;

    /// <summary>Wall hits in a row at about the same height.</summary>
    public int boundOnlyHits;

    FirebaseRemoteCachedValue<bool> _useExponentialBallSpeed = null!;
    FirebaseRemoteCachedValue<float> _exponentialSpeedIncreasePercentage = null!;
    ShootHandler? _volley;
    SceneObject? _previousRightOrLeftHitWall;
    int _indefiniteBounceAngleFixedCount;
    float _lastHitYPos = 400;

    public Collider SkinCollider => coll;

    public bool UseExponentialBallSpeed => _useExponentialBallSpeed.Value;

    public bool collidedWithSomething { get; private set; }

    /// <summary>The ball was sped up in flight, or launched in a volley that already was.</summary>
    public bool speededUp { get; private set; }

    bool IsResting => SceneObject.Parent?.Name == Tag.MAINBALL;

    /// <param name="direction">In degrees counter-clockwise from straight up.</param>
    public void Shoot(float direction)
    {
        // Read afresh, since _volley is not set until OnStarted. The multiplier gives a ball
        // launched after the speed-up the same gain as those that were already flying.
        var volley = ShootHandler.instance;
        speededUp = volley.IsSpeedUp;
        rigidBody.Kind = BodyKind.Dynamic;
        rigidBody.AddForce(Vector2.UnitY.Rotated(direction) * velocity * volley.speedUpMultiplier);
    }

    public void DestroyBall() => SceneObject.Destroy();

    public void OnContact(Contact contact)
    {
        collidedWithSomething = true;
        if (TagManager.GetTag(contact.OtherObject) == Tag.BALL)
            Physics.IgnorePair(coll, contact.Other);

        if (UseExponentialBallSpeed)
            SteerOutOfLevelLoop(contact);
        else if (TagManager.GetTag(contact.Other.SceneObject.Parent) == Tag.BOUNDS)
            CountWallHit(SceneObject.Position.Y);
        else
            boundOnlyHits = 0;
    }

    protected override void OnCreate()
    {
        _useExponentialBallSpeed = new("exponential_speed_enabled", false);
        _exponentialSpeedIncreasePercentage = new("exponential_speed_percentage", 35);
    }

    protected override void OnStarted()
    {
        FollowShop();
        _volley = ShootHandler.instance;
        _volley.onSpeedUp += SpeedUp;
        // The resting ball must not watch for a return: a cleared board would send it to the
        // launcher too and destroy it.
        if (!IsResting)
            StartRoutine(WatchForReturn());
    }

    /// <summary>
    /// Without this the volley would go on calling a destroyed ball. _volley is null if the ball
    /// never started.
    /// </summary>
    protected override void OnDestroyed() => _volley?.onSpeedUp -= SpeedUp;

    protected override void OnFrame()
    {
        FollowShop();
        KeepInsideWorld();
    }

    protected override void OnFixedStep()
    {
        // The exponent is the step's length, so growth per second does not depend on the step
        // rate. The limit is checked before multiplying, so one step may end slightly above it.
        if (UseExponentialBallSpeed && rigidBody.IsAlive() && rigidBody.Velocity.Length() < MaximumVelocityMagnitude)
            rigidBody.Velocity *= MathF.Pow(_exponentialSpeedIncreasePercentage.Value + 1, Time.FixedDelta);
    }

    void SpeedUp()
    {
        // A returning ball has no body any more; moveToPointer applies the volley's multiplier to
        // its step instead.
        if (UseExponentialBallSpeed || !rigidBody.IsAlive())
            return;

        speededUp = true;
        rigidBody.Velocity *= _volley!.speedupCoef;
    }

    void CountWallHit(float y)
    {
        var fixer = StuckFixer.instance;
        // A hit at another height starts a new row at 1. Otherwise SpawnBounce gets the count
        // without this hit, and the row starts over at 0 if it returns true.
        if (!fixer.ChainHit(_lastHitYPos, y))
            boundOnlyHits = 1;
        else
            boundOnlyHits = fixer.SpawnBounce(boundOnlyHits, y) ? 0 : boundOnlyHits + 1;
        _lastHitYPos = y;
    }

    void SteerOutOfLevelLoop(Contact contact)
    {
        var (wall, bounds) = (contact.Other.SceneObject, GameBounds.instance);
        bool isSideWall = wall == bounds.leftBound || wall == bounds.rightBound;
        // Repeated contacts with the same side wall count once, so the counter below grows only as
        // the ball goes from one wall to the other.
        if (!isSideWall || wall == _previousRightOrLeftHitWall || !rigidBody.IsAlive())
            return;

        _previousRightOrLeftHitWall = wall;
        var current = rigidBody.Velocity;
        if (MathF.Abs(current.Normalized().X) <= NearlyLevel)
        {
            _indefiniteBounceAngleFixedCount = 0;
            return;
        }

        _indefiniteBounceAngleFixedCount++;
        var steered = Vector2.Reflect(current, contact.Normal);
        // A reflected (-10, 0.3) gets Y = 0.33 on the first level hit, and the factor rises by 0.1
        // with each further one. A Y of 0 cannot be scaled up, so (-10, 0) becomes (-10, -2),
        // always downwards. Only the direction changes, as the old speed is restored below.
        steered.Y = MathF.Abs(steered.Y) > 0.01f
            ? steered.Y * (1 + 0.1f * _indefiniteBounceAngleFixedCount)
            : -MathF.Max(0.2f * MathF.Abs(current.X), 0.1f);
        rigidBody.Velocity = steered.Normalized() * current.Length();
    }
}
