/*
 * Times one physics step for many balls in a walled field of boxes, once through the engine's
 * solver and once through a minimal hand-written sweep. Both take their boxes, start point and
 * velocities from the same members, which keeps the work comparable. The bare loop works on two
 * parallel arrays, while the solver runs on a scene that SetUpScene builds.
 */
using BenchmarkDotNet.Attributes;
using Bumpvale.Harness;

namespace Bumpvale.Bench;

/// <summary>
/// One step of balls among 49 boxes and four walls. The solver should cost at most twice the bare loop, and four times
/// the balls at most 4.5 times as much.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    const float Radius = 0.1f;
    const float Speed = 8;

    /// <summary>
    /// The first four boxes are walls that enclose x from -2.8 to 2.8 and y from -3.6 to 3.6. The
    /// rest form a grid of seven by seven, with centres 0.8 apart.
    /// </summary>
    readonly Rect[] _boxes =
    [
        new(-3.8f, -4.6f, 1, 9.2f), new(2.8f, -4.6f, 1, 9.2f), new(-3.8f, 3.6f, 7.6f, 1), new(-3.8f, -4.6f, 7.6f, 1),
        .. Enumerable.Range(0, 49).Select(i => Rect.Around(new(i % 7 * 0.8f - 2.4f, i / 7 * 0.8f - 2), new(0.4f))),
    ];

    Vector2[] _positions = [];
    Vector2[] _velocities = [];
    TestApp? _app;

    [GlobalSetup(Target = nameof(BareLoop500))]
    public void SetUpArrays()
    {
        _positions = [.. Enumerable.Range(0, 500).Select(_ => new Vector2(0, -3.2f))];
        _velocities = [.. Enumerable.Range(0, 500).Select(VelocityOf)];
    }

    [GlobalSetup(Target = nameof(Solver500))]
    public void SetUp500() => SetUpScene(500);

    [GlobalSetup(Target = nameof(Solver2000))]
    public void SetUp2000() => SetUpScene(2000);

    [GlobalCleanup]
    public void CleanUp() => _app?.Dispose();

    [Benchmark(Baseline = true)]
    public void BareLoop500()
    {
        for (int ball = 0; ball < _positions.Length; ball++)
        {
            float seconds = Time.FixedDelta;
            // Advance returns the share of the time used, so a hit at 0.25 leaves 75% for the next
            // pass. A free path returns 1 and ends the loop; after eight bounces the remaining
            // time is dropped.
            for (int bounce = 0; bounce < 8 && seconds > 0; bounce++)
                seconds *= 1 - Advance(ref _positions[ball], ref _velocities[ball], seconds);
        }
    }

    [Benchmark]
    public void Solver500() => _app!.App.Physics.Step(Time.FixedDelta);

    [Benchmark]
    public void Solver2000() => _app!.App.Physics.Step(Time.FixedDelta);

    /// <summary>
    /// Directions are 0.731 degrees apart, so 500 balls from one point cover slightly more than a
    /// full turn, the same in each run.
    /// </summary>
    static Vector2 VelocityOf(int ball) => Vector2.UnitY.Rotated(ball * 0.731f + 0.1f) * Speed;

    // The least that a swept step can be: bounds first, then square-cornered slabs, and nobody to tell.
    float Advance(ref Vector2 position, ref Vector2 velocity, float seconds)
    {
        var move = velocity * seconds;
        var min = Vector2.MinNative(position, position + move) - new Vector2(Radius);
        var max = Vector2.MaxNative(position, position + move) + new Vector2(Radius);
        var (first, flip) = (1f, Vector2.One);
        foreach (ref readonly var box in _boxes.AsSpan())
        {
            if (box.X > max.X || box.Y > max.Y || box.X + box.Width < min.X || box.Y + box.Height < min.Y)
                continue;

            // Fractions of the move at which the centre crosses the edges of the box grown by the
            // radius. With an edge 0.05 ahead and a move of 0.1, that is 0.5. A negative move
            // swaps near and far, hence the minimum and maximum below.
            var low = (box.Min - new Vector2(Radius) - position) / move;
            var high = (box.Max + new Vector2(Radius) - position) / move;
            var (enter, leave) = (Vector2.MinNative(low, high), Vector2.MaxNative(low, high));
            float fraction = MathF.Max(enter.X, enter.Y);
            // The ball is inside only once it has entered on both axes, so the later entry counts,
            // and it must precede the first exit. The small negative tolerance still catches a
            // ball that rounding left just inside a face. The axis entered last is the one that
            // reverses.
            if (fraction >= -1e-3f && fraction < first && fraction < MathF.Min(leave.X, leave.Y))
                (first, flip) = (fraction, enter.X > enter.Y ? new(-1, 1) : new(1, -1));
        }

        position += move * first;
        velocity *= flip;
        return first;
    }

    void SetUpScene(int balls) => _app = TestApp.WithScene(() =>
    [
        .. _boxes.Select(box => new SceneObject
        {
            LocalPosition = box.Centre,
            Components = [new BoxCollider { Size = box.Size }],
        }),
        new()
        {
            Children =
            [
                .. Enumerable.Range(0, balls).Select(ball => new SceneObject
                {
                    LocalPosition = new(0, -3.2f),
                    Components = [new Body { GravityScale = 0, Velocity = VelocityOf(ball) }],
                    Children = [new() { Components = [new CircleCollider { Radius = Radius }] }],
                }),
            ],
        },
    ]);
}
