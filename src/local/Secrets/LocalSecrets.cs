/*
 * Supplies API credentials, cipher values and SDK keys. ReadOrMakeUp takes the variable if it is
 * set and not empty, and random hex digits otherwise; _values keeps that first answer, so a secret
 * stays the same for the life of the object. With a server, Credential skips this and returns an
 * empty text for an unset variable.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>
/// Secrets from <c>BUMPVALE_</c> environment variables. What is not set is made up for this launch, except the
/// credentials for a real server, which could not know them.
/// </summary>
public sealed class LocalSecrets : ISecrets
{
    public const string ApiUserVariable = "BUMPVALE_API_USER";
    public const string ApiPasswordVariable = "BUMPVALE_API_PASSWORD";

    const int CipherPasswordLength = 33;
    const int CipherKeyLength = 12;
    const int OtherLength = 32;

    readonly LocalOptions _options;
    readonly ConcurrentDictionary<string, string> _values = new();

    public LocalSecrets(LocalOptions options)
    {
        // Has to come first, because ApiUser and ApiPassword below read _options.
        _options = options;
        if (options.Server is not null && (ApiUser == "" || ApiPassword == ""))
            Log.Warning($"Set {ApiUserVariable} and {ApiPasswordVariable}, or the server gets no credentials.");
    }

    public string ApiUser => Credential(ApiUserVariable);

    public string ApiPassword => Credential(ApiPasswordVariable);

    public string CipherPassword => ReadOrMakeUp("BUMPVALE_CIPHER_PASSWORD", CipherPasswordLength);

    public string CipherKey => ReadOrMakeUp("BUMPVALE_CIPHER_KEY", CipherKeyLength);

    /// <summary>
    /// The service name is upper-cased, so "ads" reads BUMPVALE_ADS_KEY.
    /// </summary>
    public string SdkKey(string service) => ReadOrMakeUp($"BUMPVALE_{service.ToUpperInvariant()}_KEY", OtherLength);

    string Credential(string variable) =>
        _options.Server is null ? ReadOrMakeUp(variable, OtherLength) : _options.ReadVariable(variable) ?? "";

    /// <summary>
    /// The length counts hex digits, not bytes.
    /// </summary>
    string ReadOrMakeUp(string variable, int length) => _values.GetOrAdd(
        variable,
        _ => _options.ReadVariable(variable) is { Length: > 0 } set ? set : RandomNumberGenerator.GetHexString(length));
}
