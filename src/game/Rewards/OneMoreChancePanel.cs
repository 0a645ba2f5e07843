using System.Globalization;
using QuorvantSDK;

/// <summary>The offer's panel: it fades in, then counts down to a refusal. Build it active; it hides itself.</summary>
public sealed class OneMoreChancePanel : Component
{
    /// <summary>
    /// Seconds of real time in which a press after the countdown has run out was meant for this panel. A click that
    /// has begun cannot be held back in less than a quarter of a second, and nobody aims at the game-over screen, which
    /// takes this panel's place, before it has faded in and been seen.
    /// </summary>
    const float LateClickSeconds = 0.5f;

    /// <summary>Its fill shows the time left. Hidden, the offer is a plain button, which runs out as well.</summary>
    public required Image _imageCounter;

    public Text? _textCounter;
    public required CanvasGroup _panelGroup;
    public required CanvasGroup _panelInternalGroup;
    public bool _isTransition = true;

    // In seconds of scaled time.
    public float timeWait = 8;
    public float timerPerCounter = 0.75f;
    public float _transition1 = 0.5f;
    public float _transition2 = 0.2f;

    // The turn that loses the game may also have brought a bonus, whose popup covers this offer.
    static bool IsOfferInView => !RewardBonusHandler.IsPopupOpened;

    public void OnOneMoreChanceButtonClick() => OneMoreChanceController.instance.ChanceUse();

    public void OnGameOverButtonClick() => OneMoreChanceController.instance.ChanceFail();

    protected override void OnCreate() => SceneObject.Active = false;

    protected override void OnEnabled() => StartRoutine(Offer());

    static IEnumerator<Wait> FadeIn(CanvasGroup group, float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += Time.Delta)
        {
            group.Alpha = elapsed / seconds;
            yield return Wait.Frame;
        }
        group.Alpha = 1;
    }

    IEnumerator<Wait> Offer()
    {
        ShowTimeLeft(timeWait);
        if (_isTransition)
        {
            (_panelInternalGroup.Interactable, _panelInternalGroup.Alpha) = (false, 0);
            yield return Wait.For(FadeIn(_panelGroup, _transition1));
            yield return Wait.For(FadeIn(_panelInternalGroup, _transition2));
        }

        (_panelGroup.Alpha, _panelInternalGroup.Alpha, _panelInternalGroup.Interactable) = (1, 1, true);
        for (float left = timeWait; left >= 0; left -= IsOfferInView ? Time.Delta : 0)
        {
            ShowTimeLeft(left);
            yield return Wait.Frame;
        }

        Log.Info("[OneMoreChancePanel] The countdown has run out.");
        Input.IgnorePressesFor(LateClickSeconds);
        OnGameOverButtonClick();
    }

    void ShowTimeLeft(float seconds)
    {
        _imageCounter.FillAmount = seconds / timeWait;
        _textCounter?.Value = ((int)(seconds / timerPerCounter) + 1).ToString(CultureInfo.InvariantCulture);
    }
}
