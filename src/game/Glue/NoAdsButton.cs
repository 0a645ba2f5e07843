using VXKit.Ads;

/// <summary>Delivers the purchase that switches advertisements off.</summary>
public sealed class NoAdsButton : Component
{
    public void BuyNoAds()
    {
        if (AdNetworksManager.instance is { } ads)
            ads.DisableAds();
        else
            AdsUtils.AdsEnabled = false;
    }
}
