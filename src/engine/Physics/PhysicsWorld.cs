/*
 * Advances one app's physics by fixed obstacles and swept circles. Each step rebuilds the index of
 * colliders that no dynamic body owns, lets kinematic colliders enter triggers, moves the dynamic
 * bodies bounce by bounce, and only then delivers the queued reports. Growing an obstacle by the
 * mover's shape reduces each test to a point against a larger zone. Body.Triggers carries over
 * between steps, so an entry is reported once until the body leaves. Interpolation uses the
 * LastMove that the step stored, while casts read the live collider list instead of the index.
 */
namespace Bumpvale.Engine;

/// <summary>One app's bodies and colliders, and the solver. <see cref="Physics"/> is its public face.</summary>
sealed class PhysicsWorld
{
    // A circle that fits a gap with nothing to spare would bounce without end; it loses the rest of its step.
    const int MaxBouncesPerStep = 64;

    // In units. Left between a circle and what it bounced off, so that rounding never makes a second contact of it.
    const float Clearance = 1e-4f;

    readonly ObstacleIndex _obstacles = new();
    readonly ContactQueue _contacts = new();
    /// <summary>
    /// One mask for each layer, whose set bits are the layers it ignores.
    /// </summary>
    readonly int[] _ignoredLayers = new int[32];

    public List<Body> Bodies { get; } = [];

    public List<Collider> Colliders { get; } = [];

    public bool CastsStartInColliders { get; set; } = true;

    public void IgnoreLayers(int first, int second)
    {
        // Written both ways, so that a test needs to look up only the mover's layer. Ignoring 3
        // and 5 sets bit 5 in mask 3 and bit 3 in mask 5. Layers must be from 0 to 31.
        _ignoredLayers[first] |= 1 << second;
        _ignoredLayers[second] |= 1 << first;
    }

    public void Step(float seconds)
    {
        _obstacles.Clear();
        foreach (var collider in Colliders)
        {
            // A collider without an enabled body counts as standing still, as does a kinematic
            // one.
            if (collider.Body is not { Kind: BodyKind.Dynamic })
                _obstacles.Add(collider);
        }

        foreach (ref readonly var obstacle in _obstacles.All)
            FollowKinematic(obstacle);

        foreach (var body in Bodies)
        {
            if (body.Kind == BodyKind.Dynamic)
                Move(body, seconds);
            else
                body.LastMove = Vector2.Zero;
        }

        // Must stay after the loops: a listener that enables or disables a body or collider
        // changes the lists they enumerate, which would make them throw.
        _contacts.Deliver();
    }

    /// <summary>Has each body drawn at this fraction of the way that it made in the last step.</summary>
    public void Interpolate(float fraction)
    {
        // The object already stands at the end of its move, so the offset points backwards: at
        // fraction 0.25 a move of 4 units is drawn 3 units short of the end.
        foreach (var body in Bodies)
            body.SceneObject.DrawOffset = body.LastMove * (fraction - 1);
    }

