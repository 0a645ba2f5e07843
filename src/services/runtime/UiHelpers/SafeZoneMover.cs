/// <summary>
/// Moves a top-anchored element below the notch, or fits any other rectangle to the safe area. The screen is never
/// upside down: it is in portrait, or in landscape with the notch at the left. Lengths are in canvas units.
/// </summary>
public sealed class SafeZoneMover : Component
{
    const float EstimatedNotchShare = 0.0352f;

    static readonly IReadOnlyList<float> RealignSeconds = [1, 3];

    AnchoredRect? r;
    AnchoredRect? canv;
    float startOffsetTop;
    float currOffset;

    public Rect safeArea => Screen.SafeArea;

    public float screenToRect => CanvasSize.Y / Screen.Height;

    public float height =>
        (safeArea.Height - (IsPortrait && safeArea.Height == Screen.Height ? Estimate : 0)) * screenToRect;

    public float width =>
        (safeArea.Max.X - (!IsPortrait && safeArea.Width == Screen.Width ? Estimate : 0)) * screenToRect;

    public float offsetBot => CheckOffset(safeArea.Y * screenToRect, isNotchSide: false);

    public float offsetLeft => CheckOffset(safeArea.X * screenToRect, isNotchSide: !IsPortrait);

    public float offsetTop => CheckOffset(CanvasSize.Y - height - offsetBot, isNotchSide: IsPortrait);

    public float offsetRight => CheckOffset(CanvasSize.X - width - offsetLeft, isNotchSide: false);

    static bool IsPortrait => Screen.Height >= Screen.Width;

    /// <summary>In pixels, the notch that a screen at least twice as long as wide is taken to have.</summary>
    static float Estimate
    {
        get
        {
            int longer = Math.Max(Screen.Width, Screen.Height);
            return longer / Math.Min(Screen.Width, Screen.Height) >= 2 ? EstimatedNotchShare * longer : 0;
        }
    }

    Vector2 CanvasSize => canv?.Size ?? Screen.Size;

    public void Align()
    {
        if (r is null)
            return;

        if (r.AnchorMin.Y != 1 || r.AnchorMax.Y != 1)
        {
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            r.AnchoredPosition = new(offsetLeft, offsetBot);
            r.SizeDelta = new(width, height);
        }
        else if (MathF.Abs(r.AnchoredPosition.Y - startOffsetTop) < 0.0001f)
        {
            r.AnchoredPosition = r.AnchoredPosition with { Y = startOffsetTop - offsetTop };
        }
    }

    /// <summary>Keeps the element this much lower, in place of the previous offset.</summary>
    public void SetOffset(float offset)
    {
        r?.AnchoredPosition += new Vector2(0, currOffset - offset);
        currOffset = offset;
    }

    protected override void OnCreate()
    {
        r = SceneObject.HasRect ? SceneObject.Rect : null;
        canv = GetInParents<CanvasScaler>()?.SceneObject.Rect;
        startOffsetTop = r?.AnchoredPosition.Y ?? 0;
    }

    protected override void OnStarted()
    {
        Align();
        foreach (float seconds in RealignSeconds)
            RoutineRunner.ActionDelayed(Align, seconds);
    }

    static float CheckOffset(float offset, bool isNotchSide) =>
        MathF.Abs(offset) >= 1e-8f ? offset : isNotchSide ? Estimate : 0;
}
