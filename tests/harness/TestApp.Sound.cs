namespace Bumpvale.Harness;

public sealed partial class TestApp
{
    /// <summary>How often each clip, by its name, has been played in any launch. Clear it to count afresh.</summary>
    public Dictionary<string, int> Sounds { get; } = [];

    public int TimesPlayed(SoundClip clip) => Sounds.GetValueOrDefault(clip.Name);

    void CountSound(SoundClip clip) => Sounds[clip.Name] = TimesPlayed(clip) + 1;
}
