/*
 * Gives asset-based services a common name, priority, list of required services and initialisation
 * state. A subclass implements Initialize and reports its outcome through OnInitializationSuccess
 * or OnInitializationFailed, which set the state, log it and notify subscribers. Cleanup resets
 * the state without raising the event. The remote configuration methods are neutral defaults that
 * a subclass may override.
 */
namespace QuorvantSDK;

/// <summary>A service that lives as a shared asset. Components use it directly; nothing has to initialise it.</summary>
public abstract class QVService : Asset, IInitializableService
{
    public string serviceName = "";
    public int priority;
    public QVService?[]? requiredServiceConfigs = [];
    public string description = "";

    public event Action<bool>? OnInitializationComplete;

    public string ServiceName => serviceName;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Null entries are skipped and a null array gives an empty list, so reading this needs no
    /// prior validation.
    /// </summary>
    public IEnumerable<string> Dependencies =>
        (requiredServiceConfigs ?? []).OfType<QVService>().Select(service => service.serviceName).ToList();

    public int InitializationPriority => priority;

    public abstract void Initialize();

    public abstract bool ValidateConfig();

    public virtual string GetRemoteConfigKey() => GetDefaultServiceName();

    public virtual bool IsEnabledByRemoteConfig() => true;

    public virtual void UpdateFromRemoteConfig(string json) { }

    public virtual string GetDefaultConfigJson() => "{}";

    public virtual void Cleanup()
    {
        IsInitialized = false;
        Log.Info($"Service {serviceName} cleaned up");
    }

    public virtual Dictionary<string, object> GetServiceInfo() => new()
    {
        ["ServiceName"] = ServiceName,
        ["IsInitialized"] = IsInitialized,
        ["Priority"] = InitializationPriority,
        ["RemoteConfigKey"] = GetRemoteConfigKey(),
        ["IsEnabledByRemoteConfig"] = IsEnabledByRemoteConfig(),
        ["Dependencies"] = Dependencies,
    };

    public virtual bool ValidateDependencies()
    {
        // A null array passes, because the comparison is with true; only a null entry inside the
        // array fails.
        if (requiredServiceConfigs?.Contains(null) != true)
            return true;

        Log.Error($"Service {serviceName} has null dependency reference");
        return false;
    }

    protected override void OnEnabled() => OnValidate();

    /// <summary>Completes what the asset's initialiser left out.</summary>
    protected virtual void OnValidate()
    {
        // Fills only an empty name, so one set in the asset is kept.
        if (string.IsNullOrEmpty(serviceName))
            serviceName = GetDefaultServiceName();
    }

    /// <summary>
    /// A type named FooServiceConfig gives FooService; a name without that text stays whole.
    /// </summary>
    protected virtual string GetDefaultServiceName() => GetType().Name.Replace("ServiceConfig", "Service");

    protected virtual void OnInitializationSuccess()
    {
        // Set before the event, so subscribers already see the service as initialised.
        IsInitialized = true;
        Log.Info($"Service {serviceName} initialized successfully");
        OnInitializationComplete?.Invoke(true);
    }

    protected virtual void OnInitializationFailed(string error)
    {
        IsInitialized = false;
        Log.Error($"Service {serviceName} initialization failed: {error}");
        OnInitializationComplete?.Invoke(false);
    }
}
