using Quorvant.Gameapi.Offers;
using static QuorvantSDK.RewardBonusEventType;

namespace QuorvantSDK;

/// <summary>Carries the requests of the <see cref="RewardBonus"/> channel to the server and to the screen.</summary>
public sealed class RewardBonusHandler : QVMetaComponent
{
    static readonly AppLocal<int> OpenPopups = new();

    public required UIGameEvent _UIEvent;
    public required AD _AD;
    public required APIService _APIService;

    public static bool IsPopupOpened => OpenPopupCount > 0;

    public override string componentName => "RewardBonus";

    /// <summary>Kept by the popups. A game can end, and open its popup, behind the welcome-back one.</summary>
    internal static ref int OpenPopupCount => ref OpenPopups.Value;

    public override void OnEventRaised(object? payload, Action? onComplete)
    {
        var request = Expect<RewardBonusEventData>(payload);
        RunUnawaited(request.eventType switch
        {
            CheckInactivityBonus => CheckInactivity(Answer),
            ClaimInactivityBonus => Claim(OfferType.PocGamesInactivity, request.placementId, Answer),
            DismissInactivityBonus => Dismiss(OfferType.PocGamesInactivity, Answer),
            CheckMidSessionsBonus => CheckSession(request, isMidSession: true),
            CheckEndSessionBonus => CheckSession(request, isMidSession: false),
            ClaimMidSessionsBonus or ClaimEndSessionBonus =>
                Claim(OfferType.PocGamesMidSessionBonus, request.placementId, Answer),
            DismissMidSessionBonus or DismissEndSessionBonus => Dismiss(OfferType.PocGamesMidSessionBonus, Answer),
            _ => throw new ArgumentOutOfRangeException(nameof(payload), request.eventType, "Unknown request."),
        });

        void Answer(bool isSuccess)
        {
            request.isSuccess = isSuccess;
            onComplete?.Invoke();
        }
    }

    /// <summary>An error ends that flow only, and is logged.</summary>
    static async void RunUnawaited(Task flow)
    {
        try
        {
            await flow;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    async Task CheckInactivity(Action<bool> answer)
    {
        var data = new UIPopupInactivityBonusPanelData
        {
            title = RewardBonusController.InactivityPopupHeadline.Value,
            body = RewardBonusController.InactivityPopupBody.Value,
            coinCounter = RewardBonusController.InactivityPopupCoinCounter.Value,
        };
        var status = await _APIService.GetInactivityRewardOfferStatus();
        if (IsPopupOpened)
            return;

        if (status.RewardedOffer is { } offer)
            Show(data, offer, offer.PocGamesInactivityConfiguration?.PlacementId);
        answer(status.ShouldShow);
    }

    async Task CheckSession(RewardBonusEventData request, bool isMidSession)
    {
        var data = new UIPopupMidEndSessionsBonusPanelData
        {
            isMidSession = isMidSession,
            title = RewardBonusController.MidGamePopupHeadline.Value,
            body = RewardBonusController.MidGamePopupBody.Value,
            coinCounter = RewardBonusController.MidGamePopupCoinCounter.Value,
            closeDelay = RewardBonusController.MidGamePopupCloseDelay.Value,
            OnCancelCallback = request.onCancel,
            OnSuccessCallback = request.onSuccess,
        };
        var status = await (isMidSession
            ? _APIService.GetMidRewardOfferStatus()
            : _APIService.GetEndRewardOfferStatus());
        if (status.RewardedOffer is { } offer)
            Show(data, offer, offer.PocGamesMidSessionBonusConfiguration?.PlacementId);
        else
            request.onCancel?.Invoke();
    }

    void Show(UIPopupBonusPanelData data, UserOffer offer, string? placementId)
    {
        _UIEvent.OpenPanel(data);
        data.CoinAmount.Value = offer.CoinsToEarn;
        data.PlacementId = placementId ?? "";
    }

    async Task Claim(OfferType type, string placementId, Action<bool> answer)
    {
        if (await _AD.ShowRewarded("", placementId))
        {
            answer(await _APIService.ClaimRewardOffer(type, isAdSuccess: true));
            return;
        }

        await _APIService.DismissRewardOffer(type);
        answer(false);
    }

    async Task Dismiss(OfferType type, Action<bool> answer) => answer(await _APIService.DismissRewardOffer(type));
}
