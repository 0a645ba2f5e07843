namespace VXKit;

/// <summary>Runs actions as soon as a condition holds.</summary>
/// <param name="delay">Seconds of scaled time between two tests while actions wait; 0 or less is every frame.</param>
public sealed class ConditionWaitActionQueue(Func<bool> condition, float delay = 0)
{
    readonly Queue<Action?> _queueRequests = new();
    bool isCheckEveryTime;
    bool _isWaitQueue;

    /// <summary>Tests the condition again before each waiting action, which makes the queue a throttle.</summary>
    public ConditionWaitActionQueue CheckConditionEverytime()
    {
        isCheckEveryTime = true;
        return this;
    }

    /// <summary>If the condition holds the action runs inside this call, even ahead of waiting ones.</summary>
    public void InvokeOnReady(Action? action)
    {
        if (condition())
        {
            action?.Invoke();
            return;
        }

        _queueRequests.Enqueue(action);
        if (!_isWaitQueue)
            RoutineRunner.StartRoutine(Poll());
    }

    IEnumerator<Wait> Poll()
    {
        _isWaitQueue = true;
        try
        {
            while (true)
            {
                if (condition())
                    Drain();
                if (_queueRequests.Count == 0)
                    yield break;
                yield return Wait.Seconds(delay);
            }
        }
        finally
        {
            _isWaitQueue = false;
        }
    }

    void Drain()
    {
        while (_queueRequests.Count > 0 && (!isCheckEveryTime || condition()))
        {
            // Unrelated services share a queue, so the failure of one must not strand the others.
            if (_queueRequests.Dequeue() is { } action)
                App.Guard(action);
        }
    }
}
