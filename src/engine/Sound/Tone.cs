namespace Bumpvale.Engine;

/// <summary>The colour of a <see cref="Tone"/>.</summary>
public enum Timbre
{
    /// <summary>Pure and soft: blips and thumps.</summary>
    Sine,

    /// <summary>Warm, like a wooden bar struck with a mallet: hits and clicks.</summary>
    Wood,

    /// <summary>Bright and ringing: coins and chimes.</summary>
    Bell,

    /// <summary>A rounded, hollow buzz: jingles and lasers.</summary>
    Reed,

    /// <summary>Hiss with little above the tone's frequency: swishes and bursts.</summary>
    Noise,
}

/// <summary>One note of a <see cref="SoundClip"/>: it swells quickly and dies away to silence.</summary>
/// <param name="Hertz">Its frequency; <see cref="Note"/> gives that of a named note.</param>
public sealed record Tone(Timbre Timbre, float Hertz, float Seconds)
{
    const string Scale = "C-D-EF-G-A-B";

    /// <summary>Seconds from the start of the clip.</summary>
    public float Start { get; init; }

    public float Volume { get; init; } = 0.5f;

    /// <summary>The frequency that the tone has slid to when it ends; by default it stays.</summary>
    public float? SlideTo { get; init; }

    /// <summary>Seconds that the swell takes.</summary>
    public float Attack { get; init; } = 0.003f;

    /// <summary>How early the tone dies away: 0 holds it almost to its end, 4 is plucked, 8 is a knock.</summary>
    public float Decay { get; init; } = 4;

    /// <summary>The frequency of a note such as "A4" or "F#5".</summary>
    public static float Note(string name)
    {
        if (name is not ([>= 'A' and <= 'G', >= '0' and <= '9'] or [>= 'A' and <= 'G', '#', >= '0' and <= '9']))
            throw new ArgumentException($"'{name}' is not a note such as A4 or F#5.", nameof(name));

        int semitone = (name[^1] - '0') * 12 + Scale.IndexOf(name[0]) + (name[1] == '#' ? 1 : 0);
        const int A4 = 4 * 12 + 9;
        return 440 * MathF.Pow(2, (semitone - A4) / 12f);
    }

    /// <summary>This tone at each of the named notes in turn, <paramref name="gap"/> seconds apart.</summary>
    public Tone[] Melody(float gap, params string[] notes) =>
        [.. notes.Select((note, index) => this with { Hertz = Note(note), Start = Start + index * gap })];
}
