/*
 * Pairs each service type with the delegate that creates it. Building the list creates no service:
 * that happens only when an entry's Create is called. The order of the lines below is the order
 * that a walk over the list follows, so moving a line changes start-up.
 */
namespace VXKit;

/// <summary>Every service of the app, in the order in which they are created and in which their hooks run.</summary>
static class ServiceTable
{
    /// <summary>
    /// An expression body, so each read builds a new list with new entries.
    /// </summary>
    public static IReadOnlyList<Entry> Entries =>
    [
        Service<Ads.ServicesInitializer>(),
        Service<Ads.AdNetworksManager>(),
        Service<Ads.AppOpenAdsController>(),
        Service<DragTresholdFixer>(),
        Service<FirebaseRemoteConfigController>(),
        Service<NativePopupsController>(),
        Service<RateUsPopupController>(),
        Service<QuorvantSDK.NetworkStatsSender>(),
        Service<UserId.UserIdController>(),
        Service<QuorvantSDK.QuorvantApi>(),
        Service<QuorvantSDK.QVSDKController>(),
        Service<FraudDetector.FraudDetectorController>(),
        Service<Quorvant.Meta.QuorMeta>(),
        Service<QuorvantSDK.MainThreadDispatcher>(),
        Service<Ads.AudioAdsController>(),
        Service<IosCompabilityController>(),
        Service<NoInternetChecker>(),
        Service<PushController>(),
        Service<VpnChecker.VpnCheckerController>(),
        Service<UnifiedId.UnifiedIdController>(),
        Service<LiveRamp.LiveRampController>(),
        Service<RemoteConfig.QuorvantRemoteConfig>(),
        Service<UserConsent.UserConsentController>(),
        Service<FirebaseServices.FirebaseInitializer>(),
        Service<FirebaseServices.FirebaseMessagingController>(),
        Service<Ads.EarlyInters>(),
    ];

    /// <summary>
    /// The constraints turn a wrong entry into a compile error: T must derive from ServiceSingleton
    /// of itself and have a public parameterless constructor. InitializeService is passed on here,
    /// not called.
    /// </summary>
    static Entry Service<T>() where T : ServiceSingleton<T>, new() =>
        new(typeof(T), ServiceSingleton<T>.InitializeService);

    public sealed record Entry(Type Type, Action Create);
}
