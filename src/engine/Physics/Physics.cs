namespace Bumpvale.Engine;

/// <summary>
/// The running app's 2D physics. Dynamic circles are swept against everything that stands still and bounce without
/// loss; they pass through each other.
/// </summary>
public static class Physics
{
    /// <summary>The layer that casts pass through unless their mask names it.</summary>
    public const int IgnoreCastsLayer = 2;

    /// <summary>A mask has one bit for each layer.</summary>
    public const int DefaultCastMask = ~(1 << IgnoreCastsLayer);

    /// <summary>In units a second squared.</summary>
    public static Vector2 Gravity => new(0, -9.81f);

    /// <summary>When false, a cast ignores every collider that it starts in.</summary>
    public static bool CastsStartInColliders
    {
        get => World.CastsStartInColliders;
        set => World.CastsStartInColliders = value;
    }

    static PhysicsWorld World => App.Current.Physics;

    /// <summary>Switches off contacts and triggers between two layers, which may be the same.</summary>
    public static void IgnoreLayers(int first, int second) => World.IgnoreLayers(first, second);

    /// <summary>Switches off contacts and triggers between two colliders for good.</summary>
    public static void IgnorePair(Collider first, Collider second)
    {
        first.Ignore(second);
        second.Ignore(first);
    }

    /// <summary>The first collider, solid or trigger, that a circle would touch on its way.</summary>
    public static CastHit CircleCast(
        Vector2 origin, float radius, Vector2 direction, float distance, int layerMask = DefaultCastMask) =>
        World.CircleCast(origin, radius, direction.Normalized(), distance, layerMask);
}

/// <summary>What a cast found. Without a <paramref name="Collider"/> it found nothing.</summary>
/// <param name="Point">On the collider's surface.</param>
/// <param name="Distance">How far the circle's centre travelled.</param>
public readonly record struct CastHit(Collider? Collider, Vector2 Point, Vector2 Normal, float Distance);
