/*
 * Simulates short-lived particles and lists one draw command for each. Enabling the component
 * throws a burst, OnFrame moves and ages what is in flight, and disabling discards it. Record
 * changes nothing: it works out size and opacity from each particle's age.
 */
using System.Runtime.InteropServices;

namespace Bumpvale.Engine;

/// <summary>Throws bursts of small sprites that fly, fall, shrink and fade, in its object's own space.</summary>
public sealed class ParticleEmitter : Renderer
{
    readonly List<Particle> _particles = [];

    public Sprite Sprite { get; init; } = Shapes.Pill;

    /// <summary>How many particles are thrown each time the emitter is enabled.</summary>
    public int BurstCount { get; init; }

    /// <summary>
    /// A divisor in OnFrame, so it must be above zero.
    /// </summary>
    public float LifeSeconds { get; init; } = 0.5f;

    public (float Min, float Max) Speed { get; init; } = (1, 3);

    public (float Min, float Max) Size { get; init; } = (0.05f, 0.12f);

    /// <summary>In degrees counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Particles start up to this far from the origin, along their direction.</summary>
    public float Radius { get; init; }

    public Vector2 Gravity { get; init; }

    public bool UsesUnscaledTime { get; init; }

    public int Count => _particles.Count;

    public void Emit(int count)
    {
        var chance = Chance.Effects;
        for (int i = 0; i < count; i++)
        {
            // Position and velocity share this direction, so with a positive speed a particle
            // starts by flying outward.
            var direction = Vector2.UnitX.Rotated(chance.Range(Direction.Min, Direction.Max));
            _particles.Add(new()
            {
                Position = direction * chance.Range(0, Radius),
                Velocity = direction * chance.Range(Speed.Min, Speed.Max),
                Size = chance.Range(Size.Min, Size.Max),
            });
        }
    }

    /// <summary>Removes the particles that are in flight.</summary>
    public void Clear() => _particles.Clear();

    protected override void OnEnabled() => Emit(BurstCount);

    protected override void OnDisabled() => Clear();

    protected override void OnFrame()
    {
        if (_particles.Count == 0)
            return;

        float delta = UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        // Iterates by reference so that changes reach the list rather than a copy. The list must
        // not grow or shrink inside the loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // Velocity changes before position: from rest, gravity of -10 and a delta of 0.1 give
            // a velocity of -1 and a move of -0.1 in the same frame.
            particle.Velocity += Gravity * delta;
            particle.Position += particle.Velocity * delta;
            // Age is a fraction of the lifetime, not seconds: a delta of 0.1 in a life of 0.5 adds
            // 0.2.
            particle.Age += delta / LifeSeconds;
        }
        _particles.RemoveAll(static particle => particle.Age >= 1);
    }

    internal override void Record(List<DrawCommand> commands, in DrawContext context)
    {
        // Built once, since only the area and tint differ between particles.
        var command = Command(Sprite, default, context);
        foreach (var particle in _particles)
        {
            // One share drives both, so a particle shrinks and fades in step.
            float left = 1 - Ease.In(particle.Age);
            commands.Add(command with
            {
                Area = Rect.Around(particle.Position, new(particle.Size * left)),
                Tint = command.Tint.WithAlpha(command.Tint.A * left),
            });
        }
    }

    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Size;
        public float Age;
    }
}
