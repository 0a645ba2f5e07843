using static QuorvantSDK.RewardBonusEventType;

namespace QuorvantSDK;

public enum RewardBonusEventType
{
    CheckInactivityBonus = 0,
    ClaimInactivityBonus = 1,
    DismissInactivityBonus = 2,
    CheckMidSessionsBonus = 3,
    ClaimMidSessionsBonus = 4,
    DismissMidSessionBonus = 5,
    CheckEndSessionBonus = 6,
    ClaimEndSessionBonus = 7,
    DismissEndSessionBonus = 8,
}

/// <summary>A request on the <see cref="RewardBonus"/> channel.</summary>
public sealed record RewardBonusEventData(RewardBonusEventType eventType)
{
    /// <summary>The answer, which the handler writes before it calls the completion.</summary>
    public bool isSuccess;

    /// <summary>The amount that the claiming popup shows. The server pays its own figure.</summary>
    public int coinsAmount;

    public string placementId = "";
    public Action? onCancel;
    public Action? onSuccess;
}

/// <summary>The channel for checking, claiming and dismissing reward bonuses.</summary>
public sealed class RewardBonus : GameEvent
{
    /// <param name="onComplete">Learns whether there is an offer, whose popup is then open.</param>
    public void CheckInactivityOffer(Action<bool>? onComplete) => Ask(new(CheckInactivityBonus), onComplete);

    public void ClaimInactivityOffer(Action<bool>? onComplete, string placementId, int coinAmount) =>
        Claim(ClaimInactivityBonus, onComplete, placementId, coinAmount);

    public void DismissInactivityOffer(Action<bool>? onComplete) => Ask(new(DismissInactivityBonus), onComplete);

    /// <summary>One of the callbacks runs when the offer has been claimed, refused or found missing.</summary>
    public void CheckMidSessionsOffer(Action? successCallback, Action? failCallback) =>
        Check(CheckMidSessionsBonus, successCallback, failCallback);

    public void ClaimMidSessionsOffer(Action<bool>? onComplete, string placementId, int coinAmount) =>
        Claim(ClaimMidSessionsBonus, onComplete, placementId, coinAmount);

    public void DismissMidSessionOffer(Action<bool>? onComplete) => Ask(new(DismissMidSessionBonus), onComplete);

    /// <inheritdoc cref="CheckMidSessionsOffer"/>
    public void CheckEndSessionsOffer(Action? successCallback, Action? failCallback) =>
        Check(CheckEndSessionBonus, successCallback, failCallback);

    public void ClaimEndSessionsOffer(Action<bool>? onComplete, string placementId, int coinAmount) =>
        Claim(ClaimEndSessionBonus, onComplete, placementId, coinAmount);

    public void DismissEndSessionOffer(Action<bool>? onComplete) => Ask(new(DismissEndSessionBonus), onComplete);

    void Check(RewardBonusEventType type, Action? onSuccess, Action? onCancel) =>
        Raise(new RewardBonusEventData(type) { onSuccess = onSuccess, onCancel = onCancel });

    void Claim(RewardBonusEventType type, Action<bool>? onComplete, string placementId, int coinAmount) =>
        Ask(new(type) { placementId = placementId, coinsAmount = coinAmount }, onComplete);

    void Ask(RewardBonusEventData request, Action<bool>? onComplete) =>
        Raise(request, () => onComplete?.Invoke(request.isSuccess));
}
