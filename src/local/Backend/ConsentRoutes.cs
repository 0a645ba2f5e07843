/*
 * Answers questions about the user's region, serves the consent panel's text and handles both
 * calls of the tracking prompt. Answer wraps a reply function in a GET route and runs it for each
 * request, so region values are fetched then and not when the routes are built. One Ccpa flag
 * feeds both isUs and isCalifornia. The panel text is fixed, and a posted consent is acknowledged
 * with "{}" and not stored.
 */
namespace Bumpvale.Local;

/// <summary>Where the user is, the texts of the in-house consent panel, and both ends of the tracking prompt.</summary>
sealed class ConsentRoutes(LocalServicesFile services)
{
    public IEnumerable<Route> Routes =>
    [
        Answer("tessaro/location/attributes", () => new { useGdpr = Region.Gdpr, isUs = Region.Ccpa }),
        Answer("tessaro/location/gdprState", () => new { useGdpr = Region.Gdpr }),
        Answer("ip-handler", () => new { isCalifornia = Region.Ccpa }) with { IsPublic = true },
        Answer("docs/gdpr_consent.json", PanelTexts) with { IsPublic = true },
        Answer("gdpr_consent_games_2/gdpr_game_data_partner.json", PanelTexts) with { IsPublic = true },
        StrictRoute.Get("ios/att-consent-configuration", ["packageId", "gameVersion", "idfv"], PrePrompt),
        StrictRoute.Post("ios/track-consent", ["packageId", "gameVersion"], _ => BackendResponse.Ok()),
    ];

    RegionSection Region => services.Section<RegionSection>(RegionSection.Name);

    static Route Answer(string path, Func<object> reply) =>
        StrictRoute.Get(path, [], _ => BackendResponse.Json(reply()));

    static object PanelTexts() => new
    {
        data = new[]
        {
            new
            {
                name = "main_text",
                text = "With your consent, we and our partners use data from your device to find faults, to improve "
                    + "the game and to show advertisements that suit you. The game is the same without it, and you "
                    + "can change your mind in the settings at any time.",
            },
        },
    };

    /// <summary>
    /// The idfv from the query is echoed as the userId, while the variant comes from the consent
    /// section.
    /// </summary>
    BackendResponse PrePrompt(BackendRequest request) => BackendResponse.Json(new
    {
        userId = request.Query("idfv"),
        configurationId = services.Section<ConsentSection>(ConsentSection.Name).PrePromptVariant,
    });
}
