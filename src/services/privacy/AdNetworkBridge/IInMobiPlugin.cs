namespace InMobi.Ads;

/// <summary>The level's name, not its number, is what reaches the SDK.</summary>
public enum InMobiLogLevel
{
    None,
    Debug,
    Error,
}

/// <summary>The operations of the ad network's SDK on one platform. Errors on its side reach the caller.</summary>
public interface IInMobiPlugin
{
    string GetSdkVersion();

    void Init(string accountId);

    void Init(string accountId, IReadOnlyDictionary<string, object?> consentObject);

    void SetLogLevel(string logLevel);

    /// <param name="publisherProviderUnifiedIds">Ids by their providers' domains.</param>
    void SetPublisherProvidedUnifiedId(IReadOnlyDictionary<string, object?> publisherProviderUnifiedIds);

    void PutPublisherSignals(IReadOnlyDictionary<string, object?> signals);

    /// <summary>Null when there are none.</summary>
    Dictionary<string, object?>? GetPublisherSignals();

    void ResetPublisherSignals();

    bool IsSDKInitialized();
}
