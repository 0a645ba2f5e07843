namespace QuorvantSDK;

public enum UIEventType
{
    ShowPanel = 0,
    HidePanel = 1,
    HideAllPanels = 2,
}

/// <summary>A request on the <see cref="UIGameEvent"/> channel.</summary>
/// <param name="TargetName">The name of the panel's scene object.</param>
public sealed record UIEventData(UIEventType EventType, string TargetName, UIPanelData? AdditionalData);

/// <summary>The channel through which services open and close panels without holding them.</summary>
public sealed class UIGameEvent : GameEvent
{
    public void OpenPanel(UIPanelData data) => Raise(new UIEventData(UIEventType.ShowPanel, data.panelName, data));

    public void OpenPanel(string name) => Raise(new UIEventData(UIEventType.ShowPanel, name, null));

    /// <summary>A name that no panel has, such as the empty one, stands for the top panel.</summary>
    public void ClosePanel(string name) => Raise(new UIEventData(UIEventType.HidePanel, name, new()));

    /// <summary>For a tap beside the top panel: closes it unless it is modal.</summary>
    public void ClosePanelFromBackgroud() =>
        Raise(new UIEventData(UIEventType.HidePanel, "", new() { boolValue = true }));
}
