namespace VXKit;

/// <summary>Yielded by a routine, waits for a condition, but for no more than so many seconds of scaled time.</summary>
sealed class BoundedWait(Func<bool> condition, float limitSeconds)
{
    float _elapsedSeconds;

    /// <summary>True once the limit is reached, even if the condition came true in that very frame.</summary>
    public bool TimedOut => _elapsedSeconds >= limitSeconds;

    public static implicit operator Wait(BoundedWait wait) => Wait.Until(wait.IsOver);

    bool IsOver()
    {
        _elapsedSeconds += Time.Delta;
        return condition() || TimedOut;
    }
}
