namespace KorvelSDK.EventTracker.Actions;

/// <summary>Lets a control report its clicks.</summary>
public sealed class ActionTrackUIClick : Component
{
    public required string uiName;

    public void Do() => KorvelEventTracker.UIClick(uiName);
}
