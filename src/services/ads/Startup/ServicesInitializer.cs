/*
 * Takes the game from launch to running advertisements in one routine, StartAdvertising, which
 * passes its waits strictly in turn, so a later step can rely on what an earlier one settled.
 * Initialize starts that routine, either from OnStarted or by a call from the game. The social SDK
 * has a path of its own: ActivateSocialSdk runs at the end of the routine and on each resume, and
 * isFbActivated limits it to one activation between pauses.
 */
using Bumpvale.Platform;
using VXKit.FirebaseServices;
using VXKit.UserConsent;
using VXKit.UserId;
using VXKit.VpnChecker;

namespace VXKit.Ads;

public sealed class ServicesInitilizerSettings : SerializableSettings<ServicesInitilizerSettings>
{
    public bool isInitializeAutomatically = true;
}

/// <summary>
/// Asks for consent and starts advertising once region, consent, sanity test, app-open cold start and ad unit ids are
/// all settled. No wait has a limit: while one is open, the game runs without advertisements.
/// </summary>
public sealed class ServicesInitializer : ServiceSingleton<ServicesInitializer>
{
    static readonly IReadOnlyList<string> SocialServiceNames =
        ["Facebook Audience Network", "Facebook", "Facebook SDK"];

    bool isFbActivated;

    public FirebaseCrashlyticsInitializer? firebaseCrashlyticsInitializer { get; private set; }

    public bool IsConsent => Consent.IsConsentAds;

    static UserConsentController Consent => UserConsentController.instance;

    static ISocialSdk Social => App.Get<ISocialSdk>();

    public void Initialize()
    {
        firebaseCrashlyticsInitializer = new();
        StartRoutine(StartAdvertising());
    }

    /// <summary>Lets the social network's SDK track only with consent.</summary>
    public void OnConsent() => Consent.ExecuteOnReady(() =>
    {
        bool granted = SocialServiceNames.Any(Consent.GetConsentByName);
        Social.SetAutoLogAppEvents(granted);
        Social.SetAdvertiserIdCollection(granted);
    });

    protected override void OnStarted()
    {
        if (ServicesInitilizerSettings.i.isInitializeAutomatically)
            Initialize();
        LifecycleEvents.CheckInstance();
    }

    protected override void OnPauseChanged(bool paused)
    {
        // A pause clears the flag, so that the next resume counts as a new activation.
        if (paused)
            isFbActivated = false;
        else
            ActivateSocialSdk();
    }

    /// <summary>
    /// A missing checker counts as not passed, so StartAdvertising keeps waiting until one exists
    /// and has passed.
    /// </summary>
    static bool IsSanityTestPassed() => VpnCheckerController.instance is { isTestPassed: true };

    IEnumerator<Wait> StartAdvertising()
    {
        yield return Wait.Until(() => ConsentRequirements.IsReady);
        Consent.AskConsent();
        yield return Wait.Until(() => Consent.IsConsentSet);
        AdNetworksManager.instance?.AddAdsAllowChecker(IsSanityTestPassed);
        yield return Wait.Until(IsSanityTestPassed);
        yield return Wait.While(() => AppOpenAdsController.instance is { IsWaitingColdStart: true });

        var settings = AdnetworksSettings.i.settings;
        settings.CheckIdentifiersAndSet();
        // The constructor starts the request, whose query carries the consent parameters, so it
        // has to come after the wait for consent.
        var remoteIds = new RemoteAdUnitsInitializer();
        yield return Wait.Until(() => remoteIds.IsReady);

        AdNetworksManager.instance?.Initialize(remoteIds.ApplySettings(settings), IsConsent);
        ActivateSocialSdk();
        Consent.OnConsentChanged += OnConsent;
    }

    void ActivateSocialSdk()
    {
        if (isFbActivated || Consent is null || UserIdController.instance is null)
            return;
        if (!UserIdController.instance.IsGettersDone || !Consent.IsConsentSet)
        {
            // Starts again from the top once consent and the ids are there. If several retries are
            // queued, the first to get through sets the flag and the rest return.
            Consent.ExecuteOnReady(() => UserIdController.ExecuteOnAdvertisingId(ActivateSocialSdk));
            return;
        }

        isFbActivated = true;
        if (Social.IsInitialized)
        {
            Social.ActivateApp();
            return;
        }

        Social.Initialize(() =>
        {
            OnConsent();
            Social.ActivateApp();
        });
    }
}
