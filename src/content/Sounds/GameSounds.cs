/*
 * Describes each sound as synthesised tones and connects them all to the game's SoundsManager. The
 * clips are static fields, made once and readable from elsewhere. Manager gives each clip its own
 * source on a single "Sounds" object, and the SoundsManager on that same object holds the sources
 * in its fields.
 */
using Plinkara.Scripts;

namespace Bumpvale.Content;

/// <summary>The game's eight sounds. Those with a pitch are all in C major, so that any number of them agree.</summary>
public static class GameSounds
{
    /// <summary>
    /// Two layers start together an octave apart, the lower one shorter and at half the volume.
    /// </summary>
    public static readonly SoundClip BrickHit = new(
        "brick-hit",
        new Tone(Timbre.Wood, Tone.Note("G5"), 0.09f) { Volume = 0.3f, Decay = 7 },
        new Tone(Timbre.Sine, Tone.Note("G4"), 0.06f) { Volume = 0.15f, Decay = 6 });

    public static readonly SoundClip Bounce = new(
        "bounce",
        new Tone(Timbre.Sine, Tone.Note("C4"), 0.16f) { SlideTo = Tone.Note("E5"), Volume = 0.35f, Decay = 2.5f });

    public static readonly SoundClip Button = new(
        "button",
        new Tone(Timbre.Wood, Tone.Note("C5"), 0.07f) { SlideTo = Tone.Note("E5"), Volume = 0.4f, Decay = 6 });

    /// <summary>
    /// The tone's own pitch is a bare 1 because Melody supplies the notes. They start 0.06 apart
    /// and last 0.4, so the first still rings when the second begins.
    /// </summary>
    public static readonly SoundClip Coin = new(
        "coin", new Tone(Timbre.Bell, 1, 0.4f) { Volume = 0.3f, Decay = 5 }.Melody(0.06f, "G6", "C7"));

    public static readonly SoundClip PlusOne = new(
        "plus-one", new Tone(Timbre.Sine, 1, 0.16f) { Volume = 0.32f }.Melody(0.045f, "E5", "G5", "C6"));

    /// <summary>
    /// The noise layer has no note, so it takes plain numbers and falls along with the tone.
    /// </summary>
    public static readonly SoundClip Laser = new(
        "laser",
        new Tone(Timbre.Reed, Tone.Note("E6"), 0.14f) { SlideTo = Tone.Note("E4"), Volume = 0.16f, Decay = 3 },
        new Tone(Timbre.Noise, 3000, 0.08f) { SlideTo = 800, Volume = 0.05f });

    public static readonly SoundClip NewRow = new(
        "new-row",
        new Tone(Timbre.Sine, Tone.Note("G3"), 0.22f) { SlideTo = Tone.Note("C3"), Volume = 0.45f },
        new Tone(Timbre.Noise, 900, 0.3f) { SlideTo = 250, Volume = 0.07f, Attack = 0.06f, Decay = 2 });

    /// <summary>
    /// The three reed notes start at 0, 0.15 and 0.3, so the bell's start of 0.45 falls where a
    /// fourth would. Its step of 0 sounds both bell notes at once, as a chord. A change to the
    /// reed's step or number of notes has to move that start too.
    /// </summary>
    public static readonly SoundClip GameOver = new(
        "game-over",
        [
            .. new Tone(Timbre.Reed, 1, 0.3f) { Volume = 0.25f, Decay = 3 }.Melody(0.15f, "E5", "C5", "A4"),
            .. new Tone(Timbre.Bell, 1, 0.9f) { Start = 0.45f, Volume = 0.25f }.Melody(0, "A3", "E4"),
        ]);

    internal static SceneObject Manager()
    {
        var host = new SceneObject("Sounds");
        return host.With(new SoundsManager
        {
            brickHitAudio = Source(BrickHit, pitchSpread: 0.06f),
            bounceAudio = Source(Bounce, pitchSpread: 0.08f),
            laserAudio = Source(Laser, pitchSpread: 0.05f),
            buttonAudio = Source(Button),
            coinAudio = Source(Coin),
            plusOneAudio = Source(PlusOne),
            newRowAudio = Source(NewRow),
            gameOverAudio = Source(GameOver),
        });

        // Attach returns the source, so one call both hangs it on the host and fills the manager's
        // field. The host has to exist before the initializer runs.
        SoundSource Source(SoundClip clip, float pitchSpread = 0) =>
            host.Attach(new SoundSource { Clip = clip, PitchSpread = pitchSpread });
    }
}
