namespace VXKit.IosCompability;

/// <summary>Plays a faint test sound repeatedly, and reports when one fails to end: the audio has stalled.</summary>
public sealed class AudioBugDetector : LoadableSceneObject<AudioBugDetector>
{
    public const string ClipPath = "IosAudioFixer/sound";

    const float VOLUME = 0.01f;
    const float TIME_AFTER_SOUND = 0.3f;
    const float TIME_IDLE = 0.5f;

    Action? _soundFixAction;
    float waitingTime = 1;
    float timer = 5;
    bool isIdle;

    /// <summary>Null until <see cref="Init"/>.</summary>
    public SoundSource? Source { get; private set; }

    public void Init(Action? soundResetCallback)
    {
        var clip = Resources.Load<SoundClip>(ClipPath)
            ?? throw new InvalidOperationException($"The resource '{ClipPath}' is not packaged.");
        _soundFixAction = soundResetCallback;
        Source ??= SceneObject.Attach(new SoundSource { Clip = clip, Volume = VOLUME });
        waitingTime = clip.Seconds + TIME_AFTER_SOUND;
    }

    public void ResetTimer()
    {
        isIdle = true;
        timer = TIME_IDLE;
    }

    protected override void OnFrame()
    {
        if (Source is null)
            return;

        if (timer > 0)
        {
            timer -= Time.UnscaledDelta;
        }
        else if (isIdle)
        {
            isIdle = false;
            timer = waitingTime;
            Source.Stop();
            Source.Play();
        }
        else
        {
            if (Source.IsPlaying)
                _soundFixAction?.Invoke();
            ResetTimer();
        }
    }
}
