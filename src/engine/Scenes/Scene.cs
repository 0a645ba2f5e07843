namespace Bumpvale.Engine;

/// <summary>The open scene, the objects that survive it, and the way to the next one.</summary>
public static class Scene
{
    /// <summary>Raised when a scene's objects have been created and enabled, before they start.</summary>
    public static event Action Loaded
    {
        add => Graph.Loaded += value;
        remove => Graph.Loaded -= value;
    }

    /// <summary>The open scene's place in the package; -1 before the first.</summary>
    public static int Index => Graph.ActiveIndex;

    public static string Name => Index < 0 ? "" : App.Current.Package.Scenes[Index].Name;

    /// <summary>The open scene's top objects, without those that survive loads.</summary>
    public static IReadOnlyList<SceneObject> Roots => Graph.Roots.FindAll(root => !root.SurvivesSceneLoads);

    /// <summary>True from the request for a scene until it opens.</summary>
    public static bool IsLoading => Graph.HasRequest;

    static SceneGraph Graph => App.Current.Scenes;

    /// <summary>Replaces the open scene at the start of the next frame.</summary>
    public static void Load(int index) => Graph.Request(index, allowActivation: true);

    /// <inheritdoc cref="Load(int)"/>
    public static void Load(string name) => Load(App.Current.Package.IndexOfScene(name));

    /// <summary>Like <see cref="Load(int)"/>, but the switch can be held back and waited for.</summary>
    public static SceneLoad LoadInBackground(int index, bool allowActivation = true) =>
        Graph.Request(index, allowActivation);

    /// <summary>Like <see cref="Load(string)"/>, but it can be waited for. Null when there is no such scene.</summary>
    public static SceneLoad? LoadInBackground(string name)
    {
        var package = App.Current.Package;
        return package.Scenes.Any(scene => scene.Name == name) ? LoadInBackground(package.IndexOfScene(name)) : null;
    }

    /// <summary>Brings a new object to life at the top of the open scene, and returns it.</summary>
    public static SceneObject Add(SceneObject root)
    {
        Graph.Add([root], App.Current.GameStage);
        return root;
    }

    /// <summary>Lets the object survive scene loads. An object with a parent is first moved to the top.</summary>
    public static void KeepAcrossLoads(SceneObject sceneObject)
    {
        sceneObject.SetParent(null);
        sceneObject.SurvivesSceneLoads = true;
    }

    /// <summary>The first such component among all live objects.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Graph.Roots)
        {
            if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Graph.FindAll<T>(includeInactive);

    /// <summary>The first live object of this name.</summary>
    public static SceneObject? Find(string name, bool includeInactive = false)
    {
        foreach (var root in Graph.Roots)
        {
            if ((includeInactive || root.Active) && root.Find(name, includeInactive) is { } match)
                return match;
        }
        return null;
    }
}

/// <summary>A scene that has been asked for. Scenes are code, so it is ready at once and only waits to be allowed.</summary>
public sealed class SceneLoad(int index)
{
    public int Index => index;

    public bool AllowActivation { get; set; }

    public bool IsDone { get; internal set; }
}
