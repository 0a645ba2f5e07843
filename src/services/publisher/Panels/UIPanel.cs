namespace QuorvantSDK;

public enum PanelType
{
    Full = 0,
    Popup = 1,

    /// <summary>A tap beside it does not close it.</summary>
    PopupModal = 2,
}

/// <summary>What a panel is opened with. Panels that need more extend it.</summary>
public record UIPanelData
{
    public string panelName = "";
    public string strValue = "";
    public int intValue;
    public float floatValue;

    /// <summary>In a request to close: leave a modal popup open.</summary>
    public bool boolValue;
}

/// <summary>The behaviour of one panel.</summary>
public abstract class UIPanelController : Component
{
    /// <summary>At each opening, while the panel is still inactive.</summary>
    public virtual void Init(UIPanelData? data) { }

    /// <summary>Another panel has closed and this one is on top.</summary>
    public virtual void OnFront() { }

    /// <summary>Another panel is opening.</summary>
    public virtual void OnBehind() { }
}

/// <summary>Marks the top object of a panel that the <see cref="UIManager"/> opens by that object's name.</summary>
public sealed class UIPanel : Component
{
    public PanelType containerType;

    /// <summary>When false, each opening makes a copy of the panel's template and each closing destroys it.</summary>
    public bool IsReused = true;

    /// <summary>Whether all behind the panel is dimmed.</summary>
    public bool HasBack;

    public UIPanelController? controller;

    public void Init(UIPanelData? data) => controller?.Init(data);

    public void OnFront() => controller?.OnFront();

    public void OnBehind() => controller?.OnBehind();
}
