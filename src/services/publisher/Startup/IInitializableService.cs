namespace QuorvantSDK;

/// <summary>A service of the platform SDK that can be started and stopped.</summary>
public interface IInitializableService
{
    /// <summary>Raised with whether the initialisation succeeded.</summary>
    event Action<bool>? OnInitializationComplete;

    string ServiceName { get; }

    bool IsInitialized { get; }

    /// <summary>The names of the services that this one needs.</summary>
    IEnumerable<string> Dependencies { get; }

    int InitializationPriority { get; }

    void Initialize();

    void Cleanup();
}
