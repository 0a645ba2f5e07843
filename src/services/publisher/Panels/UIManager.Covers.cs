using System.Runtime.CompilerServices;
using static QuorvantSDK.AnimationTween;

namespace QuorvantSDK;

// The covers that dim the screen or keep the pointer from it.
public sealed partial class UIManager
{
    public const float FADE_VALUE = 0.4f;

    const float FadeSeconds = 0.2f;

    /// <summary>Lies directly under the top panel.</summary>
    public required SceneObject _backCover;

    /// <summary>The loading cover. It is made from a template, of which the input blockers are copies.</summary>
    public required SceneObject _frontCover;

    public required SceneObject _blockerContainer;

    /// <summary>Shown together with the loading cover.</summary>
    public SceneObject? _coverLoading;

    public AnimationTween? _animationTween;

    /// <summary>Fades the target's image in or out, in place of any fade that is running on it.</summary>
    public void ShowFade(SceneObject target, bool show, float targetAlpha, float duration, Action? onComplete = null)
    {
        if (show)
            target.Active = true;
        if (target.Get<Image>() is not { } image)
        {
            Finish();
            return;
        }

        string key = FormattableString.Invariant($"fade_{RuntimeHelpers.GetHashCode(target)}");
        float alpha = show ? targetAlpha : 0;
        if (_animationTween is not null)
        {
            _animationTween.AnimateFloat(key, image.Color.A, alpha, duration, SetAlpha, Finish, EaseType.EaseOut);
            return;
        }

        SetAlpha(alpha);
        Finish();

        void SetAlpha(float value) => image.Color = image.Color.WithAlpha(value);

        void Finish()
        {
            if (!show)
                target.Active = false;
            onComplete?.Invoke();
        }
    }

    /// <param name="loadingText">Not shown.</param>
    public void ShowLoadingCover(bool show, string loadingText = "", Action? onComplete = null)
    {
        ShowFade(_frontCover, show, FADE_VALUE, FadeSeconds, onComplete);
        _coverLoading?.Active = show;
    }

    /// <summary>Puts an invisible input blocker over everything, or takes it away. Each id has its own.</summary>
    public void ShowFrontCover(bool show, string targetId)
    {
        var blocker = _blockerContainer.Children.FirstOrDefault(child => child.Active && child.Name == targetId);
        if (!show)
        {
            // Inactive at once, so that showing the same id again in this frame makes a new one.
            blocker?.Hidden().Destroy();
            return;
        }

        blocker ??= _blockerContainer.Add(_frontCover.Template!.Build().Named(targetId));
        ShowFade(blocker, show: true, targetAlpha: 0, duration: 0);
    }

    /// <summary>Makes the back cover an invisible input blocker, or takes it away.</summary>
    public void ShowBackCover(bool show) => ShowFade(_backCover, show, targetAlpha: 0, duration: 0);
}
