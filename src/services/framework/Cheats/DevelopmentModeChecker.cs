using KorvelSDK.Events.Responses;
using QuorvantSDK;

namespace KorvelSDK.Cheats;

/// <summary>Tells whether the remote values make this player a debug user: by one of their ids, or everybody.</summary>
public sealed class DevelopmentModeChecker : Component
{
    public BoolResponseEvent onDevelopmentModeDetected = new();

    readonly DevelopmentMode developmentMode = new();

    protected override void OnEnabled()
    {
        onDevelopmentModeDetected.Invoke(false);
        Evaluate();
    }

    protected override void OnStarted() => QuorvantApi.instance?.ExecuteWhenInited(Evaluate);

    void Evaluate() => onDevelopmentModeDetected.Invoke(developmentMode.IsDebugUser());
}
