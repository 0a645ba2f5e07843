namespace VXKit;

/// <summary>Every service of the app. Its position decides when it is created and when its hooks run.</summary>
static class ServiceTable
{
    public static IEnumerable<Entry> Entries => new[]
    {
        Service<Ads.ServicesInitializer>(1),
        Service<Ads.AdNetworksManager>(2),
        Service<Ads.AppOpenAdsController>(3),
        Service<DragTresholdFixer>(4),
        Service<FirebaseRemoteConfigController>(5),
        Service<NativePopupsController>(6),
        Service<RateUsPopupController>(7),
        Service<QuorvantSDK.NetworkStatsSender>(8),
        Service<UserId.UserIdController>(9),
        Service<FraudDetector.FraudDetectorController>(12),
        Service<VpnChecker.VpnCheckerController>(19),
        Service<UnifiedId.UnifiedIdController>(20),
        Service<LiveRamp.LiveRampController>(21),
        Service<QuorvantSDK.QuorvantApi>(10),
        Service<QuorvantSDK.QVSDKController>(11),
        Service<Quorvant.Meta.QuorMeta>(13),
        Service<QuorvantSDK.MainThreadDispatcher>(14),
        Service<Ads.AudioAdsController>(15),
        Service<IosCompabilityController>(16),
        Service<NoInternetChecker>(17),
        Service<PushController>(18),
        Service<RemoteConfig.QuorvantRemoteConfig>(22),
        Service<UserConsent.UserConsentController>(23),
        Service<FirebaseServices.FirebaseInitializer>(24),
        Service<FirebaseServices.FirebaseMessagingController>(25),
        Service<Ads.EarlyInters>(26),
    }.OrderBy(entry => entry.Position);

    static Entry Service<T>(int position) where T : ServiceSingleton<T>, new() =>
        new(position, typeof(T), ServiceSingleton<T>.InitializeService);

    public sealed record Entry(int Position, Type Type, Action Create);
}
