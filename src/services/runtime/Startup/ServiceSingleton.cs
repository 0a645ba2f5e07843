namespace VXKit;

/// <summary>Marks a service. Each one has a line in <see cref="ServiceTable"/>.</summary>
public interface IServiceSingleton
{
    /// <summary>Does nothing: start-up creates each service through the base class it derives from.</summary>
    static void InitializeService() { }
}

/// <summary>A plain object that start-up creates once and that <see cref="LifecycleEvents"/> drives.</summary>
public abstract class ServiceSingleton<T> : IServiceSingleton where T : ServiceSingleton<T>
{
    static readonly AppLocal<T?> Current = new();

    /// <summary>The two creation hooks run here, so before the body of a derived constructor.</summary>
    protected ServiceSingleton()
    {
        OnCreate();
        LifecycleEvents.FrameEvent += OnFrame;
        LifecycleEvents.FixedStepEvent += OnFixedStep;
        LifecycleEvents.PauseChangedEvent += OnPauseChanged;
        LifecycleEvents.FocusChangedEvent += OnFocusChanged;
        LifecycleEvents.QuitEvent += OnQuit;
        OnInstanceReady();
        RoutineRunner.ActionDelayed(OnStarted);
    }

    /// <summary>Null until the constructor has returned, and for good when the service is disabled.</summary>
    public static T instance => Current.Value!;

    public void Dispose()
    {
        OnDispose();
        LifecycleEvents.FrameEvent -= OnFrame;
        LifecycleEvents.FixedStepEvent -= OnFixedStep;
        LifecycleEvents.PauseChangedEvent -= OnPauseChanged;
        LifecycleEvents.FocusChangedEvent -= OnFocusChanged;
        LifecycleEvents.QuitEvent -= OnQuit;
        Current.Value = null;
    }

    /// <summary>Starts the routine on the persistent host, so that it outlives scene loads.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => RoutineRunner.StartRoutine(routine);

    internal static void InitializeService() => Current.Value = Activator.CreateInstance<T>();

    protected virtual void OnCreate() { }

    protected virtual void OnInstanceReady() { }

    /// <summary>One frame after creation, when all services exist. The first frame hook may come before it.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDispose() { }
}
