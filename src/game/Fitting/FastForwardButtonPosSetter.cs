using Plinkara.Scripts;
using VXKit.Ads;

/// <summary>Places and sizes the fast-forward button, once, between the banner and a marker in the world.</summary>
public sealed class FastForwardButtonPosSetter : Component
{
    const int SettleFrames = 4;
    const float MarginUnits = 20;

    /// <summary>From 0 at the banner's top to 1 at the marker.</summary>
    public float pos = 0.75f;

    public required SceneObject posBottom;
    public Camera? m_Camera;

    /// <summary>By default, the component's own object.</summary>
    public SceneObject? _rect;

    /// <summary>By default, the canvas above it.</summary>
    public SceneObject? _rectScaler;

    bool isSet;

    public void Set()
    {
        if (isSet)
            return;

        isSet = true;
        _rectScaler ??= GetInParents<CanvasScaler>()!.SceneObject;
        float unitsPerPixel = _rectScaler.Rect.Size.Y / Screen.Height;
        float banner = BannerOverlay.BannerHeight * unitsPerPixel;
        float marker = m_Camera!.WorldToScreen(posBottom.Position).Y * unitsPerPixel;
        float y = Maths.Lerp(banner, marker, pos);
        var rect = (_rect ??= SceneObject).Rect;
        rect.SizeDelta = rect.SizeDelta with { Y = 2 * MathF.Min(marker - y, y - banner) - MarginUnits };
        rect.AnchoredPosition = new(0, y);
    }

    protected override void OnEnabled()
    {
        m_Camera ??= Camera.Main;
        StartRoutine(SetWhenSettled());
    }

    IEnumerator<Wait> SetWhenSettled()
    {
        for (int frame = 0; frame < SettleFrames; frame++)
            yield return Wait.Frame;
        Set();
    }
}
