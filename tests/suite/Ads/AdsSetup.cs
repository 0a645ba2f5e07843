/*
 * Gives the advertising tests their starting setup, launches that wait for a given stage, and
 * shortcuts into the running app. A test refines Services, calls Loaded or Initialized, and
 * disposes the app it gets back. Manager and Mediation are looked up at each use, so they follow a
 * restart.
 */
using Bumpvale.Local;
using VXKit.Ads;

namespace Bumpvale.Tests.Ads;

/// <summary>What the advertising tests share.</summary>
static class AdsSetup
{
    public static readonly AdUnitsSection Ids = new();

    public static TestSetup Services => TestSetup.Services.HeldInHand();

    public static AdNetworksManager Manager => AdNetworksManager.instance;

    /// <summary>The interstitial unit over several ids, or over one.</summary>
    public static TestSetup Rotating(this TestSetup setup, bool rotates) =>
        setup.WithRemote("ads_dynamic_ad_units_enabled", rotates);

    public static TestApp Loaded(this TestSetup setup)
    {
        var app = TestApp.Start(setup);
        app.RunUntilAdsLoaded();
        return app;
    }

    /// <summary>
    /// Does not wait for a loaded advertisement, so it also suits a setup without fill.
    /// </summary>
    public static TestApp Initialized(this TestSetup setup)
    {
        var app = TestApp.Start(setup);
        app.RunUntil(() => AdNetworksManager.Initialized);
        return app;
    }

    /// <summary>Lets real time pass in one frame, without the app going to the background.</summary>
    public static void Skip(this TestApp app, double seconds) => app.Step(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Waits for a load first, so that calls can follow one another.
    /// </summary>
    public static void WatchInterstitial(this TestApp app, string placement = AdPlacements.Standard)
    {
        app.RunUntil(Manager.IsInterstitialLoaded);
        Manager.ShowInterstitialNoTimers("", placement);
        app.WatchAd();
    }

    public static LocalAdMediation Mediation(this TestApp app) => app.Platform.Ads.Mediation;

    /// <summary>
    /// The pattern matches only a list that is not empty; with nothing recorded the result is null.
    /// </summary>
    public static string? LastValue(this TestApp app, string property) =>
        app.Platform.Analytics.Named(property) is [.., var last] ? last["value"] : null;
}
