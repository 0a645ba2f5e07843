using System.Globalization;
using QuorvantSDK;

/// <summary>
/// Typed preferences under the kit's prefix. Writes, deletes and saves may come from any thread and are queued on the
/// <see cref="MainThreadDispatcher"/>, so a read in the same frame still sees the old value.
/// </summary>
public static class PrefsManager
{
    const string Prefix = "__";
    const string DateSuffix = "_dt";

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static void SetInt(string key, int value) =>
        MainThreadDispatcher.Enqueue(() => Prefs.SetInt(Prefix + key, value));

    public static int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(Prefix + key, defaultValue);

    public static void SetFloat(string key, float value) =>
        MainThreadDispatcher.Enqueue(() => Prefs.SetFloat(Prefix + key, value));

    public static float GetFloat(string key, float defaultValue = 0) => Prefs.GetFloat(Prefix + key, defaultValue);

    public static void SetString(string key, string? value) =>
        MainThreadDispatcher.Enqueue(() => Prefs.SetString(Prefix + key, value));

    public static string GetString(string key, string defaultValue = "") => Prefs.GetString(Prefix + key, defaultValue);

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetDouble(string key, double value) => SetString(key, value.ToString(Invariant));

    public static double GetDouble(string key, double defaultValue = 0) =>
        double.TryParse(GetString(key), NumberStyles.Float, Invariant, out double value) ? value : defaultValue;

    public static void SetBigInteger(string key, double value) => SetDouble(key, value);

    /// <summary>The whole part of the stored number, whose decimal mark may be a point or a comma.</summary>
    public static BigInteger GetBigInteger(string key, BigInteger defaultValue = default)
    {
        string text = GetString(key).Replace(',', '.');
        // Large doubles are written with an exponent, and cutting "1.5E+20" at its point would give 1.
        if (text.Contains('E', StringComparison.OrdinalIgnoreCase))
        {
            bool isNumber = double.TryParse(text, NumberStyles.Float, Invariant, out double number);
            return isNumber && double.IsFinite(number) ? new BigInteger(number) : defaultValue;
        }

        return BigInteger.TryParse(text.Split('.')[0], Invariant, out var whole) ? whole : defaultValue;
    }

    /// <summary>Stores the ticks only: whether the date is local or universal is not kept.</summary>
    public static void SetDateTime(string key, DateTime dt) =>
        SetString(key + DateSuffix, dt.Ticks.ToString(Invariant));

    public static DateTime GetDateTime(string key) => GetDateTime(key, Time.UtcNow);

    public static DateTime GetDateTime(string key, DateTime dtDefault)
    {
        if (!HasKey(key + DateSuffix))
            return dtDefault;
        if (long.TryParse(GetString(key + DateSuffix), Invariant, out long ticks)
            && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks);

        Log.Warning($"[PrefsManager] The date stored under '{Prefix}{key}{DateSuffix}' is damaged; using the default.");
        return dtDefault;
    }

    public static bool HasKey(string key) => Prefs.HasKey(Prefix + key);

    public static void Save() => MainThreadDispatcher.Enqueue(Prefs.Save);

    public static void DeleteKey(string key) => MainThreadDispatcher.Enqueue(() => Prefs.DeleteKey(Prefix + key));

    /// <summary>Does nothing: the store also holds the player's progress.</summary>
    public static void DeleteAll() { }
}
