using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Bumpvale.Engine;

/// <summary>
/// The colliders that stand still during a step. A board holds a few dozen, for which comparing all their bounds, four
/// at a time, beats any tree or grid.
/// </summary>
sealed class ObstacleIndex
{
    const int Lanes = 4;

    readonly List<Obstacle> _obstacles = [];
    readonly List<Block> _blocks = [];
    int[] _found = new int[64];

    public ReadOnlySpan<Obstacle> All => CollectionsMarshal.AsSpan(_obstacles);

    public void Clear()
    {
        _obstacles.Clear();
        _blocks.Clear();
    }

    public void Add(Collider collider)
    {
        int lane = _obstacles.Count % Lanes;
        if (lane == 0)
        {
            var nowhere = Vector128.Create(float.NaN);
            _blocks.Add(new(nowhere, nowhere, nowhere, nowhere));
        }

        var shape = collider.Shape;
        var (min, max, block) = (shape.Min, shape.Max, _blocks[^1]);
        _blocks[^1] = new(
            block.MinX.WithElement(lane, min.X), block.MinY.WithElement(lane, min.Y),
            block.MaxX.WithElement(lane, max.X), block.MaxY.WithElement(lane, max.Y));
        _obstacles.Add(new(collider, shape, 1 << collider.SceneObject.Layer, collider.IsTrigger));
        if (_found.Length < _obstacles.Count)
            _found = new int[_obstacles.Count * 2];
    }

    /// <summary>The places in <see cref="All"/> of those that a moving shape may touch, until the next call.</summary>
    public ReadOnlySpan<int> Near(in Shape shape, Vector2 move)
    {
        var min = shape.Min + Vector2.MinNative(move, Vector2.Zero);
        var max = shape.Max + Vector2.MaxNative(move, Vector2.Zero);
        var (minX, minY) = (Vector128.Create(min.X), Vector128.Create(min.Y));
        var (maxX, maxY) = (Vector128.Create(max.X), Vector128.Create(max.Y));
        var blocks = CollectionsMarshal.AsSpan(_blocks);
        int count = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            ref var block = ref blocks[i];
            var overlap =
                Vector128.LessThanOrEqual(block.MinX, maxX) & Vector128.LessThanOrEqual(minX, block.MaxX) &
                Vector128.LessThanOrEqual(block.MinY, maxY) & Vector128.LessThanOrEqual(minY, block.MaxY);
            for (uint lanes = overlap.ExtractMostSignificantBits(); lanes != 0; lanes &= lanes - 1)
                _found[count++] = i * Lanes + BitOperations.TrailingZeroCount(lanes);
        }
        return _found.AsSpan(0, count);
    }

    readonly record struct Block(
        Vector128<float> MinX, Vector128<float> MinY, Vector128<float> MaxX, Vector128<float> MaxY);
}

readonly record struct Obstacle(Collider Collider, Shape Shape, int LayerBit, bool IsTrigger);
