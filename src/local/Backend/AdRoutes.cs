/*
 * Serves the ad unit ids and the early-interstitial switch from the "adUnits" section, whose
 * properties carry default values. AdRoutes hands its routes to Backend, which matches the path,
 * checks credentials unless the route is public, and then calls the handler. The handlers ask for
 * the section while answering, not when the routes are built.
 */
namespace Bumpvale.Local;

/// <summary>
/// The section "adUnits" of <c>local-services.json</c>: what the built-in backend decides about advertising.
/// </summary>
public sealed record AdUnitsSection
{
    public const string Name = "adUnits";

    public string Banner { get; init; } = "server-banner";

    public string Rewarded { get; init; } = "server-rewarded";

    public string Interstitial { get; init; } = "server-inter-base";

    public string InterstitialHigh { get; init; } = "server-inter-high";

    public string InterstitialMedium { get; init; } = "server-inter-medium";

    public bool ShowEarlyInterstitial { get; init; }
}

/// <summary>The player's ad unit ids, their public fallback file, and the early interstitial.</summary>
sealed class AdRoutes(LocalServicesFile services)
{
    static string[] Game => ["packageId", "gameVersion"];

    public IEnumerable<Route> Routes =>
    [
        StrictRoute.Get("get/adUnitIds", Game, Ids),
        StrictRoute.Get("conf/default_ad_unit_ids_*", [], Ids) with { IsPublic = true },
        StrictRoute.Get(
            "get/shouldShowEarlyInterstitial",
            Game,
            _ => BackendResponse.Json(new { show = Section.ShowEarlyInterstitial })),
    ];

    AdUnitsSection Section => services.Section<AdUnitsSection>(AdUnitsSection.Name);

    /// <summary>
    /// The member names are the JSON keys, because BackendResponse.Json spells them as declared;
    /// renaming one changes what the client receives.
    /// </summary>
    BackendResponse Ids(BackendRequest request) => BackendResponse.Json(new
    {
        banner_ad_unit_id = Section.Banner,
        rewarded_ad_unit_id = Section.Rewarded,
        interstitial_ad_unit_id = Section.Interstitial,
        interstitial_high_ad_unit_id = Section.InterstitialHigh,
        interstitial_medium_ad_unit_id = Section.InterstitialMedium,
    });
}
