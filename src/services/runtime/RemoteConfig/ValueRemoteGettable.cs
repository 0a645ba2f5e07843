/// <summary>A number in a settings record that a remote value may replace.</summary>
public sealed class ValueRemoteGettable<T>
{
    /// <summary>The value itself, or the default of the remote one.</summary>
    public T _value = default!;
    public bool _isRemote;
    public string _keyRemote = "";

    FirebaseRemoteCachedValue<T>? _cachedValue;

    public T Value
    {
        get
        {
            if (!_isRemote)
                return _value;
            if (!string.IsNullOrEmpty(_keyRemote))
                return (_cachedValue ??= new(_keyRemote, _value)).Value;

            Log.Error($"No remote key '{_keyRemote}'!");
            return _value;
        }
    }
}
