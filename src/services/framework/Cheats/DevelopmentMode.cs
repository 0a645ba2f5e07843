using QuorvantSDK;

namespace KorvelSDK.Cheats;

/// <summary>
/// The rule of who is a debug user: one whose id the remote values list, or everybody when they say so.
/// Every answer reads the remote values and the ids afresh.
/// </summary>
public sealed class DevelopmentMode
{
    readonly FirebaseRemoteCachedValue<bool> debugEnabled = new("debug_enabled", false);
    readonly FirebaseRemoteCachedValue<string> debugToolsEnabled = new("debug_enabled_user_ids", "");

    public bool IsDebugUser() => IsListed() || debugEnabled.Value;

    // The list is split at bare commas: an id after ", " does not match. Missing ids never match.
    bool IsListed()
    {
        string[] listed = debugToolsEnabled.Value.Split(',');
        var api = QuorvantApi.instance;
        string?[] ids = [api?.Idfa, api?.Idfv, api?.UserId];
        return ids.Any(id => !string.IsNullOrEmpty(id) && listed.Contains(id));
    }
}
