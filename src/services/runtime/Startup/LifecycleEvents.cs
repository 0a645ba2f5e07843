namespace VXKit;

/// <summary>
/// The persistent host that turns the engine's hooks into events for objects that are not components. Handlers may be
/// added and removed on any thread; they run on the main thread, in the order in which they were added.
/// </summary>
public sealed class LifecycleEvents : SceneSingleton<LifecycleEvents>
{
    static readonly AppLocal<Hub> Shared = new(() => new());

    public static event Action StartEvent
    {
        add => Shared.Value.Start += value;
        remove => Shared.Value.Start -= value;
    }

    public static event Action FrameEvent
    {
        add => Shared.Value.Frame += value;
        remove => Shared.Value.Frame -= value;
    }

    public static event Action FixedStepEvent
    {
        add => Shared.Value.FixedStep += value;
        remove => Shared.Value.FixedStep -= value;
    }

    public static event Action<bool> FocusChangedEvent
    {
        add => Shared.Value.FocusChanged += value;
        remove => Shared.Value.FocusChanged -= value;
    }

    public static event Action<bool> PauseChangedEvent
    {
        add => Shared.Value.PauseChanged += value;
        remove => Shared.Value.PauseChanged -= value;
    }

    public static event Action QuitEvent
    {
        add => Shared.Value.Quit += value;
        remove => Shared.Value.Quit -= value;
    }

    /// <summary>Tells a late subscriber that it has missed <see cref="StartEvent"/>.</summary>
    public static bool IsStartedAlready => Shared.Value.HasStarted;

    /// <summary>Makes sure that the host exists.</summary>
    public static void CheckInstance() => _ = instance;

    protected override void OnStarted()
    {
        Shared.Value.RaiseStart();
        Shared.Value.HasStarted = true;
    }

    protected override void OnFrame() => Shared.Value.RaiseFrame();

    protected override void OnFixedStep() => Shared.Value.RaiseFixedStep();

    protected override void OnFocusChanged(bool focused) => Shared.Value.RaiseFocusChanged(focused);

    protected override void OnPauseChanged(bool paused) => Shared.Value.RaisePauseChanged(paused);

    protected override void OnQuit()
    {
        base.OnQuit();
        Shared.Value.RaiseQuit();
    }

    // Field-like events, because the compiler makes their subscription atomic.
    sealed class Hub
    {
        public event Action? Start;
        public event Action? Frame;
        public event Action? FixedStep;
        public event Action<bool>? FocusChanged;
        public event Action<bool>? PauseChanged;
        public event Action? Quit;

        public bool HasStarted { get; set; }

        public void RaiseStart() => Start?.Invoke();

        public void RaiseFrame() => Frame?.Invoke();

        public void RaiseFixedStep() => FixedStep?.Invoke();

        public void RaiseFocusChanged(bool focused) => FocusChanged?.Invoke(focused);

        public void RaisePauseChanged(bool paused) => PauseChanged?.Invoke(paused);

        public void RaiseQuit() => Quit?.Invoke();
    }
}
