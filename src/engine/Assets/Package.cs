namespace Bumpvale.Engine;

/// <summary>A scene of the package. <paramref name="Build"/> makes its top objects anew for every load.</summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<SceneObject>> Build)
{
    /// <summary>Another way to boot: when the app is told to open it first, it trades places with scene 0.</summary>
    public bool IsAlternativeBoot { get; init; }
}

/// <summary>Everything that is shipped inside the app.</summary>
public sealed record Package
{
    /// <summary>In build order: a scene's index is its place in this list.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>Texts, templates and assets by path, each fetched when it is asked for.</summary>
    public IReadOnlyDictionary<string, Func<object>> Resources { get; init; } = new Dictionary<string, Func<object>>();

    /// <summary>Run once, in order, before the first scene opens.</summary>
    public IReadOnlyList<Action> StartHooks { get; init; } = [];

    /// <summary>Needed for any text or widget.</summary>
    public Theme? Theme { get; init; }

    internal Package ArrangedFor(string? firstScene)
    {
        SceneDefinition[] scenes = [.. Scenes];
        int index = Array.FindIndex(scenes, scene => scene.IsAlternativeBoot && scene.Name == firstScene);
        if (index < 0)
            return this;

        (scenes[0], scenes[index]) = (scenes[index], scenes[0]);
        return this with { Scenes = scenes };
    }

    internal int IndexOfScene(string name)
    {
        for (int index = 0; index < Scenes.Count; index++)
        {
            if (Scenes[index].Name == name)
                return index;
        }
        throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
    }
}

/// <summary>The running app's packaged resources.</summary>
public static class Resources
{
    /// <summary>The resource at this path, or null when there is none of this type. Texts are strings.</summary>
    public static T? Load<T>(string path) where T : class =>
        App.Current.Package.Resources.TryGetValue(path, out var fetch) ? fetch() as T : null;
}
