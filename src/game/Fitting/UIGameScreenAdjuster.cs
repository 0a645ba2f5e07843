using Plinkara.Scripts;

/// <summary>Keeps its own rectangle in the safe area, and lays the HUD's parts around the playfield.</summary>
public sealed class UIGameScreenAdjuster : Component
{
    /// <summary>Anchored to the top of the canvas.</summary>
    public required SceneObject top;

    /// <summary>Anchored to the bottom of the canvas.</summary>
    public required SceneObject bottom;

    /// <summary>Stretched over the canvas.</summary>
    public required SceneObject bg;

    // In canvas units.
    public float bgOffsetTop;
    public float bgOffsetBottom;

    /// <summary>Takes effect in the next frame, when the camera has settled.</summary>
    public void Set() => RoutineRunner.ActionDelayed(Place);

    protected override void OnStarted()
    {
        SceneObject.Attach(new SafeAreaAdjust()).ApplySafeArea();
        ScreenScaler.onScaled += Set;
        Set();
    }

    protected override void OnDestroyed() => ScreenScaler.onScaled -= Set;

    void Place()
    {
        if (IsDestroyed)
            return;

        float height = GetInParents<CanvasScaler>()!.SceneObject.Rect.Size.Y;
        float fromTop = height * Camera.Main!.WorldToViewport(GameBounds.instance.TopLeftCorner).Y - height;
        float fromBottom = height * Camera.Main.WorldToViewport(GameBounds.instance.BottomRightCorner).Y;
        top.Rect.AnchoredPosition = top.Rect.AnchoredPosition with { Y = fromTop };
        bottom.Rect.AnchoredPosition = bottom.Rect.AnchoredPosition with { Y = fromBottom };
        bg.Rect.OffsetMin = bg.Rect.OffsetMin with { Y = fromBottom + bgOffsetBottom };
        bg.Rect.OffsetMax = bg.Rect.OffsetMax with { Y = fromTop - bgOffsetTop };
    }
}
