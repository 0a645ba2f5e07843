/*
 * Builds the banner, interstitial and rewarded units, prepares the mediation and starts it.
 * OnStarted creates the onboarding, if enabled, and Initialize does the rest once consent is
 * known. The mediation starts asynchronously, so InitializeUnits waits for it, initialises the
 * units and then sets UnitsInitialized. That flag and the mediation's own together make up
 * Initialized, on which the queue behind ExecuteWhenInitialized waits. Ready means that the units
 * have been set going, not that an advertisement has loaded.
 */
using System.Diagnostics.CodeAnalysis;
using Bumpvale.Platform;
using VXKit.UserId;

namespace VXKit.Ads;

// Building the units and starting the mediation.
public sealed partial class AdNetworksManager
{
    public const string KEY_PREFS_DYNAMIC_AD_UNITS_PREV = "dynamic_ads_prev";

    static readonly AppLocal<bool> UnitsInitialized = new();
    static readonly AppLocal<ConditionWaitActionQueue> QueueOnInitialized = new(() => new(() => Initialized));

    readonly FirebaseRemoteCachedValue<bool> IsDynamicAdUnitsEnabled = new("ads_dynamic_ad_units_enabled", true);
    readonly FirebaseRemoteCachedValue<int> adPostImpressionStatsDelay = new("ads_post_impression_stats_delay", 30);
    readonly FirebaseRemoteCachedValue<bool> adDeviceStorageCheckEnabled =
        new("ads_device_storage_check_enabled", false);
    /// <summary>
    /// True from the first accepted call of Initialize until the units are set going. Initialized
    /// is still false in that time, so without this flag a second call would build everything
    /// again.
    /// </summary>
    bool isWaitInit;

    /// <summary>The mediation and the three units are ready.</summary>
    public static bool Initialized => UnitsInitialized.Value && Mediation.IsInitialized;

    /// <inheritdoc cref="Initialized"/>
    [MemberNotNullWhen(true, nameof(banner), nameof(interstitial), nameof(rewarded))]
    public bool IsInitialized => Initialized && banner is not null && interstitial is not null && rewarded is not null;

    public MaxAdsBannerUnit? banner { get; private set; }

    public IInterstitialAdUnit? interstitial { get; private set; }

    public MaxAdsRewardedAdUnitNew? rewarded { get; private set; }

    public AdNetworksSendStats? statsRevenue { get; private set; }

    /// <summary>Null unless the settings enable it.</summary>
    public Onboarding? onboarding { get; private set; }

    public AdUnitServices? AdServices { get; private set; }

    public OnResumeAds OnResumeAds => field ??= new();

    static IAdMediation Mediation => App.Get<IAdMediation>();

    /// <summary>
    /// Runs the action at once when initialised, else in the first frame that is, which may never come.
    /// </summary>
    public static void ExecuteWhenInitialized(Action? action) => QueueOnInitialized.Value.InvokeOnReady(action);

    public void Initialize(bool consent) => Initialize(null, consent);

    /// <summary>Does its work once for each launch.</summary>
    /// <param name="settings">By default the packaged ones.</param>
    public void Initialize(AdNetworksSettings? settings, bool consent)
    {
        settings ??= AdnetworksSettings.i.settings;
        if (Initialized || isWaitInit || settings is null)
            return;

        isWaitInit = true;
        // Rotation needs at least two interstitial identifiers. With one, the plain unit is used
        // even when the remote switch is on.
        bool isDynamic = IsDynamicAdUnitsEnabled.Value && settings.interstitial.Identifiers.Length > 1;
        AdServices = new(new AmazonIntergator().AdsLoader);
        banner = new(settings.banner, AdServices);
        // The onboarding is passed as it is now. If OnStarted has not run yet it is null, and one
        // created later does not reach this unit.
        interstitial = isDynamic
            ? new MaxAdsInterstitialMultiAdUnit(settings.interstitial, AdServices).WithOnboarding(onboarding)
            : new MaxAdsInterstitialAdUnit(settings.interstitial, AdServices).WithOnboarding(onboarding);
        rewarded = new(settings.rewarded, AdServices);
        statsRevenue = new(adPostImpressionStatsDelay.Value, adDeviceStorageCheckEnabled.Value);
        statsRevenue.UpdateUserInfo(_adUserInfoOrNull);

        // Must come before either way of starting the mediation, so that consent, the user id and
        // the Initialized handler are in place when it starts.
        PrepareMediation(consent);
        ReportMode(isDynamic);
        if (isDynamic)
            StartMediationWithSelectedUnits(settings);
        else
            Mediation.Initialize();
        StartRoutine(InitializeUnits([banner, interstitial, rewarded]));
    }

