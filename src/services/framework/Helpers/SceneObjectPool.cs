namespace KorvelSDK.Utils;

/// <summary>Keeps inactive copies of a template below its own scene object, and makes more when they run out.</summary>
public class SceneObjectPool<T> : Component where T : Component, IPoolable
{
    public required Template<T> template;
    public int poolSize;

    readonly Stack<T> pool = new();

    protected virtual Template<T> Template => template;

    /// <summary>A pooled copy takes the placement as local to the parent, a new one as in the world.</summary>
    public T Create(Vector2 position, float rotation, SceneObject? parent)
    {
        if (!pool.TryPop(out var item))
            return MakeCopy(position, rotation, parent);

        item.SceneObject.SetParent(parent);
        item.SceneObject.LocalPosition = position;
        item.SceneObject.LocalRotation = rotation;
        item.ResetToDefaults();
        item.SceneObject.Active = true;
        return item;
    }

    public void ReturnToPool(IPoolable poolable)
    {
        // Given back twice, it would be handed to two owners.
        if (pool.Contains(poolable))
            return;

        poolable.sceneObject.SetParent(SceneObject);
        poolable.sceneObject.Active = false;
        pool.Push((T)poolable);
    }

    protected override void OnCreate()
    {
        for (int i = 0; i < poolSize; i++)
            ReturnToPool(MakeCopy(Vector2.Zero, 0, SceneObject));
    }

    T MakeCopy(Vector2 position, float rotation, SceneObject? parent)
    {
        var item = Template.Instantiate(parent, position);
        item.SceneObject.Rotation = rotation;
        item.AttachPool(ReturnToPool);
        return item;
    }
}
