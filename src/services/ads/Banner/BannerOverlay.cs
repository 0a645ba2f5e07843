using Bumpvale.Platform;

namespace VXKit.Ads;

/// <summary>A dark strip behind the banner, so that the game does not shine through around it.</summary>
public sealed class BannerOverlay : SceneSingleton<BannerOverlay>
{
    const int SortingOrder = 30125;
    const float Opacity = 0.7f;

    SceneObject? _panel;

    /// <summary>In screen pixels. It may be read at any time.</summary>
    public static float BannerHeight
    {
        get
        {
            var mediation = App.Get<IAdMediation>();
            return mediation.Banner.AdaptiveHeight(MaxAdsBannerUnit.Width) * mediation.ScreenDensity;
        }
    }

    /// <summary>Has no effect until the strip exists, a few frames after advertising has started.</summary>
    public void SetState(bool isShow) => _panel?.Active = isShow;

    protected override void OnInstanceReady() => StartRoutine(CreateStrip());

    IEnumerator<Wait> CreateStrip()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Until(() => AdNetworksManager.Initialized);

        bool isAtBottom = AdnetworksSettings.i.settings.banner.position >= BannerPosition.BottomLeft;
        var strip = new SceneObject("ImageBannerOverlay")
            .Placed(AnchoredRect.Strip(anchorY: isAtBottom ? 0 : 1, y: 0, BannerHeight))
            .With(new Image { Color = Color.Black.WithAlpha(Opacity), BlocksPointer = false });
        SceneObject.Name = "[_] BannerOverlay";
        _panel = SceneObject.Add(new SceneObject("BannerOverlayCanvas")
            .With(new Canvas { SortingOrder = SortingOrder }, new CanvasScaler { ReferenceResolution = Screen.Size })
            .Holding(strip));
    }
}
