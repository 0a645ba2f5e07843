namespace VXKit.Ads;

/// <summary>Keeps its object's button interactable only while a rewarded advertisement can be shown.</summary>
public sealed class RewardedButtonSetter : Component
{
    /// <summary>Seconds of unscaled time between two looks.</summary>
    public const float TIMECHECK = 0.2f;

    /// <summary>Halves the alpha of the button's image while it is off.</summary>
    public bool isChangeAplha;

    /// <summary>Shown while the button is off.</summary>
    public SceneObject? _loadingIndicator;

    Button _btn = null!;
    Image? _image;
    bool isInited;
    float colorAlphaDefault;
    float timer;

    protected override void OnCreate()
    {
        _btn = SceneObject.Require<Button>();
        _image = Get<Image>();
        colorAlphaDefault = _image?.Color.A ?? 1;
    }

    protected override void OnEnabled() => Set();

    protected override void OnStarted()
    {
        isInited = true;
        _btn.OnClick.Add(() => RoutineRunner.ActionDelayed(Set));
        Set();
    }

    protected override void OnFrame()
    {
        timer += Time.UnscaledDelta;
        if (timer < TIMECHECK)
            return;

        timer = 0;
        Set();
    }

    void Set()
    {
        if (!isInited)
            return;

        bool state = AdNetworksManager.instance is { } ads && ads.RewardedVideoLoaded() && ads.IsCanShowAds();
        _btn.Interactable = state;
        if (isChangeAplha)
            _image?.Color = _image.Color.WithAlpha(state ? colorAlphaDefault : colorAlphaDefault / 2);
        _loadingIndicator?.Active = !state;
    }
}
