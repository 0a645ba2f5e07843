/*
 * Render sizes one buffer to the latest end among the tones, and Add sums each tone into its own
 * slice of it. A sample is the wave or filtered noise, times the tone's volume and envelope. The
 * finished mix is scaled down only if it exceeds 1.
 */
namespace Bumpvale.Engine;

/// <summary>Turns tones into samples.</summary>
static class Synthesiser
{
    const float ReleaseSeconds = 0.015f;

    public static float[] Render(Tone[] tones)
    {
        // Start and length are truncated separately, exactly as for the slices below, so the
        // longest slice always fits.
        var samples = new float[tones.Max(tone => ToSamples(tone.Start) + ToSamples(tone.Seconds))];
        foreach (var tone in tones)
            Add(tone, samples.AsSpan(ToSamples(tone.Start), ToSamples(tone.Seconds)));

        float peak = samples.Select(MathF.Abs).DefaultIfEmpty().Max();
        // A peak of 1.6 divides every sample by 1.6, which keeps the balance between tones; a peak
        // of 1 or less changes nothing.
        for (int index = 0; peak > 1 && index < samples.Length; index++)
            samples[index] /= peak;
        return samples;
    }

    static int ToSamples(float seconds) => (int)(seconds * Mixer.SampleRate);

    static void Add(Tone tone, Span<float> samples)
    {
        var chance = new Chance(seed: 1);
        // The factor per sample that makes the slide even in pitch: from 400 to 800 over 4 samples
        // it is the fourth root of 2, about 1.19.
        double slide = Math.Pow((tone.SlideTo ?? tone.Hertz) / tone.Hertz, 1.0 / samples.Length);
        double step = Math.Tau * tone.Hertz / Mixer.SampleRate;
        double phase = 0;
        float hiss = 0;

        for (int index = 0; index < samples.Length; index++, phase += step, step *= slide)
        {
            float progress = (float)index / samples.Length;
            float value;
            if (tone.Timbre == Timbre.Noise)
            {
                // The step in radians serves as the filter's share, capped at 1, where the noise
                // passes unfiltered.
                float openness = MathF.Min((float)step, 1);
                hiss += (chance.Range(-1f, 1f) - hiss) * openness;
                // The filter takes loudness away along with the highs.
                value = hiss / MathF.Sqrt(openness);
            }
            else
            {
                value = Wave(tone.Timbre, phase, progress);
            }

            samples[index] += value * tone.Volume * Envelope(tone, progress);
        }
    }

    // Overtones fade before the note does, as they do in anything that is struck.
    static float Wave(Timbre timbre, double phase, float progress) => (float)(timbre switch
    {
        Timbre.Wood => 0.8 * Math.Sin(phase) + 0.2 * Math.Sin(4 * phase) * Math.Exp(-12 * progress),
        Timbre.Bell => 0.7 * Math.Sin(phase) + 0.2 * Math.Sin(2 * phase) * Math.Exp(-2 * progress)
            + 0.1 * Math.Sin(4.2 * phase) * Math.Exp(-6 * progress),
        Timbre.Reed => 0.9 * Math.Sin(phase) + 0.25 * Math.Sin(3 * phase) + 0.1 * Math.Sin(5 * phase),
        _ => Math.Sin(phase),
    });

    // Both ends reach zero, or the tone would click.
    static float Envelope(Tone tone, float progress)
    {
        float seconds = progress * tone.Seconds;
        float attack = seconds < tone.Attack ? seconds / tone.Attack : 1;
        // Falls in a straight line over the last 0.015 seconds; a tone of 0.006 seconds never gets
        // above 0.4.
        float release = MathF.Min((tone.Seconds - seconds) / ReleaseSeconds, 1);
        return attack * release * MathF.Exp(-tone.Decay * progress);
    }
}
