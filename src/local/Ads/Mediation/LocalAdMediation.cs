/*
 * Ties the ad formats of the mediation to one inventory and keeps the settings that the app hands
 * over. Initialize answers after a delay, first by its flag and then by its event. The formats do
 * not consult that flag, so they load whether or not the start has finished.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>A mediation whose only network is our own.</summary>
public sealed class LocalAdMediation : IAdMediation
{
    readonly AdInventory _inventory;

    internal LocalAdMediation(AdInventory inventory)
    {
        _inventory = inventory;
        Banner = new(inventory);
        Interstitial = new(AdKind.Interstitial, inventory);
        Rewarded = new(AdKind.Rewarded, inventory);
    }

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public bool? HasUserConsent { get; set; }

    public bool? DoNotSell { get; set; }

    public float ScreenDensity => InsetCanvas.Density;

    public LocalBannerAds Banner { get; }

    public LocalFullScreenAds Interstitial { get; }

    public LocalFullScreenAds Rewarded { get; }

    /// <summary>
    /// A plain base format: nothing here makes it load, so its listeners stay silent.
    /// </summary>
    public IAdEvents MediumRectangle { get; } = new LocalAdFormat();

    /// <summary>The units that the app limited the start to, if it did.</summary>
    public IReadOnlyList<string>? SelectedAdUnitIds { get; private set; }

    public string? UserId { get; private set; }

    public Dictionary<string, string?> ExtraParameters { get; } = [];

    /// <summary>
    /// The explicit versions serve the app through the interface, while the public properties give
    /// the concrete types with their extra members.
    /// </summary>
    IBannerAds IAdMediation.Banner => Banner;

    IFullScreenAds IAdMediation.Interstitial => Interstitial;

    IRewardedAds IAdMediation.Rewarded => Rewarded;

    public void Initialize(IReadOnlyList<string>? adUnitIds = null)
    {
        // Stored at once, before the delayed answer; null means that the app set no limit.
        SelectedAdUnitIds = adUnitIds;
        Time.After(_inventory.Section.AnswerDelaySeconds, () =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public void SetUserId(string userId) => UserId = userId;

    public void SetVerboseLogging(bool enabled) { }

    public void SetExtraParameter(string key, string? value) => ExtraParameters[key] = value;
}
