using Bumpvale.Platform;

namespace VXKit.Ads;

/// <summary>The way by which every load reaches the mediation.</summary>
public interface IAdsLoader
{
    void CreateBanner(string identifier, BannerPosition pos);

    void LoadInterstitial(string identifier);

    void LoadRewardedAd(string identifier);
}

/// <summary>Loads without asking for a bid first.</summary>
public sealed class AdsLoaderNormal : IAdsLoader
{
    static IAdMediation Mediation => App.Get<IAdMediation>();

    public void CreateBanner(string identifier, BannerPosition pos)
    {
        Mediation.Banner.Create(identifier, pos);
        Mediation.Banner.SetWidth(identifier, MaxAdsBannerUnit.Width);
    }

    public void LoadInterstitial(string identifier) => Mediation.Interstitial.Load(identifier);

    public void LoadRewardedAd(string identifier) => Mediation.Rewarded.Load(identifier);
}
