using Bumpvale.Platform;

namespace VXKit.Ads;

/// <summary>The app's and the slots' ids at the header-bidding service.</summary>
public sealed class AmazonIntergatorSettings : SerializableSettings<AmazonIntergatorSettings>
{
    public string amazonAppId = "";
    public string amazonBannerSlotId = "";
    public string amazonInterstitialSlotId = "";
    public string amazonRewardedVideoSlotId = "";
    public string amazonAppIdIos = "";
    public string amazonBannerSlotIdIos = "";
    public string amazonInterstitialSlotIdIos = "";
    public string amazonRewardedVideoSlotIdIos = "";

    /// <summary>Not read: test mode is always off.</summary>
    public bool isTestingEnable;
}

/// <summary>Starts the header-bidding SDK and makes the loader that uses it.</summary>
public sealed class AmazonIntergator
{
    public AmazonIntergator()
    {
        AdsLoader = new AdsLoaderAmazon(AmazonBannerSlotId, AmazonInterstitialSlotId, AmazonRewardedVideoSlotId);
        var bidding = App.Get<IHeaderBidding>();
        bidding.Initialize(AmazonAppId);
        bidding.EnableTesting(false);
        bidding.EnableLogging(false);
    }

    public IAdsLoader AdsLoader { get; }

    public string AmazonAppId => AmazonIntergatorSettings.i.amazonAppId;

    public string AmazonBannerSlotId => AmazonIntergatorSettings.i.amazonBannerSlotId;

    public string AmazonInterstitialSlotId => AmazonIntergatorSettings.i.amazonInterstitialSlotId;

    public string AmazonRewardedVideoSlotId => AmazonIntergatorSettings.i.amazonRewardedVideoSlotId;
}
