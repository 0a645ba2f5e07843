namespace VXKit;

// One field for each settings record, named as its key in "Configs". The initialiser stands for an absent key.
public sealed partial class ConfigRegistry
{
    public VXLoggerSettings vxLoggerSettings = new();
    public ServiceSingletonSettings serviceSingletonSettings = new();
    public UserConsent.UserConsentSettings userConsentSettings = new();
    public UserConsent.UsercentricsSettings usercentricsSettings = new();
    public LiveRamp.LiveRampSettings liveRampSettings = new();
    public FraudDetector.FraudDetectorSettings fraudDetectorSettings = new();
    public AdjustSettings adjustSettings = new();
    public FirebaseServices.FirebaseInitializerSettings firebaseInitializerSettings = new();
    public QuorvantSDK.QVSDKSettings qVSDKSettings = new();
    public PushControllerSettings pushControllerSettings = new();
    public RateUsPopupControllerSettings rateUsPopupControllerSettings = new();
}
