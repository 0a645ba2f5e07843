namespace Bumpvale.Engine;

/// <summary>Moves content that is higher than this object's rectangle up and down, by dragging or by the wheel.</summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    const float UnitsPerNotch = 120;

    /// <summary>A child that is anchored, by its top edge, to the top.</summary>
    public required SceneObject Content { get; init; }

    /// <summary>A child at the side that is stretched to show which share of the content is in view.</summary>
    public SceneObject? Thumb { get; init; }

    /// <summary>How far the content has been moved up, in canvas units.</summary>
    public float Offset
    {
        get => Content.Rect.AnchoredPosition.Y;
        set
        {
            float hidden = MathF.Max(0, Content.Rect.Size.Y - SceneObject.Rect.Size.Y);
            Content.Rect.AnchoredPosition = Content.Rect.AnchoredPosition with { Y = Math.Clamp(value, 0, hidden) };
            ShowThumb(hidden);
        }
    }

    void IDragHandler.OnDragged(PointerEvent pointer) => Offset += pointer.Delta.Y / SceneObject.Scale.Y;

    void IScrollHandler.OnScrolled(float notches) => Offset -= notches * UnitsPerNotch;

    // The content may have shrunk or grown.
    protected override void OnLateFrame() => Offset += 0;

    void ShowThumb(float hidden)
    {
        Thumb?.Active = hidden > 0;
        if (Thumb is null || hidden <= 0)
            return;

        float whole = Content.Rect.Size.Y;
        Thumb.Rect.AnchorMin = Thumb.Rect.AnchorMin with { Y = (hidden - Offset) / whole };
        Thumb.Rect.AnchorMax = Thumb.Rect.AnchorMax with { Y = 1 - Offset / whole };
    }
}
