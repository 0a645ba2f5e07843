namespace Bumpvale.Engine;

/// <summary>A started routine. It ends by itself, when stopped, with an error, or with its owner's scene object.</summary>
public sealed class Routine
{
    readonly RoutineScheduler _scheduler;
    readonly FrameClock _clock = App.Current.Clock;
    readonly Component? _owner;
    IEnumerator<Wait> _innermost;
    Stack<IEnumerator<Wait>>? _callers;
    Wait _wait;
    int _waitFrame;
    double _dueTime;

    internal Routine(IEnumerator<Wait> steps, Component? owner, RoutineScheduler scheduler) =>
        (Steps, _innermost, _owner, _scheduler) = (steps, steps, owner, scheduler);

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait> Steps { get; }

    public void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        _owner?.Forget(this);
    }

    /// <summary>Runs steps if the wait is over, and hands the routine back to the scheduler unless it has ended.</summary>
    internal void Resume(bool waitIsOver)
    {
        try
        {
            if (waitIsOver || (_clock.FrameCount != _waitFrame && IsWaitOver()))
                RunSteps();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }

        if (IsRunning)
            _scheduler.Park(this, _wait.Kind);
    }

    void RunSteps()
    {
        while (IsRunning)
        {
            if (_innermost.MoveNext())
            {
                if (BeginWait(_innermost.Current))
                    return;
            }
            else if (_callers is { Count: > 0 })
            {
                _innermost = _callers.Pop();
            }
            else
            {
                Stop();
            }
        }
    }

    /// <returns>False when there is nothing to wait for.</returns>
    bool BeginWait(Wait wait)
    {
        _wait = wait;
        _waitFrame = _clock.FrameCount;
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                _dueTime = _clock.Scaled + wait.Duration;
                return true;
            case WaitKind.RealSeconds:
                // Not from the start of the frame: in a resume hook, that lies before the whole absence.
                _dueTime = _clock.Real + wait.Duration;
                return true;
            case WaitKind.Nested:
                (_callers ??= []).Push(_innermost);
                _innermost = (IEnumerator<Wait>)wait.Subject!;
                return false;
            case WaitKind.Until or WaitKind.While or WaitKind.Routine or WaitKind.Task:
                return IsRunning && !IsWaitOver();
            default:
                return true;
        }
    }

    bool IsWaitOver() => _wait.Kind switch
    {
        WaitKind.Seconds => !(_clock.Scaled + FrameClock.ToleranceSeconds < _dueTime),
        WaitKind.RealSeconds => !(_clock.Unscaled + FrameClock.ToleranceSeconds < _dueTime),
        WaitKind.Until => ((Func<bool>)_wait.Subject!)(),
        WaitKind.While => !((Func<bool>)_wait.Subject!)(),
        WaitKind.Routine => !((Routine)_wait.Subject!).IsRunning,
        WaitKind.Task => ((Task)_wait.Subject!).IsCompleted,
        _ => true,
    };
}
