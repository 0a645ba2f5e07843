namespace Plinkara.Scripts;

/// <summary>What the game asks of advertising. Without that service there is no banner, and no video earns anything.</summary>
public static class GameAds
{
    public static bool IsRewardedLoaded => false;

    /// <summary>In pixels, whether or not one is showing.</summary>
    public static float BannerHeight => 0;

    /// <param name="onResult">Gets true when the video was watched to its end.</param>
    public static void ShowRewarded(string placement, Action<bool> onResult) => onResult(false);

    public static void ShowBannerWhenReady() { }

    public static void HideBanner() { }
}
