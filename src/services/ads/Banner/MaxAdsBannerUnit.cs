/*
 * Creates the banner, shows and hides it, and keeps count of its shows and clicks. Status goes
 * from NOT_INITIALIZED to LOADING, then between LOADED and SHOWING, while _isShow separately
 * remembers whether the banner is wanted. Show records the wish and acts only on a loaded banner;
 * OnLoaded carries out a wish left waiting. The dark strip behind the banner is switched along
 * with it where the settings ask for that.
 */
using Bumpvale.Platform;

namespace VXKit.Ads;

/// <summary>The app's one banner. A show that comes before the banner has loaded is kept until it has.</summary>
public sealed class MaxAdsBannerUnit(SettingsBanner settings, AdUnitServices services)
    : AdUnit<SettingsBanner>(settings, services, AdUnitType.banner), IBanner, IAdUnit
{
    /// <summary>In density-independent units.</summary>
    internal const float Width = 320;

    bool _isShow;

    static IBannerAds Ads => App.Get<IAdMediation>().Banner;

    public override void Initialize()
    {
        if (Status != AdStatus.NOT_INITIALIZED || !isIdentifierValid)
            return;

        Status = AdStatus.LOADING;
        // Subscribed before CreateBanner, so that the first answer to the load is not missed.
        Subscriptions.OnLoaded(Ads, _ => OnLoaded());
        Subscriptions.OnLoadFailed(Ads, _ => Status = AdStatus.NOT_LOADED);
        Subscriptions.OnClicked(Ads, _ => CounterClick.Add());
        Loader.CreateBanner(Identifier, Settings.position);
        if ((Settings.isShowBannerOverlay || Settings.isShowBannerOverlayAlways) && AdsUtils.AdsEnabled)
            BannerOverlay.instance?.SetState(true);
        // The banner is still loading here, so this normally only records the wish, which OnLoaded
        // then fulfils.
        if (Settings.isShowOnInit)
            Show();
    }

    public void Show()
    {
        if (!AdsUtils.AdsEnabled)
            return;
        if (AdsUtils.IsFraudBlocked)
        {
            // Withdraws the wish as well, or the next load would try to show the banner again.
            _isShow = false;
            return;
        }

        if (Status == AdStatus.SHOWING || !IsAllowedByDailyCap)
            return;

        _isShow = true;
        if (Status != AdStatus.LOADED)
            return;

        if (Settings.isShowBannerOverlay)
            BannerOverlay.instance?.SetState(true);
        Status = AdStatus.SHOWING;
        Ads.Show(Identifier);
    }

    public void Hide()
    {
        if (Status == AdStatus.NOT_INITIALIZED)
            return;

        _isShow = false;
        Ads.Hide(Identifier);
        Status = AdStatus.LOADED;

        // Asking for the instance would create the strip, and a new strip is visible.
        if (BannerOverlay.isInited)
            BannerOverlay.instance.SetState(false);
    }

    public override void Dispose()
    {
        if (Status == AdStatus.NOT_INITIALIZED)
            return;

        base.Dispose();
        Ads.Destroy(Identifier);
        Status = AdStatus.NOT_INITIALIZED;
    }

    // Every refresh comes here too, and counts as a show.
    void OnLoaded()
    {
        // Set even when the banner was on screen before the refresh: Show returns early on
        // SHOWING, and would not reach the SDK again.
        Status = AdStatus.LOADED;
        if (!IsAllowedByDailyCap)
        {
            Hide();
        }
        else if (_isShow)
        {
            CounterShow.Add();
            Show();
        }
    }
}
