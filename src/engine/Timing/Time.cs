namespace Bumpvale.Engine;

/// <summary>The running app's clocks. All durations are in seconds.</summary>
public static class Time
{
    /// <summary>The length of a fixed step, in scaled time.</summary>
    public const float FixedDelta = (float)FixedSeconds;

    internal const double FixedSeconds = 0.02;

    /// <summary>
    /// Scaled time since launch, at the start of this frame or fixed step. It stops in the background.
    /// </summary>
    public static float Now => (float)Clock.Scaled;

    /// <summary>The scaled length of this frame; inside a fixed step, <see cref="FixedDelta"/>.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>Real time since launch, at the start of this frame.</summary>
    public static float Unscaled => (float)Clock.Unscaled;

    /// <summary>Real time since the previous frame. The game's first frame after an absence holds all of it.</summary>
    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Real time since launch, at this moment.</summary>
    public static float Real => (float)Clock.Real;

    /// <summary>How fast scaled time runs, from the next frame on; 0 stops it.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value > 0 ? value : 0;
    }

    public static int FrameCount => Clock.FrameCount;

    public static DateTime UtcNow => Clock.Source.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Clock.Source.GetLocalNow().DateTime;

    static FrameClock Clock => App.Current.Clock;

    /// <summary>
    /// Runs the action in the first game frame that comes at least this much real time from now, and never inside this
    /// call. Main thread only.
    /// </summary>
    public static Routine After(float seconds, Action action) =>
        App.Current.GameStage.Routines.Start(RunAfter(seconds, action), owner: null);

    /// <summary>
    /// Like <see cref="After"/>, again and again, and without allocating. An error ends one call only.
    /// </summary>
    public static Routine Every(float seconds, Action action) =>
        App.Current.GameStage.Routines.Start(RunEvery(seconds, action), owner: null);

    /// <summary>A task that ends as <see cref="After"/> would run its action. Main thread only.</summary>
    public static Task Delay(float seconds, CancellationToken cancellation = default)
    {
        var done = new TaskCompletionSource();
        var registration = cancellation.Register(() => done.TrySetCanceled(cancellation));
        After(seconds, () =>
        {
            registration.Dispose();
            // With a context set, library continuations would hop to the thread pool and finish in any frame.
            using var scope = MainThread.Use(null);
            done.TrySetResult();
        });
        return done.Task;
    }

    /// <summary>A task that gets this result as <see cref="After"/> would run its action. Main thread only.</summary>
    public static Task<T> ResultAfter<T>(float seconds, Func<T> result)
    {
        var done = new TaskCompletionSource<T>();
        After(seconds, () => done.SetResult(result()));
        return done.Task;
    }

    static IEnumerator<Wait> RunEvery(float seconds, Action action)
    {
        while (true)
        {
            yield return Wait.RealSeconds(seconds);
            App.Guard(action);
        }
    }

    static IEnumerator<Wait> RunAfter(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }
}
