namespace Plinkara.Scripts.GUIScripts.Buttons;

/// <summary>Lets the back key click the button on its object, whenever a finger could.</summary>
public sealed class BackKeyButton : Component
{
    // One press closes one screen, although that uncovers the next one's button within the same frame.
    static readonly AppLocal<int?> LastUsedFrame = new();

    protected override void OnFrame()
    {
        if (!Input.KeyPressed(Key.Back) || LastUsedFrame.Value == Time.FrameCount || Input.PointerHeld)
            return;

        var button = SceneObject.Require<Button>();
        var topmost = EventSystem.ObjectAt(SceneObject.Rect.WorldBounds.Centre);
        if (!button.CanBeUsed || topmost?.IsWithin(SceneObject) != true)
            return;

        LastUsedFrame.Value = Time.FrameCount;
        button.OnClick.Invoke();
    }
}
