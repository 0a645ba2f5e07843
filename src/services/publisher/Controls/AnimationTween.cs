namespace QuorvantSDK;

/// <summary>
/// Runs tweens by key, one step a frame and the first inside the starting call. A tween takes the place of the one
/// under its key, and none passes its end value. They stop when the object is deactivated.
/// </summary>
public sealed partial class AnimationTween : Component
{
    /// <summary>For what must also end while game time stands still.</summary>
    public bool UsesUnscaledTime;

    readonly Dictionary<string, IEnumerator<Wait>> _activeTweens = [];

    public void AnimateFloat(
        string key,
        float start,
        float end,
        float duration,
        Action<float>? onUpdate,
        Action? onComplete = null,
        EaseType ease = EaseType.Linear) =>
        Start(key, duration, ease, f => onUpdate?.Invoke(f < 1 ? float.Lerp(start, end, f) : end), onComplete);

    public void AnimateVector3(
        string key,
        Vector3 start,
        Vector3 end,
        float duration,
        Action<Vector3>? onUpdate,
        Action? onComplete = null,
        EaseType ease = EaseType.Linear) =>
        Start(key, duration, ease, f => onUpdate?.Invoke(f < 1 ? Vector3.Lerp(start, end, f) : end), onComplete);

    public void AnimateColor(
        string key,
        Color start,
        Color end,
        float duration,
        Action<Color>? onUpdate,
        Action? onComplete = null,
        EaseType ease = EaseType.Linear) =>
        Start(key, duration, ease, f => onUpdate?.Invoke(Color.Lerp(start, end, f)), onComplete);

    /// <summary>Neither callback is called.</summary>
    public void StopTween(string key)
    {
        if (_activeTweens.Remove(key, out var steps))
            StopRoutine(steps);
    }

    /// <inheritdoc cref="StopTween"/>
    public void StopAllTweens()
    {
        StopAllRoutines();
        _activeTweens.Clear();
    }

    void Start(string key, float duration, EaseType ease, Action<float> step, Action? onComplete)
    {
        StopTween(key);
        StartRoutine(_activeTweens[key] = Run(key, duration, ease, step, onComplete));
    }

    IEnumerator<Wait> Run(string key, float duration, EaseType ease, Action<float> step, Action? onComplete)
    {
        for (float elapsed = 0; elapsed < duration;)
        {
            elapsed += UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta;
            step(Maths.Clamp01(Ease(ease, Maths.Clamp01(elapsed / duration))));
            yield return Wait.Frame;
        }

        // Before the callbacks, which may start the next tween under the same key.
        _activeTweens.Remove(key);
        step(1);
        onComplete?.Invoke();
    }
}
