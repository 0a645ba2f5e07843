/*
 * Passes static calls on to one IInMobiPlugin, which the factory in Client makes as the Android
 * implementation, so app code needs no instance of its own. Each member reads the client through
 * inmobiClient at the moment of the call and adds no state or check; arguments and results go
 * through as they are, except the log level.
 */
using InMobi.Ads.Android;

namespace InMobi.Ads;

/// <summary>The app's way to the ad network's SDK. See <see cref="IInMobiPlugin"/>.</summary>
public static class InMobiPlugin
{
    static readonly AppLocal<IInMobiPlugin> Client = new(() => new InMobiPluginAndroid());

    public static string SdkVersion => inmobiClient.GetSdkVersion();

    public static bool IsSdkInitialized => inmobiClient.IsSDKInitialized();

    static IInMobiPlugin inmobiClient => Client.Value;

    public static void Init(string accountId) => inmobiClient.Init(accountId);

    public static void Init(string accountId, IReadOnlyDictionary<string, object?> gdprConsent) =>
        inmobiClient.Init(accountId, gdprConsent);

    /// <summary>
    /// The level crosses as the enum member's name, so renaming a member changes the text that the
    /// SDK side receives.
    /// </summary>
    public static void SetLogLevel(InMobiLogLevel logLevel) => inmobiClient.SetLogLevel(logLevel.ToString());

    public static void SetPublisherProvidedUnifiedId(IReadOnlyDictionary<string, object?> ids) =>
        inmobiClient.SetPublisherProvidedUnifiedId(ids);

    public static void PutPublisherSignals(IReadOnlyDictionary<string, object?> signals) =>
        inmobiClient.PutPublisherSignals(signals);

    public static Dictionary<string, object?>? GetPublisherSignals() => inmobiClient.GetPublisherSignals();

    public static void ResetPublisherSignals() => inmobiClient.ResetPublisherSignals();
}
