/*
 * Holds one RSA public key and a table of pending commands in memory, and credits the player for
 * each score request whose signature fits that key. A client registers its key first, since until
 * then each score is refused with 403. The plain score route answers at once, while the async one
 * returns a command id that the client polls under "commands/". The first poll of an id gets 425,
 * the second gets the balance and uses the command up.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Bumpvale.Local;

/// <summary>Key registration, signed scores, and the commands that report the balance after a score.</summary>
sealed class ScoreRoutes(BackendPlayer player)
{
    const string CommandsPath = "commands/";
    const string SignatureMarker = "&signature=";
    const int CoinsPerScore = 1;

    readonly Dictionary<string, Command> _commands = [];
    /// <summary>
    /// Null until a key has been accepted; a later accepted key replaces it.
    /// </summary>
    byte[]? _publicKey;
    int _commandCount;

    static string[] ScoreParameters => ["game_id", "gameVersion", "timestamp", "signature"];

    public IEnumerable<Route> Routes =>
    [
        StrictRoute.Get("post/game-key", ["applicationId", "gameVersion", "publicKey"], RegisterKey),
        StrictRoute.Get("webhooks/game-score", ScoreParameters, Scored(() => BackendResponse.Ok())),
        StrictRoute.Get("webhooks/game-score/async", ScoreParameters, Scored(StartCommand)),
        StrictRoute.Get($"{CommandsPath}*", [], PollCommand),
    ];

    /// <summary>
    /// The caller owns the result and must dispose of it. Bytes that hold no RSA key raise a
    /// CryptographicException, on which RegisterKey relies.
    /// </summary>
    static RSA Import(byte[] publicKey)
    {
        var rsa = RSA.Create();
        rsa.ImportSubjectPublicKeyInfo(publicKey, out _);
        return rsa;
    }

    BackendResponse RegisterKey(BackendRequest request)
    {
        try
        {
            // The key arrives escaped twice.
            byte[] publicKey = Convert.FromBase64String(Uri.UnescapeDataString(request.Query("publicKey")!));
            // A trial import: a bad key throws here, before the assignment, so the earlier key
            // stays in force and IsSigned only meets keys that import.
            Import(publicKey).Dispose();
            _publicKey = publicKey;
            return BackendResponse.Ok();
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return BackendResponse.Error(400, "The public key is not an RSA key.");
        }
    }

    /// <summary>
    /// The answer is made after the balance has gone up, so StartCommand records a balance that
    /// includes this score's coin.
    /// </summary>
    Func<BackendRequest, BackendResponse> Scored(Func<BackendResponse> answer) => request =>
    {
        if (!IsSigned(request.RawQuery))
            return BackendResponse.Error(403, "The signature does not match the registered key.");

        player.Balance += CoinsPerScore;
        // The score is not a required parameter: when it is missing or no whole number, LastScore
        // stays as it was, yet the coin is still paid.
        if (int.TryParse(request.Query("score"), CultureInfo.InvariantCulture, out int score))
            player.LastScore = score;
        return answer();
    };

    /// <summary>The signature comes last and unescaped, and covers everything before it as it was sent.</summary>
    bool IsSigned(string query)
    {
        // With "game_id=7&signature=AbCd" the signed text is "game_id=7" and "AbCd" is decoded as
        // Base64.
        int end = query.LastIndexOf(SignatureMarker, StringComparison.Ordinal);
        if (_publicKey is null || end < 0)
            return false;

        // Base64 decodes to fewer bytes than it has characters, so a buffer of the query's length
        // cannot be too short, and a false result means malformed text.
        byte[] signature = new byte[query.Length];
        if (!Convert.TryFromBase64String(query[(end + SignatureMarker.Length)..], signature, out int length))
            return false;

        using var rsa = Import(_publicKey);
        byte[] signed = Encoding.UTF8.GetBytes(query[..end]);
        return rsa.VerifyData(signed, signature[..length], HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
    }

    BackendResponse StartCommand()
    {
        string commandId = FormattableString.Invariant($"score-{++_commandCount}");
        _commands[commandId] = new(player.Balance);
        return BackendResponse.Json(new { commandId });
    }

    BackendResponse PollCommand(BackendRequest request)
    {
        string commandId = Uri.UnescapeDataString(request.Path[CommandsPath.Length..]);
        // Taking the entry out first makes a finished command answer once; a third poll gets 404.
        if (!_commands.Remove(commandId, out var command))
            return BackendResponse.Error(404, "There is no such command.");
        if (command.IsDone)
            return BackendResponse.Json(new { balance = command.Balance });

        _commands[commandId] = command with { IsDone = true };
        return BackendResponse.Error(425, "The command has not run yet.");
    }

    /// <summary>
    /// Balance is the value when the command started, so later scores do not change what it
    /// reports.
    /// </summary>
    readonly record struct Command(int Balance, bool IsDone = false);
}
