using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Bumpvale.Platform;
using VXKit;

/// <summary>
/// Password-based AES for texts. The vector is fixed, so equal texts give equal results: this hides a constant from a
/// casual look and is not for messages. Malformed input and a wrong password throw.
/// </summary>
public static class CryptographyHelper
{
    const int BlockBytes = 16;

    static string PASS_DEFAULT => App.Get<ISecrets>().CipherPassword;

    static string KEY => App.Get<ISecrets>().CipherKey;

    public static string Encrypt(string s) => EncryptString(s);

    public static string Decrypt(string s) => DecryptString(s);

    public static string EncryptString(string plainText) => EncryptString(plainText, PASS_DEFAULT);

    public static string DecryptString(string cipherText) => DecryptString(cipherText, PASS_DEFAULT);

    public static string EncryptString(string plainText, string password)
    {
        using var aes = CreateAes(password);
        return aes.EncryptCbc(plainText.FromStringToBytes(), new byte[BlockBytes]).ToStringBase64();
    }

    public static string DecryptString(string cipherText, string password)
    {
        using var aes = CreateAes(password);
        return aes.DecryptCbc(cipherText.ToBytesFromBase64String(), new byte[BlockBytes]).FromBytesToString();
    }

    /// <summary>Base64 with "-" in place of "/".</summary>
    public static string ToBase64(string str) => str.FromStringToBytes().ToStringBase64().Replace('/', '-');

    public static string FromBase64(string s) => s.Replace('-', '/').ToBytesFromBase64String().FromBytesToString();

    /// <summary>
    /// The light form, for texts that are not empty: the bytes as a decimal list, in Base64, encrypted.
    /// </summary>
    public static string UselessEncode(string s) =>
        EncryptString(ToBase64(string.Join(';', s.FromStringToBytes())), KEY);

    public static string UselessDecode(string s) => FromBase64(DecryptString(s, KEY))
        .Split(';')
        .Select(number => byte.Parse(number, CultureInfo.InvariantCulture))
        .ToArray()
        .FromBytesToString();

    internal static string CalculateMD5Hash(string input) =>
        StringComposer(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    static string StringComposer(byte[] hash) => Convert.ToHexString(hash);

    static Aes CreateAes(string password)
    {
        var aes = Aes.Create();
        aes.Key = SHA256.HashData(password.FromStringToBytes());
        return aes;
    }
}
