using System.Security.Cryptography;
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>A new key from the system's cryptography at every call.</summary>
public sealed class SystemKeyGenerator : IKeyGenerator
{
    public RSA CreateRsa(int bits)
    {
        var rsa = RSA.Create(bits);
        // The key is only made at its first use, which must be here and not on the thread that signs.
        rsa.ExportParameters(includePrivateParameters: false);
        return rsa;
    }
}
