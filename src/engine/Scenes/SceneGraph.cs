/*
 * Keeps the root objects of the scene and switches objects on or off in two steps: the active
 * state is set throughout a tree first, and hooks run afterwards on the objects that changed.
 * Request and Doom only record what is wanted; OpenRequestedScene and DestroyDoomed carry it out
 * when they are called. Opening a scene destroys the roots that do not survive loads, adds the new
 * ones through Add and then raises Loaded.
 */
namespace Bumpvale.Engine;

/// <summary>One app's live objects, scene changes and deferred destruction. <see cref="Scene"/> is its public face.</summary>
sealed class SceneGraph(App app)
{
    readonly Queue<object> _doomed = new();
    readonly Stack<List<SceneObject>> _spareLists = new();
    SceneLoad? _requested;

    public event Action? Loaded;

    public List<SceneObject> Roots { get; } = [];

    public int ActiveIndex { get; private set; } = -1;

    public bool HasRequest => _requested is not null;

    /// <summary>Runs all creation hooks of the objects that became active, and only then any enable hook.</summary>
    public static void RunActivityHooks(List<SceneObject> changed)
    {
        foreach (var sceneObject in changed)
        {
            var components = sceneObject.ComponentList;
            // A creation hook may switch its own object off, so activity is checked before each
            // component and the rest are skipped.
            for (int i = 0; i < components.Count && sceneObject.IsActiveInScene; i++)
                components[i].CallCreate();
        }

        foreach (var sceneObject in changed)
        {
            var components = sceneObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                components[i].UpdateEnabledState();
                if (!sceneObject.IsActiveInScene)
                    components[i].StopAllRoutines();
            }
        }
    }

    // Hooks switch other objects on and off, so several of these lists can be in use at once.
    public List<SceneObject> RentList() => _spareLists.TryPop(out var list) ? list : [];

    public void ReturnList(List<SceneObject> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }

    public void Add(IEnumerable<SceneObject> roots, Stage stage)
    {
        var changed = RentList();
        foreach (var root in roots)
        {
            if (root.Graph is not null || root.Parent is not null)
                throw new InvalidOperationException($"'{root}' already has a place.");
            // Only links the tree in and notes what became active, so hooks of the first root
            // already find the later roots in place.
            root.JoinAsRoot(this, stage, changed);
        }
        RunActivityHooks(changed);
        ReturnList(changed);
    }

    public SceneLoad Request(int index, bool allowActivation)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, app.Package.Scenes.Count);
        // A newer request replaces one that has not been opened yet.
        return _requested = new SceneLoad(index) { AllowActivation = allowActivation };
    }

    public void OpenRequestedScene()
    {
        if (_requested is not { AllowActivation: true } load)
            return;

        // Cleared before opening, so that a request made by a hook during the load stays pending.
        _requested = null;
        Open(load.Index);
        load.IsDone = true;
    }

    public void Open(int index)
    {
        // FindAll returns a separate list, which is needed because DestroyNow takes each root out
        // of Roots.
        foreach (var root in Roots.FindAll(root => !root.SurvivesSceneLoads))
            root.DestroyNow();

        ActiveIndex = index;
        App.Guard(() => Add([.. app.Package.Scenes[index].Build()], app.GameStage));
        foreach (var handler in Delegate.EnumerateInvocationList(Loaded))
            App.Guard(handler);
    }

    public void Doom(object objectOrComponent) => _doomed.Enqueue(objectOrComponent);

    public void DestroyDoomed()
    {
        // Objects doomed by a destruction hook join the queue and go in this same call. An object
        // queued twice is destroyed once, as DestroyNow returns early the second time.
        while (_doomed.TryDequeue(out var doomed))
        {
            if (doomed is Component component)
                component.SceneObject.Remove(component);
            else
                ((SceneObject)doomed).DestroyNow();
        }
    }

    /// <summary>Calls every created component on an active object of the game.</summary>
    public void Notify(Action<Component> call)
    {
        // The matches are a list of their own, so a call may add or destroy objects during the
        // loop.
        foreach (var component in FindAll<Component>(includeInactive: false))
        {
            if (component.IsCreated && component.SceneObject.Stage == app.GameStage)
                call(component);
        }
    }

    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var matches = new List<T>();
        foreach (var root in Roots)
        {
            if (includeInactive || root.Active)
                root.Collect(matches, includeInactive);
        }
        return matches;
    }
}
