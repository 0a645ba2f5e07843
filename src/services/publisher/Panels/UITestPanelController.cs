namespace QuorvantSDK;

public sealed record UITestPanelData : UIPanelData
{
    public const string PanelName = "PanelTest";

    public string title = "";

    public UITestPanelData() => panelName = PanelName;
}

/// <summary>A panel with a title and a button, for trying the panel stack out.</summary>
public sealed class UITestPanelController : UIPanelController
{
    public required Text _text;
    public required Button _button;

    public override void Init(UIPanelData? data)
    {
        if (data is null)
            return;

        _text.Value = ((UITestPanelData)data).title;
        _button.OnClick.AddListener(static () => { });
    }
}
