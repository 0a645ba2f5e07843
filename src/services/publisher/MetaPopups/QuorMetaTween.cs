/*
 * Builds iterators that drive a scale or an opacity over time. Scale and Fade hand Run a step for
 * each frame and a finish that sets the exact end value. An iterator stopped midway never reaches
 * its finish, so Fade's onComplete does not run then.
 */
using QuorvantSDK;

namespace Quorvant.Meta;

/// <summary>Routines for the caller to start. They run in unscaled time.</summary>
public static class QuorMetaTween
{
    /// <summary>Bounces as it arrives.</summary>
    public static IEnumerator<Wait> Scale(SceneObject target, Vector2 from, Vector2 to, float duration) => Run(
        duration,
        fraction => target.LocalScale = Maths.Lerp(from, to, AnimationTween.EaseOutBounce(fraction)),
        () => target.LocalScale = to);

    /// <inheritdoc cref="Scale(SceneObject, Vector2, Vector2, float)"/>
    public static IEnumerator<Wait> Scale(SceneObject target, float from, float to, float duration) =>
        Scale(target, new Vector2(from), new Vector2(to), duration);

    public static IEnumerator<Wait> Fade(
        CanvasGroup group, float from, float to, float duration, Action? onComplete = null) => Run(
        duration,
        fraction => group.Alpha = Maths.Lerp(from, to, fraction),
        () =>
        {
            group.Alpha = to;
            onComplete?.Invoke();
        });

    /// <summary>
    /// With a duration of 0.25 and frames of 0.1, the fractions are 0.4, 0.8 and 1, and finish
    /// follows a frame later. A duration of 0 skips the loop, and so the division, and finishes at
    /// once.
    /// </summary>
    static IEnumerator<Wait> Run(float duration, Action<float> step, Action finish)
    {
        for (float elapsed = 0; elapsed < duration;)
        {
            elapsed += Time.UnscaledDelta;
            step(Maths.Clamp01(elapsed / duration));
            yield return Wait.Frame;
        }
        finish();
    }
}
