namespace KorvelSDK;

/// <summary>The preference store by value type: bool, int, float or string. A bool is an int, true above 0.</summary>
static class TypedPrefs
{
    public static T Get<T>(string key, T fallback)
    {
        if (typeof(T) == typeof(string))
            return (T)(object)Prefs.GetString(key, (string)(object)fallback!);

        return fallback switch
        {
            bool flag => (T)(object)(Prefs.GetInt(key, flag ? 1 : 0) > 0),
            int whole => (T)(object)Prefs.GetInt(key, whole),
            float number => (T)(object)Prefs.GetFloat(key, number),
            _ => throw Unsupported<T>(),
        };
    }

    /// <summary>Writes the value, and asks for no flush.</summary>
    public static void Set<T>(string key, T value)
    {
        if (typeof(T) == typeof(string))
            Prefs.SetString(key, value as string);
        else if (value is bool flag)
            Prefs.SetInt(key, flag ? 1 : 0);
        else if (value is int whole)
            Prefs.SetInt(key, whole);
        else if (value is float number)
            Prefs.SetFloat(key, number);
        else
            throw Unsupported<T>();
    }

    static NotSupportedException Unsupported<T>() => new($"Type {typeof(T)} is not supported.");
}
