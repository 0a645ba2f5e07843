namespace Bumpvale.Engine;

/// <summary>
/// One launch of the program: it owns all state and runs the frames. A host creates it, provides the platform's
/// services, calls <see cref="Start"/>, then <see cref="RunFrame"/> until it is time to <see cref="Quit"/>.
/// </summary>
public sealed partial class App
{
    static readonly AsyncLocal<App?> Ambient = new();

    readonly Dictionary<Type, object> _services = [];
    readonly string? _firstScene;
    readonly Action _drawFrame;

    /// <summary>Creates the app and makes it <see cref="Current"/> for the calling code.</summary>
    public App(AppOptions options)
    {
        Ambient.Value = this;
        MainThread = new(this);
        Package = options.Package.ArrangedFor(options.FirstScene);
        Screen = options.Screen;
        LogSink = options.Log;
        _firstScene = options.FirstScene;
        Clock = new FrameClock(options.Clock);
        GameChance = new Chance(options.Seed);
        EffectsChance = new Chance(~options.Seed);
        Scenes = new SceneGraph(this);
        Pointers = new PointerRouter(this);
        Display = new Display(this);
        _drawFrame = Display.DrawFrame;
        Preferences = new PreferenceStore(options.Preferences);
    }

    /// <summary>The app that the calling code runs in. It follows tasks and threads that the app starts.</summary>
    /// <remarks>
    /// Hooks read it thousands of times a frame. On the thread that runs the frames, the synchronisation context names
    /// the app, and that is quicker to reach than the ambient value, which is set to the same app by <see cref="Enter"/>.
    /// </remarks>
    public static App Current =>
        SynchronizationContext.Current is MainThread { App: var app }
            ? app
            : Ambient.Value ?? throw new InvalidOperationException("No app is running here.");

    public Package Package { get; }

    public ScreenMetrics Screen { get; }

    /// <summary>Where the host reports the pointer and the keyboard.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>Where the host pulls the sound from.</summary>
    public Mixer Mixer { get; } = new();

    public Display Display { get; }

    /// <summary>Frames a second that the host should aim at.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal AppLocalSlots Locals { get; } = new();

    internal FrameClock Clock { get; }

    internal Chance GameChance { get; }

    internal Chance EffectsChance { get; }

    internal SceneGraph Scenes { get; }

    internal PointerRouter Pointers { get; }

    internal PreferenceStore Preferences { get; }

    internal ILogSink LogSink { get; }

    internal MainThread MainThread { get; }

    internal PhysicsWorld Physics { get; } = new();

    internal Stage GameStage { get; } = new();

    internal Stage OverlayStage { get; } = new();

    /// <summary>The running app's implementation of a platform contract.</summary>
    public static T Get<T>() where T : class =>
        Current._services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>
    /// Runs the action on the main thread in the next frame that the game gets, in the order of posting. May be called
    /// from any thread. While the app is in the background, posted actions wait for its return.
    /// </summary>
    public static void Post(Action action) => Current.MainThread.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs work that does not depend on frames on another thread. A stepped host waits for it.</summary>
    public static Task<T> RunInBackground<T>(Func<T> work) => RunInBackground(() => Task.FromResult(work()));

    /// <inheritdoc cref="RunInBackground{T}(Func{T})"/>
    public static Task<T> RunInBackground<T>(Func<Task<T>> work)
    {
        var task = Task.Run(work);
        Current.MainThread.Track(task);
        return task;
    }

    /// <summary>Sets the implementation of a contract, replacing an earlier one.</summary>
    public void Provide<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>Makes this app <see cref="Current"/> for the calling code.</summary>
    public void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
    }

    /// <summary>Blocks until all work given to <see cref="RunInBackground{T}(Func{T})"/> has ended.</summary>
    public void WaitForBackgroundWork() => MainThread.WaitForBackgroundWork();

    /// <summary>Calls the action as the engine calls a hook: an error is logged and ends that call only.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Makes the calling code part of this app, so that its tasks continue in the app's frames.</summary>
    internal MainThread.Scope Enter()
    {
        MakeCurrent();
        return MainThread.Use(MainThread);
    }
}
