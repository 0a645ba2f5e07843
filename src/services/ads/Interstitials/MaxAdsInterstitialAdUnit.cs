/*
 * Ties the shared interstitial cycle to one ad unit id, by turning the mediation's events into
 * status changes and sending it the load and show requests.
 */
namespace VXKit.Ads;

/// <summary>Interstitials from a single ad unit id. With an empty id it never starts.</summary>
public sealed class MaxAdsInterstitialAdUnit(SettingInterstitial settings, AdUnitServices services)
    : InterstitialAdUnit(settings, services)
{
    static readonly AppLocal<Action?> StartShowing = new();

    /// <summary>Raised just before the mediation is asked to show.</summary>
    public static event Action OnStartShowing
    {
        add => StartShowing.Value += value;
        remove => StartShowing.Value -= value;
    }

    private protected override bool CanTryToShow => Ads.IsReady(Identifier);

    public override void Initialize()
    {
        // Leaving before the base call means no subscriptions and no first load.
        if (!isIdentifierValid)
        {
            AdsUtils.Trace("Interstitial id not valid!");
            return;
        }

        Subscriptions.OnLoaded(Ads, _ => OnLoaded());
        Subscriptions.OnLoadFailed(Ads, _ => Reload());
        // Without this, a failed display would hold the status at SHOWING until the delayed
        // recovery.
        Subscriptions.OnDisplayFailed(Ads, _ => OnShowEnded());
        base.Initialize();
    }

    public override bool IsLoaded()
    {
        // Asking also brings the status up to date when the mediation is ready.
        if (Ads.IsReady(Identifier))
            OnLoaded();
        return Status == AdStatus.LOADED;
    }

    private protected override void RequestLoad() => Loader.LoadInterstitial(Identifier);

    private protected override void RequestShow(string placement)
    {
        // OnShowEnded starts the audio again.
        IosCompabilityController.StopAudio();
        StartShowing.Value?.Invoke();
        if (string.IsNullOrEmpty(placement))
            Ads.Show(Identifier);
        else
            Ads.Show(Identifier, placement, customData: "");
    }

    private protected override void OnDisplayed()
    {
        // The base call must come first: it sets NOT_LOADED, without which Load does nothing.
        base.OnDisplayed();
        Load();
    }
}
