/*
 * Keeps the balls in a list and launches them in that order, one per delay, at the point where the
 * pointer was released. A new volley is accepted only when none is under way and no ball is still
 * launched. This class drives the balls itself: it calls their fixed step throughout, but their
 * frame step only between launchings.
 */
using Korvel.Events.Game_Events;
using KorvelSDK.Variables;

namespace Plinkara.Scripts.Prototype;

/// <summary>Launches the prototype's balls, one after another, towards a release. Space adds a ball.</summary>
public sealed class BallsController : Component
{
    const int FramesPerSecond = 60;
    const float HeightAboveBottom = 0.5f;

    public required Template<TestBall> ballTemplate;
    public required Vector4Variable screenBounds;
    public required TransformGameEvent lastGroundedBallChanged;
    public float launchDelay = 0.1f;

    readonly List<TestBall> balls = [];
    int launchIndex;
    bool isLaunching;
    Vector2 launchTarget;
    SceneObject? _lastGroundedBall;
    /// <summary>
    /// Minus infinity makes the first launch due at once.
    /// </summary>
    float lastBallLaunchTime = float.NegativeInfinity;

    protected override void OnEnabled()
    {
        App.Current.TargetFrameRate = FramesPerSecond;
        lastGroundedBallChanged.AddListener(Follow);
    }

    protected override void OnDisabled() => lastGroundedBallChanged.RemoveListener(Follow);

    protected override void OnStarted() => SpawnBall();

    protected override void OnFixedStep() => balls.ForEach(ball => ball.FixedStep());

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.Space))
            SpawnBall();
        // The target is fixed here for the whole volley, though each ball aims at it from its own
        // position.
        if (Input.PointerReleased && !isLaunching && !balls.Exists(ball => ball.IsLaunched))
            (isLaunching, launchIndex, launchTarget) = (true, 0, Camera.Main!.ScreenToWorld(Input.PointerPosition));

        if (isLaunching)
            LaunchNextWhenDue();
        else
            balls.ForEach(ball => ball.Frame());
    }

    void Follow(SceneObject ball) => _lastGroundedBall = ball;

    void SpawnBall()
    {
        // Always on the ground: a ball keeps the height of its birth, and the last one may be in the air.
        var screen = screenBounds.AsRect();
        float x = balls.Count == 0 ? screen.Centre.X : balls[^1].Transform.Position.X;
        var ball = ballTemplate.Instantiate(SceneObject, new(x, screen.Y + HeightAboveBottom));
        balls.Add(ball);
        // Before any ball has been reported, the new one is raised, and Follow then stores it
        // through the same event.
        lastGroundedBallChanged.Raise(_lastGroundedBall ?? ball.Transform);
    }

    void LaunchNextWhenDue()
    {
        if (Time.Now - lastBallLaunchTime < launchDelay)
            return;

        var ball = balls[launchIndex++];
        ball.TryLaunch(BallCollisionsHelper.Aim(ball.Transform.Position, launchTarget));
        lastBallLaunchTime = Time.Now;
        // The count is read afresh after each launch, so a ball added meanwhile joins the volley.
        // With three balls, the launching ends when the index reaches 3.
        isLaunching = launchIndex < balls.Count;
    }
}
