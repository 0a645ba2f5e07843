namespace FraudDetector;

/// <summary>Follows where the screen is touched, and how often.</summary>
sealed class TouchRhythm
{
    /// <summary>The longest time between two releases that still counts as tapping, in seconds.</summary>
    public const float TIME_DETECTION_INPUT = 4;

    const int RememberedTouches = 3;

    readonly List<Vector2> _inputs = [];
    float timerNoInput;
    float timerNoInputPrev;
    bool isInput;

    /// <summary>Where the latest touches began, oldest first.</summary>
    public IReadOnlyList<Vector2> Inputs => _inputs;

    public bool IsTapping => timerNoInput <= TIME_DETECTION_INPUT && timerNoInputPrev <= TIME_DETECTION_INPUT;

    public void Advance(float seconds) => timerNoInput += seconds;

    public void RestartTimer() => timerNoInput = 0;

    /// <summary>Takes note of this frame's press or release.</summary>
    public void Follow()
    {
        if (isInput == Input.PointerHeld)
            return;

        isInput = Input.PointerHeld;
        if (isInput)
            RegisterInput(Input.PointerPosition);
        else
            (timerNoInputPrev, timerNoInput) = (timerNoInput, 0);
    }

    void RegisterInput(Vector2 position)
    {
        _inputs.Add(position);
        if (_inputs.Count > RememberedTouches)
            _inputs.RemoveAt(0);
    }
}
