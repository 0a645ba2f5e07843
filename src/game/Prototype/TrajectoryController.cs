/*
 * Simulates a ball's path in small steps and draws it as a line from the last grounded ball toward
 * the pointer. That ball is known from lastGroundedBallChanged, so nothing is drawn before the
 * event has been raised. OnFrame decides whether to draw and gets the aim, then Trace moves a
 * point along it. BounceOffEdges and BounceOffBlocks turn the direction, and Trace adds a corner
 * to the line for each turn.
 */
using Korvel.Events.Game_Events;
using KorvelSDK.Variables;

namespace Plinkara.Scripts.Prototype;

/// <summary>Draws the way that a ball would take, while the pointer is held.</summary>
public sealed class TrajectoryController : Component
{
    // The path is walked in steps of one frame time. These limits make it end whatever the frame and the aim are.
    const float ShortestStep = 0.01f;
    const float LongestStep = 0.05f;
    const int MaxSteps = 10_000;

    public required LineRenderer aimLine;
    public Camera? _mainCamera;
    public int maxTrajectoryBounceCount = 3;
    public required Vector4Variable screenBounds;
    public required FloatVariable ballRadius;
    public required IGridElementCollection activeGridElements;
    public required FloatVariable cellSize;
    public required TransformGameEvent lastGroundedBallChanged;

    SceneObject? _lastGroundedBall;

    protected override void OnCreate() => _mainCamera ??= Camera.Main;

    protected override void OnEnabled() => lastGroundedBallChanged.AddListener(Follow);

    protected override void OnDisabled() => lastGroundedBallChanged.RemoveListener(Follow);

    protected override void OnFrame()
    {
        aimLine.Enabled = Input.PointerHeld && _lastGroundedBall?.Get<ITestBall>() is { IsLaunched: false };
        if (!aimLine.Enabled)
            return;

        var start = _lastGroundedBall!.Position;
        Trace(start, BallCollisionsHelper.Aim(start, _mainCamera!.ScreenToWorld(Input.PointerPosition)));
    }

    void Follow(SceneObject ball) => _lastGroundedBall = ball;

    void Trace(Vector2 start, Vector2 direction)
    {
        var points = aimLine.Points;
        points.Clear();
        points.Add(start);

        // A frame of 0.2 s is cut to 0.05, and one of 0 is raised to 0.01, so that the point still
        // advances.
        float step = Math.Clamp(Time.Delta, ShortestStep, LongestStep);
        var position = start;
        // The start counts as a point: with 3 bounces allowed, the path ends once the line holds
        // 4.
        for (int steps = 0; steps < MaxSteps && points.Count <= maxTrajectoryBounceCount; steps++)
        {
            position += direction * step;
            // Back at the starting height the ball would land. An aim that isn't upward ends here
            // on the first step.
            if (position.Y <= start.Y)
            {
                points.Add(position with { Y = start.Y });
                return;
            }
            // When an edge turns the path, the blocks are not tested until the next step.
            if (BounceOffEdges(ref position, ref direction) || BounceOffBlocks(position, ref direction))
                points.Add(position);
        }
    }

    bool BounceOffEdges(ref Vector2 position, ref Vector2 direction)
    {
        // A ball turns when its rim, not its centre, meets the edge.
        var field = screenBounds.AsRect().Inflated(-ballRadius.Value);
        // The bottom is not clamped, since Trace ends the path there. If the field ends at X = 3,
        // a point at 3.04 is put back to 3 and only direction.X flips; past a top corner, both
        // parts flip.
        var inside = new Vector2(Math.Clamp(position.X, field.X, field.Max.X), MathF.Min(position.Y, field.Max.Y));
        if (inside == position)
            return false;

        direction *= new Vector2(inside.X == position.X ? 1 : -1, inside.Y == position.Y ? 1 : -1);
        position = inside;
        return true;
    }

    bool BounceOffBlocks(Vector2 position, ref Vector2 direction)
    {
        for (int i = 0; i < activeGridElements.Count; i++)
        {
            if (activeGridElements[i] is not { IsAlive: true, Transform.Position: var block } ||
                !BallCollisionsHelper.AABBCollision(position, block, cellSize.Value, ballRadius.Value))
                continue;

            var normal = BallCollisionsHelper.GetHitNormal(position, block);
            // The point stays where it hit, so it may still overlap the block one step later.
            // Direction (0.6, 0.8) on normal (0, -1) gives -0.8 and turns to (0.6, -0.8); next
            // time the product is 0.8 and the block is passed over. Without this check the path
            // would turn back into the block.
            if (Vector2.Dot(direction, normal) >= 0)
                continue;

            direction = Vector2.Reflect(direction, normal);
            return true;
        }
        return false;
    }
}
