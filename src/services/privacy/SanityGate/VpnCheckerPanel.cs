namespace VXKit.VpnChecker;

/// <summary>
/// The overlay that keeps every touch from the game while the server says that the user may not play.
/// </summary>
public sealed class VpnCheckerPanel : LoadableSceneObject<VpnCheckerPanel>
{
    public const int SortingOrder = short.MaxValue;

    /// <summary>Seconds of real time after which the state is applied again.</summary>
    public const float TIME_DELAY_UPDATE = 0.5f;

    const float FadePerSecond = 8;

    /// <summary>Without one, a plain dark cover is made.</summary>
    public SceneObject _panel = null!;

    CanvasGroup _cg = null!;
    Routine? _transition;
    bool _targetState;
    float _updTimer;

    static bool IsWanted => VpnCheckerController.instance?.GetPanelState() == true;

    /// <summary>Fades the overlay in or out, as the controller's state asks.</summary>
    public void SetPanelState()
    {
        _targetState = IsWanted;
        bool isSettled = _panel.Active == _targetState && _cg.Alpha == (_targetState ? 1 : 0);
        if (!isSettled && _transition is not { IsRunning: true })
            _transition = StartRoutine(Fade());
    }

    public void OnClick() => VpnCheckerController.instance.TryAgainClick();

    protected override void OnCreate()
    {
        _panel ??= SceneObject.Add(PlainCover());
        _cg = _panel.Get<CanvasGroup>() ?? _panel.Attach(new CanvasGroup());
        (_panel.Active, _cg.Alpha) = (false, 0);
    }

    protected override void OnFrame()
    {
        _updTimer += Time.UnscaledDelta;
        if (_updTimer < TIME_DELAY_UPDATE)
            return;

        _updTimer = 0;
        if (IsWanted == _targetState)
            SetPanelState();
    }

    SceneObject PlainCover() => Widgets.ScreenCanvas(
        "CanvasVpnChecker",
        SortingOrder,
        Widgets.Box(Color.Black.WithAlpha(0.5f))
            .Named("Image")
            .With(new Button { ShowsState = false, OnClick = { OnClick } }));

    IEnumerator<Wait> Fade()
    {
        if (_targetState && !_panel.Active)
            (_cg.Alpha, _panel.Active) = (0, true);

        while (_targetState ? _cg.Alpha < 1 : _cg.Alpha > 0)
        {
            _cg.Alpha += (_targetState ? FadePerSecond : -FadePerSecond) * Time.UnscaledDelta;
            yield return Wait.Frame;
        }
        _panel.Active = _targetState;
    }
}
