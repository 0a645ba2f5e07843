namespace Bumpvale.Engine;

/// <summary>
/// Everything within <paramref name="Radius"/> of an upright box, in world units. Boxes and circles are the two
/// extremes, and one shape meets another where its centre meets their sum, so a single test serves all pairs.
/// </summary>
readonly record struct Shape(Vector2 Centre, Vector2 HalfSize, float Radius)
{
    public Vector2 Min => Centre - HalfSize - new Vector2(Radius);

    public Vector2 Max => Centre + HalfSize + new Vector2(Radius);

    /// <summary>The places in which the centre of <paramref name="other"/> makes the two overlap.</summary>
    public Shape GrownBy(in Shape other) => new(Centre, HalfSize + other.HalfSize, Radius + other.Radius);

    /// <summary>The way to the point from the nearest point of the inner box; zero inside that box.</summary>
    public Vector2 OffsetOf(Vector2 point)
    {
        var local = point - Centre;
        return local - Vector2.ClampNative(local, -HalfSize, HalfSize);
    }

    public bool Contains(Vector2 point) => OffsetOf(point).LengthSquared() <= Radius * Radius;

    /// <summary>Finds where a point that starts outside first meets the shape, as a fraction of its move.</summary>
    public bool Sweep(Vector2 from, Vector2 move, out float fraction, out Vector2 normal)
    {
        var start = from - Centre;
        var reach = HalfSize + new Vector2(Radius);
        var (enterX, leaveX) = Slab(start.X, move.X, reach.X);
        var (enterY, leaveY) = Slab(start.Y, move.Y, reach.Y);
        float enter = MathF.Max(enterX, enterY);
        float leave = MathF.Min(leaveX, leaveY);
        fraction = MathF.Max(enter, 0);
        normal = default;
        if (enter > leave || enter > 1 || leave <= 0)
            return false;

        var point = start + move * fraction;
        if (Radius > 0 && MathF.Abs(point.X) >= HalfSize.X && MathF.Abs(point.Y) >= HalfSize.Y)
            return SweepCorner(start - Vector2.CopySign(HalfSize, point), move, out fraction, out normal);

        bool meetsSide = Radius > 0 ? MathF.Abs(point.X) > HalfSize.X : enterX > enterY;
        normal = meetsSide ? new(MathF.CopySign(1, point.X), 0) : new(0, MathF.CopySign(1, point.Y));
        return Vector2.Dot(move, normal) < 0;
    }

    static (float Enter, float Leave) Slab(float start, float move, float reach)
    {
        if (move == 0)
            return MathF.Abs(start) < reach ? (float.MinValue, float.MaxValue) : (float.MaxValue, float.MinValue);

        float edge = MathF.CopySign(reach, move);
        return ((-edge - start) / move, (edge - start) / move);
    }

    bool SweepCorner(Vector2 start, Vector2 move, out float fraction, out Vector2 normal)
    {
        // Measured from the closest approach: the usual quadratic loses its digits on a long cast.
        float lengthSquared = move.LengthSquared();
        float closest = -Vector2.Dot(start, move) / lengthSquared;
        float halfChordSquared = Radius * Radius - (start + move * closest).LengthSquared();
        (fraction, normal) = (0, default);
        if (!(closest > 0 && halfChordSquared > 0))
            return false;

        fraction = MathF.Max(closest - MathF.Sqrt(halfChordSquared / lengthSquared), 0);
        normal = Vector2.Normalize(start + move * fraction);
        return fraction <= 1;
    }
}
