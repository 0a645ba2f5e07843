using Bumpvale.Local;
using VXKit.Ads;

namespace Bumpvale.Harness;

/// <summary>What a player does with advertisements, by pointer input, and how the stand-ins answer.</summary>
public static class AdScript
{
    const int FramesToReturn = 3;

    public static TestSetup WithAds(this TestSetup setup, AdsSection section) =>
        setup.WithLocalServices(AdsSection.Name, section);

    public static void SetAds(this TestApp app, AdsSection section) => app.SetLocalServices(AdsSection.Name, section);

    /// <summary>Advertising starts, but nothing ever loads.</summary>
    public static TestSetup WithoutAdFill(this TestSetup setup) => setup.WithAds(new() { NoFill = ["*"] });

    /// <summary>Lets interstitials come at any time.</summary>
    public static TestSetup WithoutAdIntervals(this TestSetup setup) => setup
        .WithRemote(IntervalsSetting.KEY_REMOTE_INTER_DELAY_FIRST, 0)
        .WithRemote(IntervalsSetting.KEY_REMOTE_INTER_DELAY, 0);

    /// <summary>Runs frames until an interstitial and a rewarded advertisement could both be shown.</summary>
    public static void RunUntilAdsLoaded(this TestApp app) => app.RunUntil(() => AdNetworksManager.instance is { } ads
        && ads.IsInterstitialLoaded() && ads.RewardedVideoLoaded() && ads.IsCanShowAds());

    /// <summary>Runs frames until a full-screen advertisement covers the app.</summary>
    public static Placard AwaitPlacard(this TestApp app, float limitSeconds = 10)
    {
        app.RunUntil(() => Placard.Current is not null && app.App.IsPaused, limitSeconds);
        return Placard.Current!;
    }

    /// <summary>
    /// Waits for a placard of any kind, watches it to its end and closes it. Its callbacks have run afterwards.
    /// </summary>
    public static void WatchAd(this TestApp app) => app.LeaveBy(Placard.CloseButton);

    /// <summary>
    /// Waits for a rewarded placard and leaves it without the reward. Its callbacks have run afterwards.
    /// </summary>
    public static void LeaveAdEarly(this TestApp app) => app.LeaveBy(Placard.LeaveButton);

    static void LeaveBy(this TestApp app, string button)
    {
        app.AwaitPlacard();
        app.Tap(button);
        app.Step(FramesToReturn);
    }
}
