/*
 * Answers advertisement requests by passing them to the ad manager, and sends each result back on
 * the request record itself. Readiness checks complete within the call, while shows give the
 * manager a callback to run.
 */
using VXKit.Ads;

namespace QuorvantSDK;

/// <summary>Carries the requests of the <see cref="AD"/> channel to the ad manager, and its answers back.</summary>
public sealed class ADHandler : QVMetaComponent
{
    public override string componentName => "AD";

    public override void OnEventRaised(object? payload, Action? onComplete)
    {
        var request = Expect<ADEventData>(payload);
        if (AdNetworksManager.instance is not { } ads)
        {
            // With no manager the request must still be completed, or the asker's task would stay
            // pending.
            Answer(false);
            return;
        }

        switch (request.eventType)
        {
            case ADEventType.ShowInterstitial:
                // The completion goes in directly and result stays false, because the channel
                // exposes this request as a plain Task.
                ads.ShowInterstitial(
                    onComplete, request.identifier, request.placement, isForced: true, isSkipTimersCheck: true);
                break;
            case ADEventType.ShowRewarded:
                ads.ShowRewardedVideo(Answer, request.identifier, isForced: true, request.placement);
                break;
            case ADEventType.IsInterstitialReady:
                Answer(ads.IsInterstitialLoaded());
                break;
            case ADEventType.IsRewardedReady:
                Answer(ads.RewardedVideoLoaded());
                break;
        }

        void Answer(bool result)
        {
            request.result = result;
            onComplete?.Invoke();
        }
    }
}
