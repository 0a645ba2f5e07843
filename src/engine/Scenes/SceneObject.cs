namespace Bumpvale.Engine;

/// <summary>
/// A node of the scene: a name, a place, components and children. A new object is inert, which lets a whole tree be
/// written as one initialiser; it comes to life when it is added to a scene or to a parent that is in one.
/// </summary>
public sealed partial class SceneObject(string name = "")
{
    readonly List<Component> _components = [];
    readonly List<SceneObject> _children = [];

    public string Name { get; set; } = name;

    /// <summary>The physics layer, from 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch. An inactive object and all below it are neither run, drawn nor touched.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UpdateActivity();
        }
    } = true;

    /// <summary>True when the object is in a scene and it and all its parents are <see cref="Active"/>.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>True once the destruction has been carried out, at the end of the frame that asked for it.</summary>
    public bool IsDestroyed { get; private set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order. Index it in code that runs every frame: enumerating it allocates.</summary>
    public IReadOnlyList<SceneObject> Children
    {
        get => _children;
        init
        {
            foreach (var child in value)
                Add(child);
        }
    }

    public IReadOnlyList<Component> Components
    {
        get => _components;
        init
        {
            foreach (var component in value)
                Attach(component);
        }
    }

    /// <summary>The template that this object was made from, if it is the root of one.</summary>
    public Template? Template { get; internal set; }

    /// <summary>The place among the parent's children; later ones are drawn on top. Too large a value means last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal SceneGraph? Graph { get; private set; }

    internal Stage? Stage { get; private set; }

    internal bool SurvivesSceneLoads { get; set; }

    internal List<SceneObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>What its components have listened to since they were attached; a removed one may still count.</summary>
    internal Hearing HearsContacts { get; private set; }

    /// <summary>Adds a component. On an active object its creation and enable hooks run inside this call.</summary>
    public T Attach<T>(T component) where T : Component
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"This {typeof(T).Name} is already on '{component.SceneObject.Name}'.");

        component.SceneObject = this;
        _components.Add(component);
        HearsContacts |= component.HearsContacts;
        if (IsActiveInScene)
        {
            component.CallCreate();
            component.UpdateEnabledState();
        }
        return component;
    }

    /// <summary>Makes the object this one's last child, keeping its local placement, and returns the child.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.SetParent(this, keepWorldPlacement: false);
        return child;
    }

    /// <summary>Moves the object below another one, or to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"'{Name}' cannot become a child of '{parent.Name}'.");

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, Scale) : default;
        Detach();
        Parent = parent;
        if (parent is null)
            Graph?.Roots.Add(this);
        else
            parent._children.Add(this);

        MarkMoved();
        if (keepWorldPlacement)
            (Position, Rotation, Scale) = (position, rotation, scale);
        if (parent is not null)
            Join(parent.Graph, parent.Stage);
    }

    /// <summary>True for the ancestor itself and everything below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys the object and all below it at the end of the frame. Until then it stays as it is.</summary>
    public void Destroy() => Graph?.Doom(this);

    /// <summary>Destroys the object after this much scaled time.</summary>
    public void Destroy(float delaySeconds) => Stage?.Routines.Start(DestroyAfter(delaySeconds), owner: null);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Join(SceneGraph? graph, Stage? stage)
    {
        if (Graph != graph || Stage != stage)
            Assign(graph, stage);
        UpdateActivity();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Active = false;
        DestroyTree();
        Detach();
    }

    internal void Remove(Component component)
    {
        component.CallDestroyed();
        _components.Remove(component);
    }

    IEnumerator<Wait> DestroyAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Destroy();
    }

    void Detach()
    {
        if (Parent is null)
            Graph?.Roots.Remove(this);
        else
            Parent._children.Remove(this);
    }

    void Assign(SceneGraph? graph, Stage? stage)
    {
        (Graph, Stage) = (graph, stage);
        foreach (var child in _children)
            child.Assign(graph, stage);
    }

    void DestroyTree()
    {
        IsDestroyed = true;
        for (int i = 0; i < _components.Count; i++)
            _components[i].CallDestroyed();
        for (int i = _children.Count - 1; i >= 0; i = Math.Min(i, _children.Count) - 1)
            _children[i].DestroyTree();
    }

    void UpdateActivity()
    {
        if (Graph is null && !IsActiveInScene)
            return;

        var changed = (Graph ?? App.Current.Scenes).RentList();
        CollectActivityChanges(changed);
        SceneGraph.RunActivityHooks(changed);
        (Graph ?? App.Current.Scenes).ReturnList(changed);
    }

    /// <summary>Puts the object at the top of a scene and lists what became active, without running a hook.</summary>
    internal void JoinAsRoot(SceneGraph graph, Stage stage, List<SceneObject> changed)
    {
        graph.Roots.Add(this);
        Assign(graph, stage);
        CollectActivityChanges(changed);
    }

    void CollectActivityChanges(List<SceneObject> changed)
    {
        bool active = Active && Graph is not null && !IsDestroyed && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        changed.Add(this);
        foreach (var child in _children)
            child.CollectActivityChanges(changed);
    }
}
