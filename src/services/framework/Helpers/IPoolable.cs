namespace KorvelSDK.Utils;

/// <summary>Something that is given up when its owner is done with it, but may be used again afterwards.</summary>
public interface IDisposable
{
    void Dispose();
}

/// <summary>A component that a <see cref="SceneObjectPool{T}"/> hands out again and again.</summary>
public interface IPoolable : IDisposable
{
    SceneObject sceneObject { get; }

    /// <summary>Called once, with the action that takes this object back.</summary>
    void AttachPool(Action<IPoolable> returnToPool);

    /// <summary>Called before a pooled copy is handed out; not for a copy that is made on demand.</summary>
    void ResetToDefaults();
}
