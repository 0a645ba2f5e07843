using VXKit;

namespace QuorvantSDK;

/// <summary>Runs actions from any thread on the main thread, in order, once a frame.</summary>
public sealed class MainThreadDispatcher : ServiceSingleton<MainThreadDispatcher>
{
    static readonly AppLocal<Queue<Action?>> _executionQueue = new(() => new());

    public static void Enqueue(Action? action)
    {
        var queue = _executionQueue.Value;
        lock (queue)
            queue.Enqueue(action);
    }

    // No frame may follow a pause or a quit, and the preference writes that are still queued would be lost.
    protected override void OnCreate() => Prefs.Suspending += DrainDespiteErrors;

    protected override void OnFrame() => Drain(static action => action());

    protected override void OnDispose() => Prefs.Suspending -= DrainDespiteErrors;

    static void DrainDespiteErrors() => Drain(App.Guard);

    static void Drain(Action<Action> run)
    {
        var queue = _executionQueue.Value;
        lock (queue)
        {
            while (queue.TryDequeue(out var action))
            {
                if (action is not null)
                    run(action);
            }
        }
    }
}
