namespace FraudDetector;

/// <summary>The check for a human player, which has a correct and a wrong answer.</summary>
public sealed class FraudCheckerPopup : LoadableSceneObject<FraudCheckerPopup>
{
    /// <summary>Without one nobody can be asked, and every check is passed.</summary>
    public CanvasGroup? _panel;

    public Button? _correctButton;
    public Button? _wrongButton;

    /// <summary>
    /// A wrong answer closes the popup too. Otherwise it stays, and every further answer is reported.
    /// </summary>
    public bool isDisableOnFail;

    /// <summary>The length of a fade, in seconds of real time.</summary>
    public float animTime = 0.5f;

    Routine? _currentAnimation;
    Action<bool>? _onResultCallback;

    public bool IsVisible => _panel is { SceneObject.IsActiveInScene: true };

    /// <summary>Visible, and not yet fading out.</summary>
    public bool IsAsking => IsVisible && _panel!.Interactable;

    /// <summary>Shows the popup. If it is asking already, the callback joins those that wait for the answer.</summary>
    public void DoCheck(Action<bool>? callback)
    {
        if (_panel is null)
        {
            Log.Warning("[FraudCheckerPopup] The popup's template is missing, so the check counts as passed.");
            callback?.Invoke(true);
            return;
        }

        _onResultCallback += callback;
        if (IsAsking)
            return;

        SceneObject.Active = true;
        (_panel.Interactable, _panel.SceneObject.Active) = (true, true);
        Animate(Fade(_panel, from: 0, to: 1));
    }

    /// <summary>Withdraws the question at once. Nobody gets an answer.</summary>
    public void ForceHide()
    {
        _currentAnimation?.Stop();
        _onResultCallback = null;
        _panel?.Alpha = 0;
        _panel?.SceneObject.Active = false;
    }

    protected override void OnCreate()
    {
        _correctButton?.OnClick.AddListener(OnClickCorrect);
        _wrongButton?.OnClick.AddListener(OnClickWrong);
    }

    protected override void OnDestroyed()
    {
        _correctButton?.OnClick.RemoveListener(OnClickCorrect);
        _wrongButton?.OnClick.RemoveListener(OnClickWrong);
    }

    void OnClickCorrect()
    {
        FraudDetectorController.instance?.LogTrueButtonPressedEvent();
        _onResultCallback?.Invoke(true);
        Hide();
    }

    void OnClickWrong()
    {
        _onResultCallback?.Invoke(false);
        if (isDisableOnFail)
            Hide();
    }

    void Hide()
    {
        _onResultCallback = null;
        _panel!.Interactable = false;
        Animate(Fade(_panel, from: 1, to: 0));
    }

    void Animate(IEnumerator<Wait> animation)
    {
        _currentAnimation?.Stop();
        _currentAnimation = StartRoutine(animation);
    }

    IEnumerator<Wait> Fade(CanvasGroup panel, float from, float to)
    {
        for (float elapsed = 0; elapsed < animTime; elapsed += Time.UnscaledDelta)
        {
            panel.Alpha = float.Lerp(from, to, elapsed / animTime);
            yield return Wait.Frame;
        }
        panel.Alpha = to;
        panel.SceneObject.Active = to > 0;
    }
}
