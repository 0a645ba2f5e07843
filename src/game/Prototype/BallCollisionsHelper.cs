namespace Plinkara.Scripts.Prototype;

/// <summary>The geometry of a ball among square blocks.</summary>
public static class BallCollisionsHelper
{
    /// <summary>The least rise of an aim, for each unit of its length.</summary>
    const float FlattestRise = 0.08f;

    /// <summary>Whether the block's box and the box around the ball overlap.</summary>
    public static bool AABBCollision(Vector2 ballPosition, Vector2 blockPosition, float cellSize, float radius)
    {
        var offset = Vector2.Abs(ballPosition - blockPosition);
        return MathF.Max(offset.X, offset.Y) < cellSize / 2 + radius;
    }

    /// <summary>Along the axis on which the ball is further from the block's centre.</summary>
    public static Vector2 GetHitNormal(Vector2 ballPosition, Vector2 blockPosition)
    {
        var offset = ballPosition - blockPosition;
        return MathF.Abs(offset.X) > MathF.Abs(offset.Y)
            ? new(MathF.CopySign(1, offset.X), 0)
            : new(0, MathF.CopySign(1, offset.Y));
    }

    /// <summary>The normal of what the ball would meet in the next fixed step; zero when that is nothing.</summary>
    public static Vector2 GetHitNormalUsingRaycast(Vector2 ballPosition, Vector2 velocity, float radius) =>
        Physics.CircleCast(ballPosition, radius, velocity, velocity.Length() * Time.FixedDelta).Normal;

    /// <summary>The direction to the target, but never level: such a ball would not come down again.</summary>
    internal static Vector2 Aim(Vector2 from, Vector2 target)
    {
        var direction = (target - from).Normalized();
        return MathF.Abs(direction.Y) < FlattestRise ? (direction with { Y = FlattestRise }).Normalized() : direction;
    }
}
