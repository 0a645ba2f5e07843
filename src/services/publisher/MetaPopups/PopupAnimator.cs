namespace Quorvant.Meta.Common;

/// <summary>Fades a popup's panel in and out, in unscaled time.</summary>
public sealed class PopupAnimator : Component
{
    public required CanvasGroup _panel;

    /// <summary>In seconds.</summary>
    public float animTime = 0.25f;

    Routine? _tween;
    Action? callbackOnComplete;

    /// <summary>Does nothing while the panel shows.</summary>
    /// <param name="onComplete">Runs once, when the panel has faded out again.</param>
    public void Show(Action? onComplete)
    {
        if (_panel.SceneObject.IsActiveInScene)
            return;

        callbackOnComplete = onComplete;
        _tween?.Stop();
        SceneObject.Active = _panel.SceneObject.Active = true;
        _tween = StartRoutine(QuorMetaTween.Fade(_panel, 0, 1, animTime));
    }

    /// <param name="forced">Hides at once, and without the callback.</param>
    public void Hide(bool forced)
    {
        _tween?.Stop();
        if (forced)
        {
            _panel.Alpha = 0;
            _panel.SceneObject.Active = false;
        }
        else if (SceneObject.IsActiveInScene)
        {
            _tween = StartRoutine(QuorMetaTween.Fade(_panel, 1, 0, animTime, OnFadedOut));
        }
    }

    void OnFadedOut()
    {
        var callback = callbackOnComplete;
        callbackOnComplete = null;
        callback?.Invoke();
        _panel.SceneObject.Active = false;
    }
}
