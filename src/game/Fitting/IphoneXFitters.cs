namespace Plinkara.Scripts.GUIScripts.IphoneX;

/// <summary>Holds a camera's size for a notched phone. It does not apply it.</summary>
public sealed class IphoneXCameraFitter : Component
{
    public float orthographicSize;
}

/// <summary>Holds a canvas's match for a notched phone. It does not apply it.</summary>
public sealed class IphoneXGUIFitter : Component
{
    public float widthHeightMatch;
}
