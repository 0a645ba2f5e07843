namespace VXKit;

/// <summary>The settings records by type.</summary>
public sealed partial class ConfigRegistry
{
    static readonly AppLocal<Dictionary<Type, IConfigRecord>?> Configs = new();

    public static void Add<T>(T record) where T : IConfigRecord => (Configs.Value ??= [])[typeof(T)] = record;

    /// <exception cref="KeyNotFoundException">The registry has no field of this type.</exception>
    public static T Get<T>() where T : IConfigRecord
    {
        if (Configs.Value is null)
            _ = ConfigContainer.instance;

        return Configs.Value?.GetValueOrDefault(typeof(T)) is T record
            ? record
            : throw new KeyNotFoundException($"The settings registry holds no {typeof(T).Name}.");
    }

    public static void ResetLoadedConfig() => Configs.Value = null;
}
