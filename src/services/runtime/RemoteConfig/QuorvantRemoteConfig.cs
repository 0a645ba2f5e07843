namespace VXKit.RemoteConfig;

/// <summary>The game variables that the publisher's server sends with the player's status.</summary>
public sealed class QuorvantRemoteConfig : ServiceSingleton<QuorvantRemoteConfig>
{
    readonly Dictionary<string, object?> _gameVariables = [];

    public bool IsInitialised { get; private set; }

    /// <summary>Takes the variables of one answer. Keys that it does not mention keep their values.</summary>
    public void Init(IReadOnlyList<QuorvantRemoteVariable> gameVariables)
    {
        foreach (var variable in gameVariables)
            _gameVariables[variable.Key] = variable.Value;
        IsInitialised = true;
    }

    public bool HasValue(string key) => _gameVariables.ContainsKey(key);

    /// <summary>The value if it has exactly this type: an int is not a float.</summary>
    public T GetValue<T>(string key, T defValue) => _gameVariables.GetValueOrDefault(key) is T value ? value : defValue;

    /// <summary>A live view, through which later answers show.</summary>
    public IReadOnlyDictionary<string, object?> GetAllValues() => _gameVariables.AsReadOnly();
}
