using VXKit.Ads;

namespace Plinkara.Scripts.GUIScripts.InGameGUI;

/// <summary>Sizes and moves its camera so that the playfield fits between the HUD and the banner.</summary>
public sealed class CameraAdjustField : Component
{
    /// <summary>Set it to have the fitting run once more.</summary>
    public bool isTrigger;

    bool isStarted;

    /// <summary>Between two coordinates on either side of 0.</summary>
    public static float Distance(float a, float b) => MathF.Abs(a) + MathF.Abs(b);

    public void Adjust()
    {
        var hud = InGameGUI.instance;
        if (!hud.IsAlive())
        {
            StartRoutine(AdjustNextFrame());
            return;
        }

        var (camera, field) = (SceneObject.Require<Camera>(), GameBounds.instance);
        float viewWidth = Distance(camera.ScreenToWorld(Vector2.Zero).X, camera.ScreenToWorld(Screen.Size).X);
        float byHeight = Distance(field.TopLeftCorner.Y, field.BottomSafeY) / Distance(hud.TopPoint, hud.BottomPoint);
        float byWidth = Distance(field.TopLeftCorner.X, field.BottomRightCorner.X) / viewWidth;
        camera.OrthographicSize *= MathF.Max(byHeight, byWidth);

        // Measured with the new size, so that the very first frame is in place.
        float halfBanner = BannerOverlay.BannerHeight * camera.OrthographicSize / Screen.Height;
        float y = SceneObject.Position.Y - (hud.TopPoint - field.TopLeftCorner.Y) - halfBanner;
        SceneObject.Position = SceneObject.Position with { Y = byWidth > byHeight ? 0 : y };
    }

    protected override void OnEnabled()
    {
        if (isStarted)
            Adjust();
    }

    protected override void OnStarted()
    {
        isStarted = true;
        Adjust();
        StartRoutine(AdjustNextFrame());
    }

    protected override void OnFrame()
    {
        if (!isTrigger)
            return;

        isTrigger = false;
        OnStarted();
    }

    IEnumerator<Wait> AdjustNextFrame()
    {
        yield return Wait.Frame;
        Adjust();
    }
}
