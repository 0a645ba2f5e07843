namespace VXKit;

/// <summary>Makes the scene object for a component that was asked for and is not in the scene.</summary>
static class ComponentSource
{
    /// <summary>
    /// A live copy of the first template at one of the paths, else of the template that a hidden
    /// <typeparamref name="T"/> came from, else a bare object named after the class.
    /// </summary>
    public static T Create<T>(params string[] templatePaths) where T : Component
    {
        var template = templatePaths.Select(Resources.Load<Template>).FirstOrDefault(found => found is not null)
            ?? Scene.Find<T>(includeInactive: true)?.SceneObject.Template;
        if (template is not null)
            return template.InstantiateObject().Require<T>();

        return Scene.Add(new SceneObject(typeof(T).Name)).Attach(Activator.CreateInstance<T>());
    }

    /// <summary>The resource path of a class's own template.</summary>
    public static string PathOf<T>() => $"{typeof(T).Name}/{typeof(T).Name}";
}
