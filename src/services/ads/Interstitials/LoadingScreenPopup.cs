using System.Globalization;

namespace VXKit.Ads;

/// <summary>The timings of the ad break. A preset may carry its own.</summary>
public sealed class LoadingScreenPopupSettings : SerializableSettings<LoadingScreenPopupSettings>
{
    /// <summary>Seconds of the whole countdown.</summary>
    public ValueRemoteGettable<float> timeToShow = new();

    /// <summary>The countdown runs from this number to 0.</summary>
    public ValueRemoteGettable<int> startingCount = new();

    /// <summary>Stops scaled time while the popup is up. That of a preset is not read.</summary>
    public bool isTimeStop;
}

/// <summary>
/// The ad break: a countdown, a short wait for the unit, and a black cover that stays until the app is back from the
/// advertisement.
/// </summary>
public sealed class LoadingScreenPopup : SceneSingleton<LoadingScreenPopup>
{
    /// <summary>Seconds after which the popup gives up, unless its countdown is longer.</summary>
    public const float TIME_TO_SHOW = 4;

    const float GraceSeconds = 0.2f;
    const float InstantCountdownSeconds = 0.001f;

    public SceneObject _panel = null!;
    public SceneObject _panelBlack = null!;
    public Text _textCountdown = null!;

    LoadingScreenPopupSettings? _timingsCurrent;
    Action? _actionOnFail;
    float _timeEnabled;
    float? _defaultTimeScale;

    public bool State => _panel.Active;

    /// <summary>The current popup was given timings.</summary>
    public bool IsAdsBreak => _timingsCurrent is not null;

    public LoadingScreenPopupSettings Timings => _timingsCurrent ?? LoadingScreenPopupSettings.i;

    public int StartingCount => Timings.startingCount.Value;

    public float TimeSinceShowed => Time.Unscaled - _timeEnabled;

    /// <summary>Calls exactly one of the two actions: the first if the unit is loaded in time.</summary>
    /// <param name="timings">Without them there is no countdown to speak of.</param>
    public void Show(IAdUnit unit, Action onShow, Action? onFail, LoadingScreenPopupSettings? timings)
    {
        if (State)
        {
            onFail?.Invoke();
            return;
        }

        (_actionOnFail, _timingsCurrent, _timeEnabled) = (onFail, timings, Time.Unscaled);
        (_panel.Active, _panelBlack.Active) = (true, false);
        if (LoadingScreenPopupSettings.i.isTimeStop)
            (_defaultTimeScale, Time.Scale) = (Time.Scale, 0);
        StartRoutine(CountDown(unit, onShow, timings?.timeToShow.Value ?? InstantCountdownSeconds));
    }

    protected override void OnFrame()
    {
        if (State && TimeSinceShowed > MathF.Max(TIME_TO_SHOW, Timings.timeToShow.Value) + GraceSeconds)
            Hide();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused && State)
            Hide();
    }

    IEnumerator<Wait> CountDown(IAdUnit unit, Action onShow, float seconds)
    {
        int steps = StartingCount + 1;
        for (int step = 1; step <= steps; step++)
        {
            _textCountdown.Value = (steps - step).ToString(CultureInfo.InvariantCulture);
            float endOfStep = seconds * step / steps;
            yield return Wait.Until(() => TimeSinceShowed >= endOfStep);
        }

        yield return Wait.Frame;
        yield return Wait.Until(() => unit.Status == AdStatus.LOADED);
        _panelBlack.Active = true;
        yield return Wait.Frame;
        _actionOnFail = null;
        onShow();
    }

    void Hide()
    {
        StopAllRoutines();
        _panel.Active = _panelBlack.Active = false;
        if (_defaultTimeScale is { } scale)
            Time.Scale = scale;

        var onFail = _actionOnFail;
        (_actionOnFail, _defaultTimeScale) = (null, null);
        onFail?.Invoke();
    }
}
