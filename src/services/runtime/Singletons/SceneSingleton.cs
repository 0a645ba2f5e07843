using VXKit;

/// <summary>
/// A component of which one instance exists and survives scene loads; a later one destroys its own scene object. An
/// override of the creation, quit or destruction hook must call the base.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    const float NeverDestroyed = -1;

    static readonly AppLocal<T?> Registered = new();
    static readonly AppLocal<float> destroyedTime = new(() => NeverDestroyed);

    /// <summary>
    /// Finds the instance, else loads the template "Class/Class", else creates a bare one. Null after an instance was
    /// destroyed, until scaled time moves on, so that what is torn down with it does not bring it back.
    /// </summary>
    public static T instance => Registered.Value ?? Look()!;

    /// <inheritdoc cref="instance"/>
    public static T Instance => instance;

    /// <summary>True while an instance is registered. Unlike <see cref="instance"/>, it never creates one.</summary>
    public static bool isInited => Registered.Value is not null;

    public bool IsQuitting { get; private set; }

    protected override void OnCreate() => Init();

    /// <summary>Runs for the registered instance only, inside its creation hook.</summary>
    protected virtual void OnInstanceReady() { }

    protected override void OnQuit() => IsQuitting = true;

    protected override void OnDestroyed()
    {
        if (Registered.Value == this)
            Registered.Value = null;
        destroyedTime.Value = Time.Now;
    }

    protected void Init()
    {
        if (isInited && Registered.Value != this)
        {
            SceneObject.Active = false;
            SceneObject.Destroy();
            return;
        }

        Register((T)this);
        OnInstanceReady();
    }

    static T? Look()
    {
        if (destroyedTime.Value > 0 && destroyedTime.Value == Time.Now)
            return null;

        Register(Scene.Find<T>() ?? ComponentSource.Create<T>(ComponentSource.PathOf<T>()));
        return Registered.Value;
    }

    static void Register(T component)
    {
        Registered.Value = component;
        destroyedTime.Value = NeverDestroyed;
        Scene.KeepAcrossLoads(component.SceneObject);
    }
}
