namespace Bumpvale.Engine;

/// <summary>Data that many scene objects share and no scene owns: settings, variables, event channels.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    /// <summary>Runs the asset's enable hook, as happens to a <see cref="SharedAsset{T}"/>, and returns it.</summary>
    public static T Load<T>(T asset) where T : Asset
    {
        App.Guard(asset.OnEnabled);
        return asset;
    }

    public override string ToString() => Name;

    /// <summary>Once, when the asset is loaded, after its initialiser.</summary>
    protected virtual void OnEnabled() { }
}

/// <summary>An asset that each app loads once, when it is first used. Keep it in a <c>static readonly</c> field.</summary>
public sealed class SharedAsset<T>(Func<T> build) where T : Asset
{
    readonly AppLocal<T> _asset = new(() => Asset.Load(build()));

    public T Value => _asset.Value;

    public static implicit operator T(SharedAsset<T> shared) => shared.Value;
}
