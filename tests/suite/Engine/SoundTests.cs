/*
 * Checks sound by pulling samples straight out of a mixer and examining them as numbers. Pull
 * plays the part of the audio output: each call reads the next stretch of sound, without advancing
 * the app's time. Tests with a source use the app's mixer, while the load test makes one of its
 * own.
 */
namespace Bumpvale.Tests.Engine;

public sealed class SoundTests
{
    /// <summary>
    /// Without decay the tone does not fade away, so the last sample that is not 0 marks its end.
    /// </summary>
    static readonly SoundClip Beep = new("beep", new Tone(Timbre.Sine, Tone.Note("A4"), Seconds: 0.5f) { Decay = 0 });

    [Theory]
    [InlineData(1f, 440, 0.5)]
    [InlineData(2f, 880, 0.25)]
    public void A_source_plays_its_clip_at_its_pitch_and_then_falls_silent(float pitch, int hertz, double seconds)
    {
        var source = new SoundSource { Clip = Beep, Pitch = pitch };
        using var app = TestApp.WithScene(() => [new() { Components = [source] }]);

        source.Play();
        float[] heard = Pull(app.App.Mixer, seconds: 1);

        int length = Array.FindLastIndex(heard, sample => sample != 0);
        // A rise through 0 marks one cycle. Both rows expect 220, since twice the pitch plays for
        // half the time.
        int cycles = heard.Zip(heard.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0);
        Assert.Equal(seconds, (double)length / Mixer.SampleRate, tolerance: 0.001);
        Assert.Equal(hertz * seconds, cycles, tolerance: 1.5);
        Assert.Equal(1, app.TimesPlayed(Beep));
        // All the sound has been pulled, yet the source counts as playing until the app's time has
        // passed the clip's length.
        Assert.True(source.IsPlaying);
        app.Run(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Muting_and_disabling_silence_what_is_playing_and_what_is_asked_for()
    {
        var source = new SoundSource { Clip = Beep };
        using var app = TestApp.WithScene(() => [new() { Components = [source] }]);
        var mixer = app.App.Mixer;

        foreach (var silence in new Action<bool>[] { on => mixer.IsMuted = on, on => source.Enabled = !on })
        {
            source.Play();
            silence(true);
            source.Play();
            Assert.All(Pull(mixer, seconds: 0.05), sample => Assert.Equal(0, sample));
            silence(false);
        }

        // Of the four calls to Play, the two made while silenced do not count.
        Assert.Equal(2, app.TimesPlayed(Beep));
    }

    [Fact]
    public void Hundreds_of_hits_a_second_keep_to_the_voice_limit_and_do_not_clip()
    {
        var mixer = new Mixer();
        var clips = Enumerable.Range(0, 8)
            .Select(index => new SoundClip("hit", new Tone(Timbre.Wood, 300 + 90 * index, 0.4f) { Volume = 0.4f }))
            .ToList();

        // Each frame adds 24 hits of 0.4 seconds, so without a limit 576 would sound at once.
        for (int frame = 0; frame < 60; frame++)
        {
            for (int hit = 0; hit < 24; hit++)
                mixer.Play(clips[hit % clips.Count]);

            Assert.InRange(mixer.VoiceCount, 1, Mixer.MaxVoices);
            Assert.InRange(Pull(mixer, 1 / 60.0).Max(MathF.Abs), 0.1f, 0.9999f);
        }
    }

    [Fact]
    public void Every_timbre_is_audible_stays_in_range_and_has_no_click_at_its_ends()
    {
        foreach (var timbre in Enum.GetValues<Timbre>())
        {
            var tone = new Tone(timbre, 0, Seconds: 0.2f) { Volume = 1, SlideTo = 200, Decay = 0 };
            float[] samples = [.. new SoundClip("chord", tone.Melody(0.05f, "C5", "E5", "G#5")).Samples];

            Assert.InRange(samples.Max(MathF.Abs), 0.5f, 1);
            // A jump from or to silence would be heard as a click.
            Assert.Equal(0, samples[0], tolerance: 0.01);
            Assert.Equal(0, samples[^1], tolerance: 0.01);
        }
    }

    static float[] Pull(Mixer mixer, double seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate)];
        mixer.Read(samples);
        return samples;
    }
}
