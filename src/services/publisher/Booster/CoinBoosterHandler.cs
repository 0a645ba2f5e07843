using Bumpvale.Platform;
using VXKit.Ads;

namespace Quorvant.Meta;

/// <summary>
/// The coin booster's configuration, and the running booster, whose clock stands still during full-screen
/// advertisements. Nothing is stored: a restart ends the booster.
/// </summary>
public sealed class CoinBoosterHandler() : ConfiguredHandler("android/coins-booster-configuration", valueCount: 2)
{
    const float Multiplier = 1.5f;

    float _adStartedTime;

    public override bool IsOn => IsReady && BoosterDuration >= 1 && BoosterPopUpTime >= 1;

    /// <summary>Only its sign counts: below 1, the booster is not offered.</summary>
    public int BoosterPopUpTime { get; private set; }

    /// <summary>In seconds.</summary>
    public int BoosterDuration { get; private set; }

    /// <summary>The running booster, if there is one.</summary>
    public CoinBoosterData? CoinBoosterData { get; private set; }

    public bool IsPausedForAds { get; private set; }

    static IFullScreenAds[] FullScreenFormats =>
        [App.Get<IAdMediation>().Interstitial, App.Get<IAdMediation>().Rewarded];

    /// <summary>Starts a booster, in place of one that runs.</summary>
    public void AddBoosterData()
    {
        Unsubscribe();
        CoinBoosterData = new(Time.Unscaled, BoosterDuration, Multiplier);
        Subscribe();
    }

    /// <summary>Ends the booster. Another is offered only after the configuration has been fetched again.</summary>
    public void ResetBoosterData()
    {
        (CoinBoosterData, IsReady, Parameters) = (null, false, "");
        Unsubscribe();
    }

    public override void Dispose() => Unsubscribe();

    protected override void Take(int index, int value)
    {
        if (index == 0)
            BoosterPopUpTime = value;
        else
            BoosterDuration = value;
    }

    void Subscribe()
    {
        MaxAdsInterstitialAdUnit.OnStartShowing += OnAdStarted;
        MaxAdsInterstitialMultiAdUnit.OnStartShowing += OnAdStarted;
        MaxAdsRewardedAdUnitNew.OnStartShowing += OnAdStarted;
        foreach (var format in FullScreenFormats)
        {
            format.Hidden += OnAdEnded;
            format.DisplayFailed += OnAdEnded;
        }
    }

    void Unsubscribe()
    {
        MaxAdsInterstitialAdUnit.OnStartShowing -= OnAdStarted;
        MaxAdsInterstitialMultiAdUnit.OnStartShowing -= OnAdStarted;
        MaxAdsRewardedAdUnitNew.OnStartShowing -= OnAdStarted;
        foreach (var format in FullScreenFormats)
        {
            format.Hidden -= OnAdEnded;
            format.DisplayFailed -= OnAdEnded;
        }
        IsPausedForAds = false;
    }

    void OnAdStarted() => (IsPausedForAds, _adStartedTime) = (true, Time.Unscaled);

    void OnAdEnded(string adUnitId, object details)
    {
        // An advertisement whose start was not seen has no length to give back.
        if (IsPausedForAds)
            CoinBoosterData?.Compensate(Time.Unscaled - _adStartedTime);
        (IsPausedForAds, _adStartedTime) = (false, 0);
    }
}
