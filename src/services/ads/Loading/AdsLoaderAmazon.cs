/*
 * Puts a header-bid request in front of the loads that AdsLoaderNormal then performs. Each format
 * has a Slot, which holds its bid size and whether it has bid yet. When a bid is due, the caller's
 * load waits as a delegate and runs once the bidding service answers, with a bid or with an error.
 */
using Bumpvale.Platform;

namespace VXKit.Ads;

/// <summary>
/// Asks for a header bid before every banner and before the first load of each video format, and hands the bid, or the
/// error, to the mediation.
/// </summary>
public sealed class AdsLoaderAmazon(string bannerSlotId, string interstitialSlotId, string rewardedVideoSlotId)
    : IAdsLoader
{
    const string Mediator = "MaxAds";

    readonly AdsLoaderNormal _plain = new();
    readonly Slot _banner = new(BidFormat.Banner, bannerSlotId, "banner", defaultHeight: 50);
    readonly Slot _interstitial = new(BidFormat.Video, interstitialSlotId, "inter", defaultHeight: 480);
    readonly Slot _rewarded = new(BidFormat.Video, rewardedVideoSlotId, "rewarded", defaultHeight: 480);

    static IAdMediation Mediation => App.Get<IAdMediation>();

    public void CreateBanner(string identifier, BannerPosition pos) => _banner.Bid(Mediation.Banner, identifier, () =>
    {
        _plain.CreateBanner(identifier, pos);
        Mediation.Banner.SetBackgroundColor(identifier, Color.Black);
    });

    public void LoadInterstitial(string identifier) =>
        _interstitial.BidOnce(Mediation.Interstitial, identifier, () => _plain.LoadInterstitial(identifier));

    public void LoadRewardedAd(string identifier) =>
        _rewarded.BidOnce(Mediation.Rewarded, identifier, () => _plain.LoadRewardedAd(identifier));

    sealed class Slot(BidFormat format, string slotId, string remoteName, int defaultHeight)
    {
        /// <summary>
        /// For the interstitial slot the keys are amazon_inter_width and amazon_inter_height, with
        /// 320 by 480 as defaults.
        /// </summary>
        readonly FirebaseRemoteCachedValue<int> _width = new($"amazon_{remoteName}_width", 320);
        readonly FirebaseRemoteCachedValue<int> _height = new($"amazon_{remoteName}_height", defaultHeight);
        bool _hasBid;

        public void BidOnce(IAdFormat ads, string identifier, Action load)
        {
            if (_hasBid)
                load();
            else
                Bid(ads, identifier, load);
        }

        public void Bid(IAdFormat ads, string identifier, Action load)
        {
            // Set at the request, not at the answer, so a second video load that comes while the
            // bid is pending goes straight through. The flag is the slot's, not the id's: after id
            // A has bid, the first load of id B skips the bid.
            _hasBid = true;
            App.Get<IHeaderBidding>().RequestBid(
                new(format, _width.Value, _height.Value, slotId, Mediator),
                response => LoadWith("amazon_ad_response", response),
                error => LoadWith("amazon_ad_error", error));

            void LoadWith(string key, object answer)
            {
                ads.SetLocalExtraParameter(identifier, key, answer);
                load();
            }
        }
    }
}
