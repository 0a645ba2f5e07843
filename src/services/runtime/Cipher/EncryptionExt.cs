using System.Text;

namespace VXKit;

/// <summary>Conversions between bytes, Base64 and UTF-8 text.</summary>
public static class EncryptionExt
{
    public static string ToStringBase64(this byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] ToBytesFromBase64String(this string text) => Convert.FromBase64String(text);

    /// <summary>Escapes the "+" and "/" of Base64; its "=" stays.</summary>
    public static string ToUrlFriendly(this string text) => text.Replace("+", "%2B").Replace("/", "%2F");

    public static string FromUrlFriendly(this string text) => text.Replace("%2B", "+").Replace("%2F", "/");

    public static byte[] FromStringToBytes(this string text) => Encoding.UTF8.GetBytes(text);

    public static string FromBytesToString(this byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
