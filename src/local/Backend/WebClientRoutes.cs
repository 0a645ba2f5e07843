/*
 * Answers the web client with fixed replies, apart from the user id, which is read from the shared
 * player at each request and so reflects the latest status call.
 */
namespace Bumpvale.Local;

/// <summary>The web client's endpoints, for a player of whom nothing more is required.</summary>
sealed class WebClientRoutes(BackendPlayer player)
{
    static string[] Game => ["packageId", "gameVersion"];

    /// <summary>
    /// The userId must be present and not empty, but it is not compared with the player's own.
    /// </summary>
    static string[] GameAndUser => [.. Game, "userId"];

    public IEnumerable<Route> Routes =>
    [
        StrictRoute.Get("webclient/get-userid", Game, _ => BackendResponse.Json(
            new { userId = player.UserId, market = "local", platform = "ANDROID" })),
        StrictRoute.Get("webclient/user-status", GameAndUser, _ => BackendResponse.Ok(
            """{"requiredDataFields":[],"verifications":[]}""")),
        StrictRoute.Post("webclient/register-user", GameAndUser, _ => BackendResponse.Ok()),
        StrictRoute.Post("webclient/user-data", GameAndUser, _ => BackendResponse.Ok()),
        StrictRoute.Post("webclient/gps-location", GameAndUser, _ => BackendResponse.Ok()),
    ];
}