    protected override void OnStarted()
    {
        AdsIntervals.CheckInit();
        if (AdnetworksSettings.i.IsOnboardingEnabled)
        {
            onboarding = new(LifecycleEvents.instance);
            onboarding.OnStart();
        }

        // Reading the property is what creates the object; otherwise it would not exist until
        // someone first asked for it.
        _ = OnResumeAds;
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            AdsUtils.OnSessionEnd();
        onboarding?.OnPause(paused);
    }

    protected override void OnDispose()
    {
        // The flag is static and outlives this instance. Left true, it would let Initialized hold
        // for units whose manager is gone.
        UnitsInitialized.Value = false;
        onboarding?.Dispose();
    }

    /// <summary>Remote values may be conditioned on the mode, so they are fetched again once it is known.</summary>
    static void ReportMode(bool isDynamic)
    {
        // The stored flag is the mode of the previous launch. A launch in dynamic mode reports
        // "true" each time; the first one after leaving it reports "false" once, and later ones
        // report nothing and fetch nothing more.
        if (isDynamic || PrefsManager.GetBool(KEY_PREFS_DYNAMIC_AD_UNITS_PREV))
        {
            App.Get<IMobileAnalytics>().SetUserProperty("dynamic_ads", isDynamic ? "true" : "false");
            if (FirebaseRemoteConfigController.instance is { } remote)
                RoutineRunner.StartRoutine(remote.FetchDataAsyncRoutine());
        }

        // Written only after the test above has read the old value.
        PrefsManager.SetBool(KEY_PREFS_DYNAMIC_AD_UNITS_PREV, isDynamic);
        PrefsManager.Save();
    }

    // The rotator does its own reloading and retrying, so the mediation is told to leave that alone.
    static void StartMediationWithSelectedUnits(AdNetworksSettings settings)
    {
        Mediation.SetExtraParameter("disable_b2b_ad_unit_ids", string.Join(", ", settings.GetExtraUnits()));
        string[] adUnitIds = settings.GetAdUnitsToInit(isDynamicUnits: true);
        Mediation.Initialize(adUnitIds);
        // The first unit keeps the mediation's own retries. For units a, b and c, the parameter is
        // set on b and c.
        foreach (string adUnitId in adUnitIds.Skip(1))
            Mediation.Interstitial.SetExtraParameter(adUnitId, "disable_auto_retries", "true");
    }

    void PrepareMediation(bool consent)
    {
        AdsUtils.AudienceApplyLDU();
        // Subscribed ahead of the start, so that the handler is there when the mediation reports
        // that it is ready.
        Mediation.Initialized += SetATEFlag;
        if (UserIdController.instance?.UserId is { Length: > 0 } userId)
            Mediation.SetUserId(userId);
        Mediation.SetVerboseLogging(false);
        new MobileFuseIntegrator().OnPreMaxInitAction();
        Mediation.HasUserConsent = consent;
    }

    IEnumerator<Wait> InitializeUnits(IAdUnit[] units)
    {
        // Has no time limit: if the mediation never starts, the units stay uninitialised,
        // isWaitInit stays true and further calls of Initialize return at once.
        yield return Wait.Until(() => Mediation.IsInitialized);
        foreach (var unit in units)
            unit.Initialize();
        isWaitInit = false;
        // Set last, after each unit has had its Initialize, so that queued actions do not meet a
        // unit that has not been started.
        UnitsInitialized.Value = true;
    }
}
