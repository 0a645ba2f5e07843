/*
 * Connects the shared bonus popup to the inactivity offer: the base class calls Claim or Dismiss,
 * and ends the popup when onAnswered is invoked.
 */
namespace QuorvantSDK;

/// <summary>The welcome-back offer.</summary>
public sealed class UIPopupInactivityBonusPanelController
    : UIPopupBonusPanelControllerBase<UIPopupInactivityBonusPanelData>
{
    protected override string DefaultCoinCounter => RewardBonusController.InactivityPopupCoinCounter.defaultValue;

    /// <summary>
    /// The cast drops the fraction, so 12.9 claims 12, matching the button's label.
    /// </summary>
    protected override void Claim(UIPopupInactivityBonusPanelData data, Action<bool> onAnswered) =>
        _rewardBonus.ClaimInactivityOffer(onAnswered, data.PlacementId, (int)data.CoinAmount.Value);

    protected override void Dismiss(UIPopupInactivityBonusPanelData data, Action<bool> onAnswered) =>
        _rewardBonus.DismissInactivityOffer(onAnswered);
}
