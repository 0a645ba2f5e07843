namespace Bumpvale.Engine;

/// <summary>
/// A sound made of tones that play together, each from its own start. Its samples are made when it is first heard and
/// never change, so a clip can live in a <c>static readonly</c> field.
/// </summary>
public sealed class SoundClip(string name, params Tone[] tones)
{
    readonly Lazy<float[]> _samples = new(() => Synthesiser.Render(tones));

    public string Name => name;

    public float Seconds { get; } = tones.Max(tone => tone.Start + tone.Seconds);

    /// <summary>One channel at <see cref="Mixer.SampleRate"/>, from -1 to 1.</summary>
    public ReadOnlySpan<float> Samples => _samples.Value;

    public override string ToString() => Name;
}
