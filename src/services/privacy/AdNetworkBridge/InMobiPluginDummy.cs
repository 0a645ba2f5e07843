/*
 * Implements IInMobiPlugin without any bridge: methods that take data drop it, and queries give
 * fixed answers, so a caller sees an SDK that never becomes initialised.
 */
namespace InMobi.Ads;

/// <summary>For a platform without the SDK: it does nothing.</summary>
public sealed class InMobiPluginDummy : IInMobiPlugin
{
    public string GetSdkVersion() => "";

    public void Init(string accountId) { }

    public void Init(string accountId, IReadOnlyDictionary<string, object?> consentObject) { }

    public void SetLogLevel(string logLevel) { }

    public void SetPublisherProvidedUnifiedId(IReadOnlyDictionary<string, object?> publisherProviderUnifiedIds) { }

    public void PutPublisherSignals(IReadOnlyDictionary<string, object?> signals) { }

    /// <summary>
    /// The same answer as the Android implementation gives when Java returns no map.
    /// </summary>
    public Dictionary<string, object?>? GetPublisherSignals() => null;

    public void ResetPublisherSignals() { }

    public bool IsSDKInitialized() => false;
}
