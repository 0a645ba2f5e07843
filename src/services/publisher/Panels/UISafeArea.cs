namespace QuorvantSDK;

/// <summary>Anchors its rectangle, whose parent covers the screen, to the safe area. Its offsets stay.</summary>
public sealed class UISafeArea : Component
{
    Rect _prevSafeArea;

    protected override void OnCreate() => Refresh();

    protected override void OnEnabled() => Refresh();

    void Refresh()
    {
        var area = Screen.SafeArea;
        if (area == _prevSafeArea)
            return;

        _prevSafeArea = area;
        SceneObject.Rect.AnchorMin = area.Min / Screen.Size;
        SceneObject.Rect.AnchorMax = area.Max / Screen.Size;
    }
}
