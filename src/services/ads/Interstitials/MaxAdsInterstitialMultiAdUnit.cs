namespace VXKit.Ads;

/// <summary>Interstitials from several ad unit ids, of which the earliest that has loaded is shown.</summary>
public sealed class MaxAdsInterstitialMultiAdUnit(SettingInterstitial settings, AdUnitServices services)
    : InterstitialAdUnit(settings, services)
{
    static readonly AppLocal<Action?> StartShowing = new();

    AdRotator? rotator;

    /// <summary>Raised just before the rotator is asked to show.</summary>
    public static event Action OnStartShowing
    {
        add => StartShowing.Value += value;
        remove => StartShowing.Value -= value;
    }

    // A rotator with nothing loaded reports a display failure.
    private protected override bool CanTryToShow => rotator is not null;

    public override void Initialize()
    {
        rotator = new(Settings.Identifiers, AdUnitType.interstitial);
        rotator.OnAdLoadedEvent += OnLoaded;
        rotator.OnAdLoadFailedEvent += Reload;
        rotator.OnAdDisplayFailedEvent += OnShowEnded;
        base.Initialize();
    }

    public override bool IsLoaded() => rotator is { IsLoaded: true };

    public override void Dispose()
    {
        base.Dispose();
        rotator?.OnAdLoadedEvent -= OnLoaded;
        rotator?.OnAdLoadFailedEvent -= Reload;
        rotator?.OnAdDisplayFailedEvent -= OnShowEnded;
    }

    protected override bool IsOwnEvent(string adUnitId) => rotator!.IsThisAdUnit(adUnitId);

    private protected override void RequestLoad()
    {
        rotator!.Load();

        // An id that is loaded already is not requested again, so no event would end the loading.
        if (rotator.IsLoaded)
            OnLoaded();
    }

    private protected override void RequestShow(string placement)
    {
        StartShowing.Value?.Invoke();
        rotator!.Show(placement);
    }
}
