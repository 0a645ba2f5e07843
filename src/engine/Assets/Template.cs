namespace Bumpvale.Engine;

/// <summary>A recipe for a tree of scene objects. It holds no state, so it may be kept in a static field.</summary>
public class Template(string name, Func<SceneObject> build)
{
    static readonly AppLocal<Dictionary<Template, SceneObject>> Samples = new(() => []);

    /// <summary>Every copy's root gets this name.</summary>
    public string Name => name;

    /// <summary>A copy that never comes to life, for reading what the template holds. Do not change it.</summary>
    public SceneObject SampleObject =>
        Samples.Value.TryGetValue(this, out var sample) ? sample : Samples.Value[this] = Build();

    /// <summary>A new copy that is not yet in a scene, so that more can be set before its hooks run.</summary>
    public SceneObject Build()
    {
        var root = build();
        root.Name = name;
        root.Template = this;
        return root;
    }

    /// <summary>A new live copy, below the parent or at the top of the scene, and at the world position if given.</summary>
    public SceneObject InstantiateObject(SceneObject? parent = null, Vector2? position = null)
    {
        var root = Build();
        if (position is { } place)
            root.LocalPosition = parent?.ToLocal(place) ?? place;
        return parent is null ? Scene.Add(root) : parent.Add(root);
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string name, Func<SceneObject> build) : Template(name, build) where T : Component
{
    /// <inheritdoc cref="Template.SampleObject"/>
    public T Sample => SampleObject.Require<T>();

    /// <inheritdoc cref="Template.InstantiateObject"/>
    public T Instantiate(SceneObject? parent = null, Vector2? position = null) =>
        InstantiateObject(parent, position).Require<T>();
}
