using System.Collections.Concurrent;

namespace Bumpvale.Engine;

/// <summary>The way back to the main thread for task continuations and for answers that must come later.</summary>
sealed class MainThread(App app) : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    readonly List<Task> _background = [];

    public App App { get; } = app;

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call. What those calls post waits for the next frame.</summary>
    public void Drain()
    {
        for (int count = _posted.Count; count > 0 && _posted.TryDequeue(out var work); count--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    public void Track(Task task)
    {
        _background.RemoveAll(static earlier => earlier.IsCompleted);
        _background.Add(task);
    }

    public void WaitForBackgroundWork()
    {
        foreach (var task in _background)
            task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        _background.Clear();
    }

    /// <summary>Makes <paramref name="context"/> the current thread's context until the scope is disposed.</summary>
    public static Scope Use(SynchronizationContext? context)
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(context);
        return scope;
    }

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
