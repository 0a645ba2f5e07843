namespace Plinkara.Scripts.GUIScripts.ShopGUI;

/// <summary>Measures a sideways swipe while the shop is open, and lets it die away after the release.</summary>
public sealed class ScrollHandler : Published<ScrollHandler>
{
    // In pixels a frame.
    const float Friction = 3;
    const float RestingPower = 5;

    float previousMousePosition;

    /// <summary>In pixels a frame; positive to the right.</summary>
    public float scrollPower { get; private set; }

    public bool isScrolling { get; private set; }

    protected override void OnFrame()
    {
        scrollPower -= Friction * MathF.Sign(scrollPower);
        if (MathF.Abs(MathF.Round(scrollPower)) <= RestingPower)
            scrollPower = 0;

        float newMousePosition = Input.PointerPosition.X;
        if (Input.PointerHeld && isScrolling)
            scrollPower = newMousePosition - previousMousePosition;
        (previousMousePosition, isScrolling) = (newMousePosition, Input.PointerHeld);
    }
}
