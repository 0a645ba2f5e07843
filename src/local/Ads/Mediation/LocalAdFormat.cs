using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>
/// What all formats of the mediation stand-in share. As it is, a format that never has anything to say.
/// </summary>
public class LocalAdFormat : IAdFormat
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>The extra parameters of either kind that the app has set.</summary>
    public Dictionary<(string AdUnitId, string Key), object> Extras { get; } = [];

    public void SetLocalExtraParameter(string adUnitId, string key, object value) => Extras[(adUnitId, key)] = value;

    /// <summary>Reports a failure now, whether or not the unit is loading.</summary>
    public void RaiseLoadFailed(string adUnitId, AdError error) => LoadFailed?.Invoke(adUnitId, error);

    private protected void RaiseLoaded(AdInfo ad) => Loaded?.Invoke(ad.AdUnitIdentifier, ad);

    private protected void PostClicked(AdInfo ad) => App.Post(() => Clicked?.Invoke(ad.AdUnitIdentifier, ad));

    private protected void PostRevenue(AdInfo ad) => App.Post(() => RevenuePaid?.Invoke(ad.AdUnitIdentifier, ad));
}