    /// <summary>
    /// The direction must have length 1, or the distances come out wrong. Of two hits at the same
    /// distance, the collider earlier in the list wins.
    /// </summary>
    public CastHit CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask)
    {
        var circle = new Shape(origin, Vector2.Zero, radius);
        var nearest = default(CastHit);
        foreach (var collider in Colliders)
        {
            if ((layerMask & (1 << collider.SceneObject.Layer)) == 0)
                continue;

            var zone = collider.Shape.GrownBy(circle);
            // These values stand for a cast that starts inside a collider: distance 0 and a normal
            // facing back along the cast. A sweep overwrites both.
            var (fraction, normal) = (0f, -direction);
            bool hits = zone.Contains(origin)
                ? CastsStartInColliders
                : zone.Sweep(origin, direction * distance, out fraction, out normal);
            float travelled = fraction * distance;
            if (hits && (nearest.Collider is null || travelled < nearest.Distance))
                nearest = new(collider, origin + direction * travelled - normal * radius, normal, travelled);
        }
        return nearest;
    }

    void FollowKinematic(in Obstacle obstacle)
    {
        var (collider, centre) = (obstacle.Collider, obstacle.Shape.Centre);
        if (collider.LastCentre == centre || collider.Body is not { } body)
            return;

        // A collider not seen since it was enabled starts where it is, with a move of zero. It can
        // then enter triggers that it already overlaps, but none between an older place and this
        // one.
        var start = obstacle.Shape with { Centre = collider.LastCentre ?? centre };
        var move = centre - start.Centre;
        collider.LastCentre = centre;
        CrossTriggers(body, collider, start, move, _obstacles.Near(start, move));
    }

    void Move(Body body, float seconds)
    {
        body.Accelerate(seconds);
        var sceneObject = body.SceneObject;
        if (body.Circle is not { } circle)
        {
            // With no solid circle there is nothing to sweep, so the body passes through obstacles
            // and enters no triggers.
            body.LastMove = body.Velocity * seconds;
            sceneObject.Position += body.LastMove;
        }
        else
        {
            var shape = circle.Shape;
            var end = Travel(body, circle, shape, seconds);
            body.LastMove = end - shape.Centre;
            bool isCentred = circle.SceneObject == sceneObject ||
                (circle.SceneObject.Parent == sceneObject && circle.SceneObject.LocalPosition == Vector2.Zero);
            // A centred circle gives the object its exact end, so the two cannot drift apart by
            // rounding. Otherwise the object is shifted by as much as the circle moved.
            sceneObject.Position = isCentred ? end : sceneObject.Position + body.LastMove;
            // Must follow the change of position, as it stores the object's placement version at
            // this moment.
            circle.NoteMovedTo(end);
        }

        if (body.AngularVelocity != 0)
            sceneObject.LocalRotation += body.AngularVelocity * seconds;
    }

    /// <returns>Where the circle's centre is after the time has passed.</returns>
    Vector2 Travel(Body body, Collider circle, Shape shape, float seconds)
    {
        for (int bounce = 0; bounce < MaxBouncesPerStep; bounce++)
        {
            var move = body.Velocity * seconds;
            // The span is reused by the next call to Near, so both uses of it must come before the
            // loop goes round.
            var near = _obstacles.Near(shape, move);
            if (near.IsEmpty)
            {
                // Triggers are in the index too, so with nothing near the body cannot be inside
                // one.
                body.Triggers.Clear();
                return shape.Centre + move;
            }

            var (obstacle, fraction, normal, depth) = FirstImpact(circle, shape, move, near);
            CrossTriggers(body, circle, shape, move * fraction, near);
            if (obstacle is null)
                return shape.Centre + move;

            var centre = shape.Centre + move * fraction + normal * depth;
            // A circle pushed out of an obstacle may already be flying away from it. It then keeps
            // its velocity, and no bounce is reported.
            if (Vector2.Dot(body.Velocity, normal) < 0)
            {
                body.Velocity = Bounce(body.Velocity, normal);
                _contacts.AddBounce(circle, obstacle, centre - normal * shape.Radius, normal);
            }
            shape = shape with { Centre = centre + normal * Clearance };
            // The rest of the time is flown with the new velocity: an impact at 0.25 of 0.02
            // seconds leaves 0.015. Being pushed out has fraction 0 and uses up no time.
            seconds *= 1 - fraction;
        }
        return shape.Centre;
    }

    Impact FirstImpact(Collider circle, in Shape shape, Vector2 move, ReadOnlySpan<int> near)
    {
        // Stands for a free path. A sweep must beat fraction 1, so a touch at the very end of the
        // move is left to the next step.
        var first = new Impact(null, 1, default, 0);
        foreach (int index in near)
        {
            ref readonly var obstacle = ref _obstacles.All[index];
            if (obstacle.IsTrigger || !CanTouch(circle, obstacle))
                continue;

            var zone = obstacle.Shape.GrownBy(shape);
            var offset = zone.OffsetOf(shape.Centre);
            float gap = offset.Length();
            if (gap >= zone.Radius)
            {
                if (zone.Sweep(shape.Centre, move, out float fraction, out var normal) && fraction < first.Fraction)
                    first = new(obstacle.Collider, fraction, normal, 0);
            }
            else if (gap > 0 && zone.Radius - gap > first.Depth)
            {
                // The obstacle was moved onto the circle. The deepest goes first, which at a seam is the flat face.
                // A circle whose very centre was swallowed has no nearer side, and flies on until it is out.
                first = new(obstacle.Collider, 0, offset / gap, zone.Radius - gap);
            }
        }
        return first;
    }

    void CrossTriggers(Body body, Collider mover, in Shape shape, Vector2 move, ReadOnlySpan<int> near)
    {
        var inside = body.Triggers;
        foreach (int index in near)
        {
            ref readonly var trigger = ref _obstacles.All[index];
            // A kinematic trigger is in the index itself, so it must be kept from entering itself.
            if (!trigger.IsTrigger || trigger.Collider == mover || !CanTouch(mover, trigger) ||
                inside.Contains(trigger.Collider))
            {
                continue;
            }

            var zone = trigger.Shape.GrownBy(shape);
            if (zone.Contains(shape.Centre) || zone.Sweep(shape.Centre, move, out _, out _))
            {
                inside.Add(trigger.Collider);
                _contacts.AddEntry(mover, trigger.Collider);
            }
        }

        // Runs after the entries, so a trigger crossed completely in one move is reported and then
        // forgotten. It goes backwards because RemoveAt shifts the later items.
        for (int i = inside.Count - 1; i >= 0; i--)
        {
            // The wider radius makes leaving take slightly more than entering, so the small push
            // after a bounce does not lead to a second entry.
            var zone = inside[i].Shape.GrownBy(shape with { Radius = shape.Radius + 2 * Clearance });
            if (!zone.Contains(shape.Centre + move))
                inside.RemoveAt(i);
        }
    }

    bool CanTouch(Collider mover, in Obstacle obstacle) =>
        (_ignoredLayers[mover.SceneObject.Layer] & obstacle.LayerBit) == 0 && !mover.Ignores(obstacle.Collider);

    // Rounding in a slanted normal would otherwise add up to a change of speed.
    static Vector2 Bounce(Vector2 velocity, Vector2 normal)
    {
        // The caller bounces only a velocity that points into the surface, so neither length is
        // zero. For example, (3, -4) on normal (0, 1) becomes (3, 4), still of length 5.
        var reflected = Vector2.Reflect(velocity, normal);
        return reflected * (velocity.Length() / reflected.Length());
    }

    /// <summary>
    /// Depth is above zero only for an overlap, and Fraction is then 0.
    /// </summary>
    readonly record struct Impact(Collider? Obstacle, float Fraction, Vector2 Normal, float Depth);
}
