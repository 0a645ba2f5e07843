using Bumpvale.Platform;
using VXKit;
using VXKit.FirebaseServices;
using VXKit.RemoteConfig;

/// <summary>
/// Fetches and activates the remote values once a launch, follows real-time updates and answers reads.
/// </summary>
public sealed class FirebaseRemoteConfigController : ServiceSingleton<FirebaseRemoteConfigController>
{
    // So short that the server is asked every time.
    static readonly TimeSpan CacheExpiry = TimeSpan.FromTicks(1);

    // After a failed fetch of the launch, the next try waits this long, twice as long after each further failure,
    // but never more than the cap. In scaled time, like the kit's other retries.
    const float FirstRetrySeconds = 5;
    const float MaxRetrySeconds = 60;

    static readonly AppLocal<bool> Updated = new();
    static readonly AppLocal<DateTime> LastFetchTime = new();
    static readonly AppLocal<Action?> DataUpdated = new();

    readonly Dictionary<string, object> defaults = [];
    IRemoteConfig? _remoteConfig;
    ConditionWaitActionQueue? waitQueue;
    bool _isWaitingInitToSetDefaults;

    /// <summary>Raised after each activation.</summary>
    public static event Action OnDataUpdated
    {
        add => DataUpdated.Value += value;
        remove => DataUpdated.Value -= value;
    }

    /// <summary>
    /// True once values of this launch are active: from a successful fetch, or from a real-time update after a failed
    /// one.
    /// </summary>
    public static bool IsUpdated => Updated.Value;

    /// <summary>When the active values were fetched.</summary>
    public static DateTime FetchTime => LastFetchTime.Value;

    /// <summary>
    /// Runs the action once <see cref="IsUpdated"/> holds, which waits for as long as the service keeps failing.
    /// </summary>
    public void ExecuteWhenInited(Action? action) => (waitQueue ??= new(() => IsUpdated)).InvokeOnReady(action);

    public bool IsDefaultValue(string key) => _remoteConfig is null || !IsUpdated || !_remoteConfig.Keys.Contains(key);

    /// <summary>
    /// The active value as text, long, double, bool, int or float. A text that is no number reads as 0.
    /// </summary>
    public T GetValue<T>(string key, T defValue)
    {
        if (IsDefaultValue(key))
            return defValue;

        var value = _remoteConfig!.GetValue(key);
        return (T)(Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.String => value.StringValue,
            TypeCode.Int64 => value.LongValue,
            TypeCode.Double => value.DoubleValue,
            TypeCode.Boolean => value.AsBoolean() ?? Unreadable(key, value, defValue!),
            TypeCode.Int32 => value.AsInt() ?? 0,
            TypeCode.Single => value.AsFloat() ?? 0,
            _ => throw new InvalidCastException($"A remote value cannot be read as {typeof(T).Name}."),
        });
    }

    public void AddDefault(string key, object value, bool isApply) =>
        AddDefault(new Dictionary<string, object> { [key] = value }, isApply);

    public void AddDefault(IReadOnlyDictionary<string, object> map, bool isApply)
    {
        foreach (var (key, value) in map)
            defaults[key] = value;
        if (isApply)
            ApplyDefaults();
    }

    /// <summary>
    /// One fetch, without retry. Every run subscribes to the real-time updates once more. The launch's own run is
    /// followed by further tries until values are active.
    /// </summary>
    public IEnumerator<Wait> FetchDataAsyncRoutine()
    {
        var service = _remoteConfig = App.Get<IRemoteConfig>();
        service.Updated += StoreUpdatedCopies;
        yield return Wait.For(FetchAndActivate(service));
        service.Updated += ActivateUpdate;
    }

    protected override void OnStarted() => FirebaseInitializer.instance?.ExecuteOnReady(FetchData);

    protected override void OnDispose()
    {
        _remoteConfig?.Updated -= StoreUpdatedCopies;
        _remoteConfig?.Updated -= ActivateUpdate;
    }

    static object Unreadable(string key, RemoteValue value, object fallback)
    {
        Log.Warning($"[RemoteConfig] '{key}' is '{value.StringValue}', neither true nor false; using the default.");
        return fallback;
    }

    void FetchData() => StartRoutine(FetchUntilUpdated());

    /// <summary>Stops as soon as values are active, whichever fetch or update made them so.</summary>
    IEnumerator<Wait> FetchUntilUpdated()
    {
        yield return Wait.For(FetchDataAsyncRoutine());
        for (float delay = FirstRetrySeconds; !IsUpdated; delay = MathF.Min(delay * 2, MaxRetrySeconds))
        {
            yield return Wait.Seconds(delay);
            if (!IsUpdated)
                yield return Wait.For(FetchAndActivate(_remoteConfig!));
        }
    }

    IEnumerator<Wait> FetchAndActivate(IRemoteConfig service)
    {
        yield return Wait.For(service.FetchAsync(CacheExpiry));

        var info = service.Info;
        if (info.LastFetchStatus != FetchStatus.Success)
            yield break;

        yield return Wait.For(service.ActivateAsync());
        LastFetchTime.Value = info.FetchTime;
        yield return Wait.For(service.SetDefaultsAsync(defaults));
        Updated.Value = true;
        App.Guard(() => DataUpdated.Value?.Invoke());
    }

    void ApplyDefaults()
    {
        if (IsUpdated)
        {
            _remoteConfig!.SetDefaultsAsync(defaults);
            _isWaitingInitToSetDefaults = false;
        }
        else if (!_isWaitingInitToSetDefaults)
        {
            _isWaitingInitToSetDefaults = true;
            ExecuteWhenInited(ApplyDefaults);
        }
    }

    void StoreUpdatedCopies(RemoteConfigUpdate update) => AfterActivation(update, service =>
    {
        foreach (string key in update.UpdatedKeys)
        {
            if (service.Keys.Contains(key))
                StoredRemoteCopy.WriteGuessingType(StoredRemoteCopy.KeyOf(key), service.GetValue(key));
            else
                Prefs.DeleteKey(StoredRemoteCopy.KeyOf(key));
        }
        Prefs.Save();
    });

    void ActivateUpdate(RemoteConfigUpdate update) => AfterActivation(update, service =>
    {
        LastFetchTime.Value = service.Info.FetchTime;
        Updated.Value = true;
        DataUpdated.Value?.Invoke();
    });

    void AfterActivation(RemoteConfigUpdate update, Action<IRemoteConfig> action)
    {
        if (update.Error is null)
            StartRoutine(Activate(_remoteConfig!));

        IEnumerator<Wait> Activate(IRemoteConfig service)
        {
            yield return Wait.For(service.ActivateAsync());
            action(service);
        }
    }
}
