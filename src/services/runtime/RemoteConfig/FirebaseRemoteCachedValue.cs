using VXKit.RemoteConfig;

/// <summary>
/// A remote bool, int, float or text: the value fetched in this launch, else the copy that an earlier launch stored,
/// else the default. It remembers its launch, so keep it in an instance field or an <see cref="AppLocal{T}"/>.
/// </summary>
public sealed class FirebaseRemoteCachedValue<T>(string key, T defValue)
{
    readonly string _prefsKey = StoredRemoteCopy.KeyOf(key);
    T _value = default!;
    DateTime _lastUpdate;

    /// <summary>The first read after each fetch also rewrites the stored copy.</summary>
    public T Value
    {
        get
        {
            if (FirebaseRemoteConfigController.IsUpdated && _lastUpdate != FirebaseRemoteConfigController.FetchTime)
                Refresh();
            return IsSet ? _value : DataSaved;
        }
    }

    /// <summary>True once <see cref="Value"/> has taken a fetched set of values in this launch.</summary>
    public bool IsSet { get; private set; }

    /// <summary>True when that set did not have the key.</summary>
    public bool IsDefault { get; private set; }

    public bool IsDataSaved => Prefs.HasKey(_prefsKey);

    /// <summary>The stored copy; the default when there is none that converts.</summary>
    public T DataSaved
    {
        get => StoredRemoteCopy.Read(_prefsKey, defValue);
        set
        {
            StoredRemoteCopy.Write(_prefsKey, value);
            Prefs.Save();
        }
    }

    void Refresh()
    {
        var remote = FirebaseRemoteConfigController.instance;
        _value = remote.GetValue(key, defValue);
        IsDefault = remote.IsDefaultValue(key);
        _lastUpdate = FirebaseRemoteConfigController.FetchTime;
        DataSaved = _value;
        IsSet = true;
    }
}
