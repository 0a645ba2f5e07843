/*
 * Passes each call on to Prefs with one prefix put before the key, so callers such as ScoreHandler
 * and Skin use bare names.
 */
namespace Plinkara.Scripts;

/// <summary>The game's own keys in the preference store. Nothing here flushes it.</summary>
public static class GamePrefsManager
{
    /// <summary>
    /// HIGHSCORE, for example, is stored as plinkara_HIGHSCORE; with another prefix, existing
    /// values would no longer be found.
    /// </summary>
    const string Prefix = "plinkara_";

    public static void SetInt(string key, int value) => Prefs.SetInt(Prefix + key, value);

    public static int GetInt(string key, int fallback = 0) => Prefs.GetInt(Prefix + key, fallback);

    public static void SetString(string key, string value) => Prefs.SetString(Prefix + key, value);

    public static string GetString(string key, string fallback = "") => Prefs.GetString(Prefix + key, fallback);

    public static void SetFloat(string key, float value) => Prefs.SetFloat(Prefix + key, value);

    public static float GetFloat(string key, float fallback = 0) => Prefs.GetFloat(Prefix + key, fallback);
}
