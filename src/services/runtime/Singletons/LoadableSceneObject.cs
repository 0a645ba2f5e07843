using VXKit;

/// <summary>A component, mostly a popup, that is found or loaded when it is needed.</summary>
public abstract class LoadableSceneObject<T> : Component where T : LoadableSceneObject<T>
{
    /// <summary>The active instance, else a copy of the template "Class/Class" or "Class", else a bare one.</summary>
    public static T Load(bool keepAcrossScenes)
    {
        if (Scene.Find<T>() is { } active)
            return active;

        var loaded = ComponentSource.Create<T>(ComponentSource.PathOf<T>(), typeof(T).Name);
        loaded.SceneObject.Name = typeof(T).Name;
        if (keepAcrossScenes)
            Scene.KeepAcrossLoads(loaded.SceneObject);
        return loaded;
    }

    public void Dispose() => SceneObject.Destroy();
}
