namespace VXKit;

/// <summary>Marks a settings record.</summary>
public interface IConfigRecord;

/// <summary>
/// A record of the packaged "Configs", whose public fields carry the values. Each has a field in
/// <see cref="ConfigRegistry"/>. Constructing one replaces the registered record of its type.
/// </summary>
public abstract class SerializableSettings<T> : IConfigRecord where T : SerializableSettings<T>
{
    protected SerializableSettings() => Init();

    /// <summary>The registered record. The first read of any record loads "Configs".</summary>
    public static T i => ConfigRegistry.Get<T>();

    public void Init() => ConfigRegistry.Add((T)this);
}
