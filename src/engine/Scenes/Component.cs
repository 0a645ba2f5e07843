namespace Bumpvale.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="Engine.SceneObject"/>. No hook runs until the object is active in a scene, so
/// whatever an object initialiser sets is there for <see cref="OnCreate"/>. An error in a hook is logged and ends that
/// call only.
/// </summary>
public abstract class Component
{
    List<Routine>? _routines;

    protected Component() => HearsContacts =
        (this is IContactListener ? Hearing.Contacts : 0) | (this is ITriggerListener ? Hearing.Triggers : 0);

    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>A disabled component gets no start, frame or step hooks; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                UpdateEnabledState();
        }
    } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>True once the destruction has been carried out, at the end of the frame that asked for it.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Which of the physics' reports the component listens to, so that delivering them needs no casts.</summary>
    internal Hearing HearsContacts { get; }

    /// <summary>One bit for each <see cref="Hook"/> whose list on the stage holds this component.</summary>
    internal int ListedHooks { get; set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParents{T}"/>
    public T? GetInParents<T>() where T : class => SceneObject.GetInParents<T>();

    /// <summary>Removes this component, not its object, at the end of the frame.</summary>
    public void Destroy() => SceneObject.Graph?.Doom(this);

    /// <summary>
    /// Starts a routine, whose first step runs inside this call. It ends when the scene object is deactivated or
    /// destroyed; on an object that is not active it does not start, and a warning says so.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) =>
        (SceneObject.Stage ?? App.Current.GameStage).Routines.Start(steps, this);

    /// <summary>Stops the routine that was started on this component with these very steps.</summary>
    public void StopRoutine(IEnumerator<Wait> steps) => _routines?.Find(routine => routine.Steps == steps)?.Stop();

    public void StopAllRoutines()
    {
        while (_routines is { Count: > 0 })
            _routines[^1].Stop();
    }

    /// <summary>Once, when the object is first active in a scene, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time the component becomes enabled on an active object, after all that came with it exist.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component's first frame or step hook.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Each frame, after all frame hooks and routines and before drawing.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, and only if <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnQuit() { }

    internal void Remember(Routine routine)
    {
        if (SceneObject.IsActiveInScene && !IsDestroyed)
        {
            (_routines ??= []).Add(routine);
            return;
        }

        Log.Warning($"A routine of {GetType().Name} cannot start: '{SceneObject.Name}' is not active.");
        routine.Stop();
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal void CallCreate()
    {
        if (IsCreated || IsDestroyed)
            return;

        IsCreated = true;
        Guard(static component => component.OnCreate());
    }

    internal void UpdateEnabledState()
    {
        bool wanted = Enabled && IsCreated && !IsDestroyed && SceneObject.IsActiveInScene;
        if (wanted == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = wanted;
        if (wanted)
        {
            SceneObject.Stage!.Admit(this);
            Guard(static component => component.OnEnabled());
        }
        else
        {
            Guard(static component => component.OnDisabled());
        }
    }

    internal void CallStarted()
    {
        if (HasStarted || !IsActiveAndEnabled)
            return;

        HasStarted = true;
        Guard(static component => component.OnStarted());
    }

    internal void Call(Hook hook)
    {
        try
        {
            if (hook == Hook.Frame)
                OnFrame();
            else if (hook == Hook.FixedStep)
                OnFixedStep();
            else
                OnLateFrame();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal void CallFocusChanged(bool focused) => Guard(component => component.OnFocusChanged(focused));

    internal void CallPauseChanged(bool paused) => Guard(component => component.OnPauseChanged(paused));

    internal void CallQuit() => Guard(static component => component.OnQuit());

    internal void CallDestroyed()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        UpdateEnabledState();
        StopAllRoutines();
        if (IsCreated)
            Guard(static component => component.OnDestroyed());
    }

    void Guard(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
