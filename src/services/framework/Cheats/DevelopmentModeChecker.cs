using KorvelSDK.Events.Responses;
using QuorvantSDK;

namespace KorvelSDK.Cheats;

/// <summary>Tells whether the remote values make this player a debug user: by one of their ids, or everybody.</summary>
public sealed class DevelopmentModeChecker : Component
{
    public BoolResponseEvent onDevelopmentModeDetected = new();

    readonly FirebaseRemoteCachedValue<bool> debugEnabled = new("debug_enabled", false);
    readonly FirebaseRemoteCachedValue<string> debugToolsEnabled = new("debug_enabled_user_ids", "");

    protected override void OnEnabled()
    {
        onDevelopmentModeDetected.Invoke(false);
        Evaluate();
    }

    protected override void OnStarted() => QuorvantApi.instance?.ExecuteWhenInited(Evaluate);

    void Evaluate() => onDevelopmentModeDetected.Invoke(IsListed() || debugEnabled.Value);

    bool IsListed()
    {
        string[] listed = debugToolsEnabled.Value.Split(',');
        var api = QuorvantApi.instance;
        string?[] ids = [api?.Idfa, api?.Idfv, api?.UserId];
        return ids.Any(id => !string.IsNullOrEmpty(id) && listed.Contains(id));
    }
}
