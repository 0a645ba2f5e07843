/*
 * Runs the bonus popup shown during or after a game, adding a delayed close button and an expiry
 * countdown to the base class's claim and dismissal. Init takes the close delay from the panel's
 * data and the expiry time from remote configuration, while OnEnabled hides the button and records
 * the start time. OnFrame then reveals the button and counts the offer down, and expiry takes the
 * same path as a click on close. OnDisabled stops the tweens and restores the button's scale and
 * pivot for the next opening.
 */
using System.Globalization;
using static QuorvantSDK.AnimationTween;

namespace QuorvantSDK;

/// <summary>The offer during a game and at its end. Its close button comes late, and it may expire.</summary>
public sealed class UIPopupMidEndSessionsBonusController
    : UIPopupBonusPanelControllerBase<UIPopupMidEndSessionsBonusPanelData>
{
    const float CloseButtonStartScale = 0.7f;
    const float CloseButtonGrowSeconds = 0.25f;
    const float CloseButtonFadeSeconds = 0.125f;

    public AnimationTween _closeButtonTween = null!;
    public SceneObject _closeButtonRect = null!;
    public CanvasGroup _closeButtonCanvasGroup = null!;
    public Text expirityTimerText = null!;
    public string expirityTimerString = "Offer will expire in {0}";

    float CloseButtonShowDelay = 3;
    float _enabledTime;
    Vector2 _closeButtonOriginalPivot;
    bool _closeButtonShown;
    /// <summary>
    /// Seconds left; null once the offer has expired, which keeps CountDown from dismissing it
    /// again.
    /// </summary>
    float? timeToExpire;

    protected override string DefaultCoinCounter => RewardBonusController.MidGamePopupCoinCounter.defaultValue;

    public override void Init(UIPanelData? data)
    {
        base.Init(data);
        // Data of the wrong type leaves BonusPanelData null, and the delay then becomes 0.
        CloseButtonShowDelay = BonusPanelData?.closeDelay ?? 0;
        expirityTimerText.SceneObject.Active = RewardBonusController.MidGameExpirityTimerEnabled.Value;
        timeToExpire = RewardBonusController.MidGameExpirityTime.Value;
        ShowTimeLeft(timeToExpire.Value);
    }

    protected override void Claim(UIPopupMidEndSessionsBonusPanelData data, Action<bool> onAnswered)
    {
        int coins = (int)data.CoinAmount.Value;
        if (data.isMidSession)
            _rewardBonus.ClaimMidSessionsOffer(onAnswered, data.PlacementId, coins);
        else
            _rewardBonus.ClaimEndSessionsOffer(onAnswered, data.PlacementId, coins);
    }

    protected override void Dismiss(UIPopupMidEndSessionsBonusPanelData data, Action<bool> onAnswered)
    {
        if (data.isMidSession)
            _rewardBonus.DismissMidSessionOffer(onAnswered);
        else
            _rewardBonus.DismissEndSessionOffer(onAnswered);
    }

    /// <summary>
    /// Only a successful claim reaches OnSuccessCallback: a failed claim, a click on close and an
    /// expiry all end in OnCancelCallback.
    /// </summary>
    protected override void OnEnded(UIPopupMidEndSessionsBonusPanelData data, bool isClaimed) =>
        (isClaimed ? data.OnSuccessCallback : data.OnCancelCallback)?.Invoke();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Must read the pivot before ShowCloseButton centres it; OnDisabled puts it back, so
        // reopening reads the same value.
        _closeButtonOriginalPivot = _closeButtonRect.Rect.Pivot;
        _closeButtonRect.Active = _closeButtonShown = false;
        _enabledTime = Time.Now;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _closeButtonTween.StopAllTweens();
        _closeButtonRect.Active = false;
        _closeButtonCanvasGroup.Alpha = 0;
        RestoreCloseButton();
    }

    protected override void OnFrame()
    {
        // Above a paused game the delay would never end, and the player could not leave.
        if (!_closeButtonShown && (Time.Now > _enabledTime + CloseButtonShowDelay || Time.Scale == 0))
            ShowCloseButton();
        if (expirityTimerText.SceneObject.Active && RewardBonusController.MidGameExpirityTimerEnabled.Value)
            CountDown();
    }

    void CountDown()
    {
        // A pending claim freezes the countdown, so the offer cannot expire while its answer is
        // awaited.
        if (IsEnding || timeToExpire is null)
            return;

        timeToExpire -= Time.Delta;
        if (timeToExpire > 0)
        {
            ShowTimeLeft(timeToExpire.Value);
            return;
        }

        timeToExpire = null;
        OnCloseButtonClicked();
    }

    void ShowTimeLeft(float secondsLeft)
    {
        // Cuts off the fraction and stops at zero: 125.9 becomes 125, then 2 and 5, shown as
        // 02m:05s.
        var (minutes, seconds) = Math.DivRem(Math.Max(0, (int)secondsLeft), (int)TimeSpan.SecondsPerMinute);
        string time = FormattableString.Invariant($"{minutes:00}m:{seconds:00}s");
        expirityTimerText.Value = string.Format(CultureInfo.InvariantCulture, expirityTimerString, time);
    }

    void ShowCloseButton()
    {
        _closeButtonRect.Active = _closeButtonShown = true;
        SetCloseButtonPivot(Anchor.Centre);
        _closeButtonTween.AnimateFloat(
            "mid.end.close.scale",
            CloseButtonStartScale,
            1,
            CloseButtonGrowSeconds,
            scale => _closeButtonRect.LocalScale = new(scale),
            RestoreCloseButton,
            EaseType.EaseOut);
        _closeButtonTween.AnimateFloat(
            "mid.end.close.alpha",
            0,
            1,
            CloseButtonFadeSeconds,
            alpha => _closeButtonCanvasGroup.Alpha = alpha,
            ease: EaseType.EaseOut);
    }

    // The scale comes first: moving the pivot of a shrunken button would shift it a little at each opening.
    void RestoreCloseButton()
    {
        _closeButtonRect.LocalScale = Vector2.One;
        SetCloseButtonPivot(_closeButtonOriginalPivot);
    }

    /// <summary>Leaves the button where it is.</summary>
    void SetCloseButtonPivot(Vector2 pivot)
    {
        var rect = _closeButtonRect.Rect;
        // Must run before the new pivot is set, since it needs the difference from the old one.
        // For a width of 100 at scale 0.7, moving the pivot's x from 1 to 0.5 shifts the position
        // by 100 * -0.5 * 0.7 = -35, which cancels the visible jump.
        rect.AnchoredPosition += rect.Size * (pivot - rect.Pivot) * _closeButtonRect.LocalScale;
        rect.Pivot = pivot;
    }
}
