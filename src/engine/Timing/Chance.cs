namespace Bumpvale.Engine;

/// <summary>A seeded source of chance (SplitMix64). Not for keys or secrets.</summary>
public sealed class Chance(int seed)
{
    ulong _state = (ulong)seed;

    /// <summary>For whatever decides the game: rows, bounces.</summary>
    public static Chance Game => App.Current.GameChance;

    /// <summary>For everything else, so that looks and services never change the course of a game.</summary>
    public static Chance Effects => App.Current.EffectsChance;

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public float Value() => (Next() >> 40) / (float)(1 << 24);

    /// <summary>A whole number below <paramref name="limit"/>, or <paramref name="min"/> when there is none.</summary>
    public int Range(int min, int limit) =>
        limit <= min ? min : (int)(min + (long)(Next() % (ulong)((long)limit - min)));

    public float Range(float min, float max) => min + (max - min) * Value();

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    ulong Next()
    {
        ulong mixed = _state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
