using System.Globalization;
using Bumpvale.Platform;
using KorvelSDK.Variables;

namespace KorvelSDK.RemoteConfig;

/// <summary>
/// Makes shared variables tunable after release. When it is loaded, each takes the copy that an earlier launch stored.
/// From <see cref="Init"/> on, the server's variable counts, else the remote value; where both are absent that is 0,
/// empty or false, so remote configuration must hold every name that is listed here.
/// </summary>
public sealed class RemoteGameConfig : Asset
{
    const string StoredCopyPrefix = "Gamec_";

    public List<FloatRemoteVariableDesc> floatVariables = [];
    public List<StringRemoteVariableDesc> stringVariables = [];
    public List<IntRemoteVariableDesc> intVariables = [];
    public List<RemoteBooleanVariableDesc> booleanVariables = [];

    readonly CallbackList _changed = new();
    IReadOnlyDictionary<string, object?> overridedValues = new Dictionary<string, object?>();
    bool _initialized;

    /// <summary>Gives every variable its value and tells the listeners. Later calls do nothing.</summary>
    /// <param name="overridedValues">Kept, not copied: later reads see what its owner adds.</param>
    public void Init(IReadOnlyDictionary<string, object?> overridedValues)
    {
        if (_initialized)
            return;

        this.overridedValues = overridedValues;
        _initialized = true;
        ReadValues("Init");
        _changed.Invoke();
    }

    /// <summary>The callback runs at <see cref="Init"/>, or at once when that has been.</summary>
    public void AddListener(Action callback)
    {
        _changed.AddListener(callback);
        if (_initialized)
            callback();
    }

    public void RemoveListener(Action callback) => _changed.RemoveListener(callback);

    /// <summary>Reads a name as a listed variable would. The type is bool, int, float or string.</summary>
    public T GetValue<T>(string variableName, T defaultValue) => ReadValue(variableName, defaultValue);

    protected override void OnEnabled()
    {
        _initialized = false;
        ReadValues("OnRemoteConfigReady");
    }

    static T GetFromPrefs<T>(T defaultValue, string key) => TypedPrefs.Get(key, defaultValue);

    static void SaveToPrefs<T>(T valueToSave, string key) => TypedPrefs.Set(key, valueToSave);

    /// <returns>Null when the server's value cannot be read as this type.</returns>
    static object? TryParseOverride<T>(object? overridden) => (overridden, default(T)) switch
    {
        (T, _) => overridden,
        (int whole, float) => (float)whole,
        (string text, bool) when bool.TryParse(text, out bool flag) => flag,
        (string text, int) when int.TryParse(text, CultureInfo.InvariantCulture, out int whole) => whole,
        (string text, float)
            when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            && float.IsFinite(number) => number,
        _ => null,
    };

    static object ReadRemote<T>(string variableName)
    {
        var remote = Bumpvale.Engine.App.Get<IRemoteConfig>().GetValue(variableName);
        return default(T) switch
        {
            bool => remote.BooleanValue,
            int => remote.AsInt() ?? 0,
            float => remote.AsFloat() ?? 0,
            _ => remote.StringValue,
        };
    }

    /// <summary>The first error ends the pass, and the remaining variables keep their values.</summary>
    void ReadValues(string occasion)
    {
        try
        {
            floatVariables.ForEach(listed => Tune(listed.Name, listed.Variable));
            stringVariables.ForEach(listed => Tune(listed.Name, listed.Variable));
            intVariables.ForEach(listed => Tune(listed.Name, listed.Variable));
            booleanVariables.ForEach(listed => Tune(listed.Name, listed.Variable));
        }
        catch (Exception error)
        {
            Log.Error($"[RemoteGameConfig] [{occasion}] {error.Message}\n {error.StackTrace}");
        }
    }

    void Tune<T>(string name, BaseVariable<T> variable) => variable.Value = ReadValue(name, variable.Value);

    T ReadValue<T>(string variableName, T defaultValue)
    {
        string key = StoredCopyPrefix + variableName;
        var stored = GetFromPrefs(defaultValue, key);
        if (!_initialized)
            return stored;

        object? fromServer = TryParseOverride<T>(overridedValues.GetValueOrDefault(variableName));
        var value = (T)(fromServer ?? ReadRemote<T>(variableName));
        SaveToPrefs(value, key);
        return value;
    }
}
