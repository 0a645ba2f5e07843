namespace Bumpvale.Engine;

/// <summary>Small steps that finish an object in the middle of the expression that builds its tree.</summary>
public static class Building
{
    public static SceneObject Named(this SceneObject sceneObject, string name)
    {
        sceneObject.Name = name;
        return sceneObject;
    }

    public static SceneObject With(this SceneObject sceneObject, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            sceneObject.Attach(component);
        return sceneObject;
    }

    public static SceneObject Holding(this SceneObject sceneObject, params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
            sceneObject.Add(child);
        return sceneObject;
    }

    public static SceneObject Hidden(this SceneObject sceneObject)
    {
        sceneObject.Active = false;
        return sceneObject;
    }

    /// <summary>Puts the rectangle's own <paramref name="anchor"/> at its parent's, plus x and y.</summary>
    public static SceneObject At(this SceneObject sceneObject, Vector2 anchor, float x = 0, float y = 0)
    {
        var size = sceneObject.Rect.SizeDelta;
        return sceneObject.Placed(AnchoredRect.At(anchor, x, y, size.X, size.Y));
    }

    public static SceneObject Placed(this SceneObject sceneObject, AnchoredRect rect)
    {
        sceneObject.Rect = rect;
        return sceneObject;
    }

    public static SceneObject Sized(this SceneObject sceneObject, float width, float height)
    {
        sceneObject.Rect.SizeDelta = new(width, height);
        return sceneObject;
    }

    /// <summary>Hands out the object itself, for wiring.</summary>
    public static SceneObject As(this SceneObject sceneObject, out SceneObject itself) => itself = sceneObject;

    /// <summary>Hands out the first such component on or below the object, for wiring.</summary>
    public static SceneObject Out<T>(this SceneObject sceneObject, out T component) where T : Component
    {
        component = sceneObject.GetInChildren<T>(includeInactive: true) ?? sceneObject.Require<T>();
        return sceneObject;
    }

    /// <summary>Changes the first such component on or below the object.</summary>
    public static SceneObject Set<T>(this SceneObject sceneObject, Action<T> change) where T : Component
    {
        sceneObject.Out(out T component);
        change(component);
        return sceneObject;
    }
}
