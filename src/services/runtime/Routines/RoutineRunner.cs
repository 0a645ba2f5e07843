using VXKit;

/// <summary>Runs routines on the persistent host, so that they outlive scene loads.</summary>
public static class RoutineRunner
{
    /// <summary>The host's scene object.</summary>
    public static SceneObject Helper => HelperHost.instance.SceneObject;

    /// <summary>The first step runs inside this call.</summary>
    public static Routine StartRoutine(IEnumerator<Wait> routine) => HelperHost.instance.StartRoutine(routine);

    public static void StopRoutine(IEnumerator<Wait> routine) => HelperHost.instance.StopRoutine(routine);

    public static void StopRoutine(Routine routine) => routine.Stop();

    /// <summary>
    /// Runs the action after this many seconds of scaled time, and in the next frame at the earliest.
    /// </summary>
    public static Routine ActionDelayed(Action? action, float delay = 0) => StartRoutine(RunAfter(action, delay));

    static IEnumerator<Wait> RunAfter(Action? action, float delay)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    /// <summary>A routine that knows whether it is running.</summary>
    public sealed class ExtendedRoutine
    {
        readonly IEnumerator<Wait> _enumerator;
        Routine? _routine;

        public ExtendedRoutine(IEnumerator<Wait> routine, bool isRun)
        {
            _enumerator = routine;
            if (isRun)
                Start();
        }

        public bool isRunning => _routine is { IsRunning: true };

        public void Start()
        {
            if (isRunning)
                Log.Info("[RoutineRunner] The routine is already running.");
            else
                _routine = StartRoutine(_enumerator);
        }

        public void Stop()
        {
            if (isRunning)
                _routine!.Stop();
            else
                Log.Info("[RoutineRunner] The routine is not running.");
        }
    }
}
