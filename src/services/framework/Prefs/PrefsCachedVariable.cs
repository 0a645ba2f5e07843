namespace KorvelSDK.Utils.Prefs;

/// <summary>
/// A value bound to one preference key, without a prefix. It reads the store once, when it is made, and writes and
/// flushes it at every change.
/// </summary>
public abstract class PrefsCachedVariableBase<T>
{
    readonly string key;
    T cachedValue;

    protected PrefsCachedVariableBase(string key, T defaultValue)
    {
        this.key = key;
        cachedValue = LoadFromCache(key, defaultValue);
    }

    public T Value => cachedValue;

    public void Set(T value)
    {
        if (cachedValue is null || !EqualityComparer<T>.Default.Equals(cachedValue, value))
            Store(value);
    }

    protected virtual T LoadFromCache(string key, T defaultValue) => TypedPrefs.Get(key, defaultValue);

    protected virtual void SaveToCache(string key, T value)
    {
        TypedPrefs.Set(key, value);
        Bumpvale.Engine.Prefs.Save();
    }

    private protected T Store(T value)
    {
        cachedValue = value;
        SaveToCache(key, value);
        return value;
    }
}

public sealed class PrefsCachedVariableBool(string key, bool defaultValue)
    : PrefsCachedVariableBase<bool>(key, defaultValue);

public sealed class PrefsCachedVariableFloat(string key, float defaultValue)
    : PrefsCachedVariableBase<float>(key, defaultValue);

public sealed class PrefsCachedVariableString(string key, string defaultValue)
    : PrefsCachedVariableBase<string>(key, defaultValue);

public sealed class PrefsCachedVariableInt(string key, int defaultValue)
    : PrefsCachedVariableBase<int>(key, defaultValue)
{
    /// <returns>The new value.</returns>
    public int Inc() => Store(Value + 1);

    /// <returns>The new value.</returns>
    public int Dec() => Store(Value - 1);
}
