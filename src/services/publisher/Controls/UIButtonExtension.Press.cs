namespace QuorvantSDK;

// The three ways in which a press becomes clicks. All times are in seconds.
public sealed partial class UIButtonExtension : IPressHandler
{
    /// <summary>Clicks again and again while held, faster and faster, and not on release.</summary>
    public bool IsContinuous;

    public float _initialDelay = 0.5f;
    public float _minInterval = 0.05f;
    public float _maxInterval = 0.5f;

    /// <summary>How long the interval takes to shrink from its maximum to its minimum.</summary>
    public float _easeTime = 1;

    /// <summary>Clicks once when held for long enough, and not on release.</summary>
    public bool IsLongPress;

    public float _longPressTime = 1;

    /// <summary>Gets the progress of a long press, from 0 to 1.</summary>
    public Action<float>? OnPressing;

    float _pressingTime;

    public bool IsPressed { get; private set; }

    public static float EaseInQuad(float t) => t * t;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!button.CanBeUsed)
            return;

        IsPressed = true;
        UpdateImageState();
        if (IsContinuous)
            StartRoutine(ContinuousPress());
        if (IsLongPress)
            StartRoutine(LongPress());
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        EndPress();
        if (IsLongPress || IsContinuous || pointer.IsCancelled)
            return;
        if (SceneObject.Rect.ContainsWorldPoint(pointer.Position))
            Click();
    }

    void EndPress()
    {
        IsPressed = false;
        UpdateImageState();
        StopAllRoutines();
        if (IsLongPress)
            OnPressing?.Invoke(0);
    }

    void Click()
    {
        if (button.CanBeUsed)
            button.OnClick.Invoke();
    }

    IEnumerator<Wait> ContinuousPress()
    {
        yield return Wait.Seconds(_initialDelay);
        for (float elapsed = 0; IsPressed;)
        {
            float interval = Maths.Lerp(_maxInterval, _minInterval, EaseInQuad(Share(elapsed, _easeTime)));
            Click();
            yield return Wait.Seconds(interval);
            elapsed += interval;
        }
    }

    IEnumerator<Wait> LongPress()
    {
        _pressingTime = 0;
        while (true)
        {
            _pressingTime += Time.Delta;
            float progress = Share(_pressingTime, _longPressTime);
            OnPressing?.Invoke(progress);
            if (progress >= 1)
                break;
            yield return Wait.Frame;
        }
        Click();
    }

    static float Share(float time, float whole) => time < whole ? time / whole : 1;
}
