/*
 * Answers the first-launch and status posts, with the same two handlers for both systems.
 * StrictRoute has already parsed the body into a message when a handler runs. Status also settles
 * the player's id and writes it to the shared BackendPlayer, where the web client's routes read
 * it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Google.Protobuf.WellKnownTypes;
using Quorvant.Gameapi;
using Quorvant.Gameapi.Status;

namespace Bumpvale.Local;

/// <summary>The first-launch report and the player's status.</summary>
sealed class StatusRoutes(LocalServicesFile services, BackendPlayer player)
{
    /// <summary>
    /// A Guid takes exactly 16 bytes, so only the first half of the 32-byte SHA-256 hash is used.
    /// </summary>
    const int GuidBytes = 16;

    static BackendResponse Incomplete => BackendResponse.Error(400, "A field of the request is missing.");

    public IEnumerable<Route> Routes => new[] { "android", "ios" }.SelectMany(system => new[]
    {
        StrictRoute.Post<FirstLaunchRequest>($"{system}/first-launch", FirstLaunch),
        StrictRoute.Post<GameStatusRequest>($"{system}/status/v2", Status),
    });

    /// <summary>
    /// Protobuf gives an absent text field as "" and an absent message field as null, hence the two
    /// kinds of test.
    /// </summary>
    static BackendResponse FirstLaunch(FirstLaunchRequest request) =>
        request is { PackageId: not "", GameVersion: not "", User: not null } ? BackendResponse.Ok() : Incomplete;

    BackendResponse Status(GameStatusRequest request)
    {
        if (request is not { PackageId: not "", GameVersion: not "", User: not null, Platform: not 0 })
            return Incomplete;

        var section = services.Section<PlayerSection>(PlayerSection.Name);
        // An id in the settings wins over the one in the request; only when both are absent is one
        // derived from Idfv, so equal Idfv values give equal ids.
        player.UserId = section.UserId ?? IdOf(request.User);
        return BackendResponse.Ok(GameApiJson.Print(new GameStatusResponse
        {
            UserId = player.UserId,
            AdVariant = section.AdVariant,
            IsHt = section.HighlyTrusted,
            GameVariables = GameApiJson.Parse<Struct>(JsonSerializer.Serialize(section.GameVariables)),
            AccountBalance = new() { CoinsBalance = player.Balance },
        }));
    }

    /// <summary>Derived rather than stored, so that a device is the same user at every launch.</summary>
    static string IdOf(UserIds user) => string.IsNullOrEmpty(user.UserId)
        ? new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(user.Idfv ?? "")).AsSpan(0, GuidBytes)).ToString()
        : user.UserId;
}
