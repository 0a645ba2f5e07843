/// <summary>
/// The entries of <see cref="PrefsManager"/>, with booleans that read back at once. A boolean is cached at its first
/// use and sees no later delete, nor a write made through <see cref="PrefsManager"/>.
/// </summary>
public static class PrefsManagerCached
{
    static readonly AppLocal<Dictionary<string, bool>> _cacheBools = new(() => []);

    public static void SetInt(string key, int value) => PrefsManager.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => PrefsManager.GetInt(key, defaultValue);

    public static void SetBool(string key, bool value)
    {
        PrefsManager.SetBool(key, value);
        _cacheBools.Value[key] = value;
    }

    public static bool GetBool(string key, bool defaultValue = false) =>
        _cacheBools.Value.TryGetValue(key, out bool cached)
            ? cached
            : _cacheBools.Value[key] = PrefsManager.GetBool(key, defaultValue);

    public static bool HasKey(string key) => PrefsManager.HasKey(key);

    public static void Save() => PrefsManager.Save();

    public static void DeleteKey(string key) => PrefsManager.DeleteKey(key);

    /// <inheritdoc cref="PrefsManager.DeleteAll"/>
    public static void DeleteAll() => PrefsManager.DeleteAll();
}
