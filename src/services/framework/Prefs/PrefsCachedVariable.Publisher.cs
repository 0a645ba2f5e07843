namespace Quorvant.Utils.Prefs;

/// <summary>The framework's prefs-backed value, under the name by which the publisher's client knows it.</summary>
public abstract class PrefsCachedVariableBase<T>(string key, T defaultValue)
    : KorvelSDK.Utils.Prefs.PrefsCachedVariableBase<T>(key, defaultValue);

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
