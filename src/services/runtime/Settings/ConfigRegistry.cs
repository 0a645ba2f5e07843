/*
 * Keeps the last registered record of each type; record constructors call Add, and Get loads the
 * container when no map exists yet.
 */
namespace VXKit;

/// <summary>The settings records by type.</summary>
public sealed partial class ConfigRegistry
{
    static readonly AppLocal<Dictionary<Type, IConfigRecord>?> _configs = new();

    /// <summary>
    /// The key is the static type T, not the record's runtime type.
    /// </summary>
    public static void Add<T>(T record) where T : IConfigRecord => (_configs.Value ??= [])[typeof(T)] = record;

    /// <exception cref="KeyNotFoundException">The registry has no field of this type.</exception>
    public static T Get<T>() where T : IConfigRecord
    {
        // Only the side effect matters: deserialising constructs the records, which fill the map.
        if (_configs.Value is null)
            _ = ConfigContainer.instance;

        return _configs.Value?.GetValueOrDefault(typeof(T)) is T record
            ? record
            : throw new KeyNotFoundException($"The settings registry holds no {typeof(T).Name}.");
    }

    public static void ResetLoadedConfig() => _configs.Value = null;
}
