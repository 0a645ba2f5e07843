using System.Security.Cryptography;

namespace Bumpvale.Platform;

/// <summary>The source of signing keys.</summary>
public interface IKeyGenerator
{
    /// <summary>A key pair that the caller owns. It takes far longer than a frame, so call it on a worker.</summary>
    RSA CreateRsa(int bits);
}
