using System.Globalization;
using Bumpvale.Platform;

namespace VXKit.RemoteConfig;

/// <summary>The copy of a remote value in the preference store, with which the next launch starts.</summary>
static class StoredRemoteCopy
{
    public static string KeyOf(string remoteKey) => remoteKey + "_cached";

    /// <summary>A copy of another type reads as its value where that converts, and else as the fallback.</summary>
    public static T Read<T>(string prefsKey, T fallback)
    {
        object? stored = Prefs.Find(prefsKey);
        if (stored is null or T)
            return stored is T same ? same : fallback;

        var value = new RemoteValue(Text(stored));
        object? converted = Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.String => value.StringValue,
            TypeCode.Int32 => value.AsInt(),
            TypeCode.Single => value.AsFloat(),
            TypeCode.Boolean => value.AsBoolean(),
            _ => null,
        };
        return converted is T result ? result : fallback;
    }

    public static void Write<T>(string prefsKey, T value)
    {
        switch (value)
        {
            case bool flag:
                Prefs.SetInt(prefsKey, flag ? 1 : 0);
                break;
            case int whole:
                Prefs.SetInt(prefsKey, whole);
                break;
            case float number:
                Prefs.SetFloat(prefsKey, number);
                break;
            case string or null:
                Prefs.SetString(prefsKey, value as string);
                break;
            default:
                throw new InvalidCastException($"A remote value cannot be stored as {typeof(T).Name}.");
        }
    }

    /// <summary>
    /// For a value whose reader is not known. "007" and "1.10" stay texts, because a number would change them, and so
    /// does a "true" that replaces a text.
    /// </summary>
    public static void WriteGuessingType(string prefsKey, RemoteValue value)
    {
        string text = value.StringValue;
        if (value.AsInt() is { } whole && Text(whole) == text)
            Write(prefsKey, whole);
        else if (value.AsFloat() is { } number && Text(number) == text)
            Write(prefsKey, number);
        else if (bool.TryParse(text, out bool flag) && Prefs.Find(prefsKey) is not string)
            Write(prefsKey, flag);
        else
            Write(prefsKey, text);
    }

    static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture)!;
}
