namespace Bumpvale.Local;

/// <summary>Where the user is, and the two ends of the tracking prompt.</summary>
sealed class ConsentRoutes(LocalServicesFile services)
{
    public IEnumerable<Route> Routes =>
    [
        Answer("tessaro/location/attributes", () => new { useGdpr = Region.Gdpr, isUs = Region.Ccpa }),
        Answer("tessaro/location/gdprState", () => new { useGdpr = Region.Gdpr }),
        Answer("ip-handler", () => new { isCalifornia = Region.Ccpa }) with { IsPublic = true },
        StrictRoute.Get("ios/att-consent-configuration", ["packageId", "gameVersion", "idfv"], PrePrompt),
        StrictRoute.Post("ios/track-consent", ["packageId", "gameVersion"], _ => BackendResponse.Ok()),
    ];

    RegionSection Region => services.Section<RegionSection>(RegionSection.Name);

    static Route Answer(string path, Func<object> reply) => StrictRoute.Get(path, [], _ => BackendResponse.Json(reply()));

    BackendResponse PrePrompt(BackendRequest request) => BackendResponse.Json(new
    {
        userId = request.Query("idfv"),
        configurationId = services.Section<ConsentSection>(ConsentSection.Name).PrePromptVariant,
    });
}
