using VXKit.Ads;

namespace Plinkara.Scripts;

/// <summary>What the screens ask of advertising. With that service switched off, no video is ever ready.</summary>
public static class GameAds
{
    public static bool IsRewardedLoaded => AdNetworksManager.instance?.RewardedVideoLoaded() ?? false;

    /// <param name="onResult">Gets true when the video was watched to its end.</param>
    public static void ShowRewarded(string placement, Action<bool> onResult)
    {
        if (AdNetworksManager.instance is { } ads)
            ads.ShowRewardedVideo(onResult, placement: placement);
        else
            onResult(false);
    }

    public static void HideBanner() => AdNetworksManager.instance?.HideBanner();
}
