using System.Security.Cryptography;
using Bumpvale.Local;
using Bumpvale.Platform;

namespace Bumpvale.Harness;

/// <summary>Hands every launch a copy of one key, because making a key takes longer than most tests.</summary>
sealed class ReusedKeyGenerator : IKeyGenerator
{
    const int Bits = 2048;

    static readonly Lazy<RSAParameters> Key = new(() =>
    {
        using var rsa = new SystemKeyGenerator().CreateRsa(Bits);
        return rsa.ExportParameters(includePrivateParameters: true);
    });

    public RSA CreateRsa(int bits) => bits == Bits ? RSA.Create(Key.Value) : new SystemKeyGenerator().CreateRsa(bits);
}
