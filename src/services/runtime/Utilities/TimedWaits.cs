namespace VXKit;

/// <summary>Yielded by a routine, waits for a condition, but for no more than so many seconds of real time.</summary>
public sealed class WaitUntilWithTimeout(Func<bool> predicate, float timeout, Action? onTimeout = null)
{
    readonly Func<bool> predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));
    readonly float startTime = Time.Real;

    public bool isTimedOut { get; private set; }

    public static implicit operator Wait(WaitUntilWithTimeout wait) => Wait.While(wait.KeepWaiting);

    bool KeepWaiting()
    {
        if (isTimedOut || predicate())
            return false;
        if (Time.Real - startTime < timeout)
            return true;

        isTimedOut = true;
        onTimeout?.Invoke();
        return false;
    }
}

/// <summary>Yielded by a routine, waits for a task, but for no more than so many seconds of real time.</summary>
/// <param name="onComplete">Told once whether the task succeeded in time, and its result if so.</param>
public sealed class WaitForTaskWithTimeout<T>(Task<T> task, float timeout, Action<bool, T?>? onComplete)
{
    readonly float startTime = Time.Real;

    public bool isDone { get; private set; }

    public static implicit operator Wait(WaitForTaskWithTimeout<T> wait) => Wait.While(wait.KeepWaiting);

    bool KeepWaiting()
    {
        if (isDone)
            return false;
        if (!task.IsCompleted && Time.Real - startTime < timeout)
            return true;

        isDone = true;
        bool succeeded = task.IsCompletedSuccessfully;
        onComplete?.Invoke(succeeded, succeeded ? task.Result : default);
        return false;
    }
}
