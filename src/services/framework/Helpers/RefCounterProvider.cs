/*
 * Wraps one private RefCounter in an asset, so that objects holding the same asset add to and take
 * from one count. The members only forward to it, so listeners hear the first reference taken and
 * the last released, but not a reset.
 */
namespace KorvelSDK.Utils;

/// <summary>Lets several scene objects share one <see cref="RefCounter"/>.</summary>
public sealed class RefCounterProvider : Asset
{
    readonly RefCounter counter = new();

    public bool IsEmpty => counter.IsEmpty;

    public bool NotEmpty => counter.NotEmpty;

    public void Acquire(string owner) => counter.Acquire(owner);

    public void Release(string owner) => counter.Release(owner);

    public void Apply(string owner, bool acquire) => counter.Apply(owner, acquire);

    public void ResetReferences() => counter.ResetReferences();

    public void AddListener(Action action) => counter.AddListener(action);

    public void RemoveListener(Action action) => counter.RemoveListener(action);
}
