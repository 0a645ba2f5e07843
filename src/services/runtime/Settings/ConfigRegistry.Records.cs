using System.Text.Json.Serialization;

namespace VXKit;

// One field for each settings record, named as its key in "Configs". The initialiser stands for an absent key.
public sealed partial class ConfigRegistry : IJsonOnDeserialized
{
    public Ads.LoadingScreenPopupSettings adsLoadingScreenSettings = new();
    public Ads.EarlyIntersSettings earlyIntersSettings = new();
    public Ads.AdnetworksSettings adnetworksSettings = new();
    public Ads.AmazonIntergatorSettings amazonIntergatorSettings = new();
    public Ads.ServicesInitilizerSettings servicesInitilizerSettings = new();
    public VXLoggerSettings vxLoggerSettings = new();
    public ServiceSingletonSettings serviceSingletonSettings = new();
    public FirebaseServices.FirebaseInitializerSettings firebaseInitializerSettings = new();
    public FraudDetector.FraudDetectorSettings fraudDetectorSettings = new();
    public UserConsent.UserConsentSettings userConsentSettings = new();
    public QuorvantSDK.QVSDKSettings qVSDKSettings = new();
    public AdjustSettings adjustSettings = new();
    public LiveRamp.LiveRampSettings liveRampSettings = new();
    public PushControllerSettings pushControllerSettings = new();
    public RateUsPopupControllerSettings rateUsPopupControllerSettings = new();
    public UserConsent.UsercentricsSettings usercentricsSettings = new();

    // The timings inside an interstitial preset are records of the same type, and each registered itself when read.
    void IJsonOnDeserialized.OnDeserialized() => adsLoadingScreenSettings.Init();
}
