using KorvelSDK.Events.Responses;

namespace KorvelSDK.Cheats;

/// <summary>Hands a log text to a view at every fixed step. Nothing in this app writes to it.</summary>
public sealed class CheatConsole : Component
{
    public StringResponseEvent onConsoleContentChanged = new();
    public string _logStr = "";

    /// <summary>Does nothing, as the log is always empty.</summary>
    public void CopyToClipboard() { }

    protected override void OnEnabled() => onConsoleContentChanged.Invoke(_logStr);

    protected override void OnFixedStep() => onConsoleContentChanged.Invoke(_logStr);
}
