namespace Bumpvale.Engine;

/// <summary>Plays a clip in real time, whatever the time scale. It falls silent when it is disabled.</summary>
public sealed class SoundSource : Component
{
    float _endsAt;

    public SoundClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>The share by which each play may differ in pitch, so that a frequent sound does not drone.</summary>
    public float PitchSpread { get; set; }

    public bool IsMuted { get; set; }

    /// <summary>By the app's clock, so that it is the same with and without a sound card.</summary>
    public bool IsPlaying => Time.Unscaled < _endsAt;

    /// <summary>Starts the clip over whatever still rings. Nothing happens unless the source is enabled.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;

        // A late game plays this for every hit, so the app is looked up once.
        var app = App.Current;
        float pitch = PitchSpread > 0 ? Pitch * (1 + app.EffectsChance.Range(-PitchSpread, PitchSpread)) : Pitch;
        _endsAt = (float)app.Clock.Unscaled + Clip.Seconds / pitch;
        if (!IsMuted)
            app.Mixer.Play(Clip, Volume, pitch, this);
    }

    public void Stop()
    {
        _endsAt = 0;
        Mixer.Current.Stop(this);
    }

    protected override void OnDisabled() => Stop();
}
