using VXKit;

/// <summary>The panel that covers the game while the device is offline. It fades in real time.</summary>
public sealed class NoInternetPopup : LoadableSceneObject<NoInternetPopup>
{
    public CanvasGroup _panel = null!;
    public Button _retryButton = null!;

    /// <summary>Turns while a retry runs.</summary>
    public UIRotate _uIRotateIcon = null!;

    /// <summary>Seconds that a fade takes.</summary>
    public float animTime = 0.5f;

    Routine? currentAnimation;
    Action? callbackOnComplete;

    public SceneObject Panel => _panel.SceneObject;

    public bool IsShown => Panel.Active;

    /// <summary>Fades the panel in, unless it is up already, and offers the retry again.</summary>
    /// <param name="callbackOnComplete">Runs once the panel has faded out.</param>
    public void Show(Action? callbackOnComplete = null)
    {
        _retryButton.Interactable = true;
        _uIRotateIcon.Enabled = false;
        _uIRotateIcon.SceneObject.LocalRotation = 0;
        if (IsShown)
            return;

        this.callbackOnComplete = callbackOnComplete;
        SceneObject.Active = Panel.Active = true;
        Animate(Fade(from: 0, to: 1));
    }

    /// <param name="forced">At once, without the fade and without the callback.</param>
    public void Hide(bool forced = false)
    {
        if (!forced)
        {
            Animate(FadeOut());
            return;
        }

        _panel.Alpha = 0;
        Panel.Active = false;
    }

    public void Retry()
    {
        _retryButton.Interactable = false;
        _uIRotateIcon.Enabled = true;
        NoInternetChecker.instance.CheckInternet();
    }

    void Animate(IEnumerator<Wait> steps)
    {
        currentAnimation?.Stop();
        currentAnimation = StartRoutine(steps);
    }

    IEnumerator<Wait> Fade(float from, float to)
    {
        for (float start = Time.Unscaled; Time.Unscaled - start < animTime;)
        {
            _panel.Alpha = Maths.Lerp(from, to, (Time.Unscaled - start) / animTime);
            yield return Wait.Frame;
        }
        _panel.Alpha = to;
    }

    IEnumerator<Wait> FadeOut()
    {
        yield return Wait.For(Fade(from: 1, to: 0));
        callbackOnComplete?.Invoke();
        callbackOnComplete = null;
        Panel.Active = false;
    }
}
