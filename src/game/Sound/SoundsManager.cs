/*
 * Keeps one sound switch, saved in the preferences, and starts a sound only while it is on. Each
 * named play method hands its own source to PlayAudioSource, which checks the switch. The switch
 * and its listeners are static, so they can be used without an instance, while the sources belong
 * to the instance.
 */
namespace Plinkara.Scripts;

/// <summary>The sound switch, and the game's eight sounds.</summary>
public sealed class SoundsManager : Published<SoundsManager>
{
    const string SoundKey = "isSound";

    /// <summary>
    /// With nothing stored the default of 1 applies, so sound starts switched on.
    /// </summary>
    static readonly AppLocal<bool> IsSound = new(() => Prefs.GetInt(SoundKey, 1) == 1);
    static readonly AppLocal<Action?> SoundListeners = new();

    public required SoundSource bounceAudio;
    public required SoundSource brickHitAudio;
    public required SoundSource buttonAudio;
    public required SoundSource coinAudio;
    public required SoundSource gameOverAudio;
    public required SoundSource laserAudio;
    public required SoundSource plusOneAudio;
    public required SoundSource newRowAudio;

    public static event Action OnSoundChanged
    {
        add => SoundListeners.Value += value;
        remove => SoundListeners.Value -= value;
    }

    public static bool IsSoundEnabled
    {
        get => IsSound.Value;
        set
        {
            // The new value is set before the listeners run, so a listener that reads
            // IsSoundEnabled sees it.
            IsSound.Value = value;
            Prefs.SetInt(SoundKey, value ? 1 : 0);
            SoundListeners.Value?.Invoke();
        }
    }

    public void PlayAudioSource(SoundSource source)
    {
        // Only the start of a sound is checked; the setter itself stops nothing that is already
        // playing.
        if (IsSoundEnabled)
            source.Play();
    }

    public void PlayBounceAudio() => PlayAudioSource(bounceAudio);

    public void PlayBrickHitAudio() => PlayAudioSource(brickHitAudio);

    public void PlayButtonAudio() => PlayAudioSource(buttonAudio);

    public void PlayCoinAudio() => PlayAudioSource(coinAudio);

    public void PlayGameOverAudio() => PlayAudioSource(gameOverAudio);

    public void PlayLaserAudio() => PlayAudioSource(laserAudio);

    public void PlayPlusOneAudio() => PlayAudioSource(plusOneAudio);

    public void PlayNewRowAudio() => PlayAudioSource(newRowAudio);
}
