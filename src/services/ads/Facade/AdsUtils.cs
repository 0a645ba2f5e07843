using Bumpvale.Platform;

namespace VXKit.Ads;

/// <summary>
/// The player's advertising switch, the end of the last session, and other small things that units share.
/// </summary>
public static class AdsUtils
{
    public const string adsEnabledPrefString = "VX_ADS_ENABLED";
    public const string MESSAGE_ADS_NOT_READY = "Ads are not ready. Please wait and try again.";

    const string SessionEndKey = "adnetwSessionEndTime";

    static readonly DateTime Epoch = new(2017, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    static readonly AppLocal<bool?> IsAdsEnabled = new();

    /// <summary>Switching it off hides the banner at once, and lasts.</summary>
    public static bool AdsEnabled
    {
        get
        {
            // Early versions stored the switch without the kit's prefix.
            if (IsAdsEnabled.Value is null && Prefs.GetInt(adsEnabledPrefString, 1) != 1)
                AdsEnabled = false;
            return IsAdsEnabled.Value ??= PrefsManager.GetBool(adsEnabledPrefString, true);
        }
        set
        {
            IsAdsEnabled.Value = value;
            PrefsManager.SetBool(adsEnabledPrefString, value);
            PrefsManager.Save();
            if (!value)
                AdNetworksManager.instance?.HideBanner();
        }
    }

    /// <summary>0 when no session has ended yet.</summary>
    public static int SecondsSinceLastSessionEnd =>
        int.CreateSaturating(Math.Round((Time.UtcNow - PrefsManager.GetDateTime(SessionEndKey)).TotalSeconds));

    /// <summary>Whole seconds since the start of 2017.</summary>
    public static int CurrentTime => (int)(Time.UtcNow - Epoch).TotalSeconds;

    public static bool IsIos => App.Get<IDeviceInfo>().Platform == DevicePlatform.Ios;

    /// <summary>Whether the system has an advertiser-tracking flag.</summary>
    public static bool IsAteAppliable => IsIos;

    /// <summary>Those are the phones that have a notch.</summary>
    public static bool IsIphoneXorNewer => IsIos && Screen.SafeArea.Height < Screen.Height;

    internal static bool IsFraudBlocked => FraudDetector.FraudDetectorController.instance is { IsBlocked: true };

    public static void ShowPopupAdsNotReady() => ShowMessage(MESSAGE_ADS_NOT_READY);

    public static void OnSessionEnd()
    {
        PrefsManager.SetDateTime(SessionEndKey, Time.UtcNow);
        PrefsManager.Save();
    }

    /// <summary>Puts the social network on limited data use, wherever it finds the user to be.</summary>
    public static void AudienceApplyLDU() =>
        App.Get<ISocialSdk>().SetDataProcessingOptions(["LDU"], country: 0, state: 0);

    /// <summary>Keeps the object that delivers the mediation's events, if there is one, across scene loads.</summary>
    public static void FindAndProtectMediationCallbacks(object? caller)
    {
        if (Scene.Find(IAdMediation.CallbackObjectName) is { } callbacks)
            Scene.KeepAcrossLoads(callbacks);
    }

    /// <summary>The first live object with a component of the type that has this full or simple name.</summary>
    public static SceneObject? FindSceneObjectOfType(string typeName)
    {
        var type = Type.GetType(typeName) ?? AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(candidate => candidate.Name == typeName && candidate.IsSubclassOf(typeof(Component)));
        if (type is not null)
            return Scene.FindAll<Component>().Find(type.IsInstanceOfType)?.SceneObject;

        Log.Error("No TYPE");
        return null;
    }

    internal static void ShowMessage(string message) => NativePopupsController.instance?.ShowMessage("", message, "Ok");

    internal static void Trace(string message) => VXLogger.Log($"ADS: {message}");
}
