using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Bumpvale.Engine;

/// <summary>
/// The colliders that stand still during a step. A board holds a few dozen, whose bounds are compared four at a time:
/// first the bounds of each block of four, then the obstacles of the blocks that may be touched. A moving circle is near
/// one obstacle or none on most steps, so few blocks get the second look.
/// </summary>
sealed class ObstacleIndex
{
    const int Lanes = 4;

    readonly List<Obstacle> _obstacles = [];
    readonly List<Block> _blocks = [];
    readonly List<Block> _blockBounds = [];
    int[] _found = new int[64];

    public ReadOnlySpan<Obstacle> All => CollectionsMarshal.AsSpan(_obstacles);

    public void Clear()
    {
        _obstacles.Clear();
        _blocks.Clear();
        _blockBounds.Clear();
    }

    public void Add(Collider collider)
    {
        var shape = collider.Shape;
        var (min, max) = (shape.Min, shape.Max);
        int lane = _obstacles.Count % Lanes;
        if (lane == 0)
            _blocks.Add(Block.Nowhere);
        _blocks[^1] = _blocks[^1].With(lane, min, max);

        int block = _blocks.Count - 1;
        if (block % Lanes == 0 && lane == 0)
            _blockBounds.Add(Block.Nowhere);
        _blockBounds[^1] = _blockBounds[^1].Around(block % Lanes, min, max);

        _obstacles.Add(new(collider, shape, 1 << collider.SceneObject.Layer, collider.IsTrigger));
        if (_found.Length < _obstacles.Count)
            _found = new int[_obstacles.Count * 2];
    }

    /// <summary>The places in <see cref="All"/> of those that a moving shape may touch, until the next call.</summary>
    public ReadOnlySpan<int> Near(in Shape shape, Vector2 move)
    {
        var reach = new Reach(
            shape.Min + Vector2.MinNative(move, Vector2.Zero), shape.Max + Vector2.MaxNative(move, Vector2.Zero));
        var blocks = CollectionsMarshal.AsSpan(_blocks);
        var blockBounds = CollectionsMarshal.AsSpan(_blockBounds);
        int count = 0;
        for (int group = 0; group < blockBounds.Length; group++)
        {
            for (uint near = reach.Overlaps(blockBounds[group]); near != 0; near &= near - 1)
            {
                int block = group * Lanes + BitOperations.TrailingZeroCount(near);
                for (uint lanes = reach.Overlaps(blocks[block]); lanes != 0; lanes &= lanes - 1)
                    _found[count++] = block * Lanes + BitOperations.TrailingZeroCount(lanes);
            }
        }
        return _found.AsSpan(0, count);
    }

    /// <summary>The bounds of four things, one in each lane. A lane that holds nothing holds not-a-number.</summary>
    readonly record struct Block(
        Vector128<float> MinX, Vector128<float> MinY, Vector128<float> MaxX, Vector128<float> MaxY)
    {
        public static Block Nowhere { get; } = new(
            Vector128.Create(float.NaN), Vector128.Create(float.NaN),
            Vector128.Create(float.NaN), Vector128.Create(float.NaN));

        public Block With(int lane, Vector2 min, Vector2 max) => new(
            MinX.WithElement(lane, min.X), MinY.WithElement(lane, min.Y),
            MaxX.WithElement(lane, max.X), MaxY.WithElement(lane, max.Y));

        /// <summary>Widens a lane to take in these bounds. Not-a-number is passed over, as it overlaps nothing.</summary>
        public Block Around(int lane, Vector2 min, Vector2 max) => With(
            lane,
            new(Lower(MinX[lane], min.X), Lower(MinY[lane], min.Y)),
            new(-Lower(-MaxX[lane], -max.X), -Lower(-MaxY[lane], -max.Y)));

        static float Lower(float held, float added) => added < held || float.IsNaN(held) ? added : held;
    }

    /// <summary>The bounds of a moving shape over its whole move.</summary>
    readonly struct Reach(Vector2 min, Vector2 max)
    {
        readonly Vector128<float> _minX = Vector128.Create(min.X);
        readonly Vector128<float> _minY = Vector128.Create(min.Y);
        readonly Vector128<float> _maxX = Vector128.Create(max.X);
        readonly Vector128<float> _maxY = Vector128.Create(max.Y);

        /// <summary>One bit for each lane of the block whose bounds meet these, edges included.</summary>
        public uint Overlaps(in Block block) =>
            (Vector128.LessThanOrEqual(block.MinX, _maxX) & Vector128.LessThanOrEqual(_minX, block.MaxX) &
                Vector128.LessThanOrEqual(block.MinY, _maxY) & Vector128.LessThanOrEqual(_minY, block.MaxY))
            .ExtractMostSignificantBits();
    }
}

readonly record struct Obstacle(Collider Collider, Shape Shape, int LayerBit, bool IsTrigger);
