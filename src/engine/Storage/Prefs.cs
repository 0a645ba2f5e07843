namespace Bumpvale.Engine;

/// <summary>
/// The running app's key-value preference store. A key holds one value of one type; read as another type it gives the
/// fallback. Main thread only.
/// </summary>
public static class Prefs
{
    /// <summary>
    /// The last chance to write: raised after all pause or quit hooks, before the store goes to disk.
    /// </summary>
    public static event Action Suspending
    {
        add => Store.Suspending += value;
        remove => Store.Suspending -= value;
    }

    public static IReadOnlyCollection<string> Keys => Store.Keys;

    static PreferenceStore Store => App.Current.Preferences;

    public static bool HasKey(string key) => Store.Has(key);

    /// <summary>The int, float or string under the key, whichever it is; null when there is none.</summary>
    public static object? Find(string key) => Store.Find(key);

    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    public static void DeleteKey(string key) => Store.Delete(key);

    public static void DeleteAll()
    {
        foreach (string key in Keys.ToArray())
            Store.Delete(key);
    }

    /// <summary>
    /// Asks for the store to be written at the end of this frame, so that all changes of one frame reach the disk
    /// together or not at all. It costs nothing when nothing has changed.
    /// </summary>
    public static void Save() => Store.RequestFlush();
}
