/*
 * Answers the unified-id and ramp-id requests with two status flags from the "player" section,
 * tokens made on demand, and three digests of one fixed address. The private Get builds the routes
 * and calls its reply function at each request. NewToken serves both the token and the refresh
 * route, so they share one counter: a first token is "local-token-1" and a refresh after it gives
 * "local-token-2".
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Bumpvale.Local;

/// <summary>The advertising identities: unified-id tokens, and the hashes of a made-up e-mail address.</summary>
sealed class IdentityRoutes(LocalServicesFile services)
{
    const string Email = "player@mail.example";

    static readonly TimeSpan TokenLife = TimeSpan.FromHours(1);
    static readonly TimeSpan RefreshWindow = TimeSpan.FromDays(30);

    /// <summary>
    /// Needs no lock of its own, since Backend runs one route at a time.
    /// </summary>
    int _tokenCount;

    public IEnumerable<Route> Routes =>
    [
        Get("unifiedid/status", () => new { shouldUseUnifiedId = Section.UseUnifiedId }),
        Get("unifiedid/token", NewToken),
        Get("unifiedid/refresh", NewToken),
        Get("rampid/status", () => new { shouldUseRampId = Section.UseRampId }),
        Get("rampid/emailHash", () => new
        {
            SHA256 = Hash(HashAlgorithmName.SHA256),
            SHA1 = Hash(HashAlgorithmName.SHA1),
            MD5 = Hash(HashAlgorithmName.MD5),
        }),
    ];

    PlayerSection Section => services.Section<PlayerSection>(PlayerSection.Name);

    static Route Get(string path, Func<object> reply) =>
        StrictRoute.Get(path, ["packageId", "gameVersion"], _ => BackendResponse.Json(reply()));

    static string Hash(HashAlgorithmName algorithm) =>
        Convert.ToHexStringLower(CryptographicOperations.HashData(algorithm, Encoding.UTF8.GetBytes(Email)));

    static string Stamp(TimeSpan fromNow) => (Time.UtcNow + fromNow).ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// The identity expires after one hour but the refresh window lasts 30 days, and it opens at
    /// once because refreshFrom is the present time.
    /// </summary>
    object NewToken() => new
    {
        advertisingToken = FormattableString.Invariant($"local-token-{++_tokenCount}"),
        identityExpires = Stamp(TokenLife),
        refreshExpires = Stamp(RefreshWindow),
        refreshFrom = Stamp(TimeSpan.Zero),
    };
}
