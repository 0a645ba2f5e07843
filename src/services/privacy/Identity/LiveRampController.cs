using Bumpvale.Platform;
using InMobi.Ads;
using QuorvantSDK;
using VXKit.UserConsent;
using VXKit.UserId;

namespace VXKit.LiveRamp;

/// <summary>
/// Once a launch, turns the user's hashed e-mail address into an identity envelope and hands that to the advertising
/// SDKs. It needs its remote flag, a configuration id, consent and the server's word; any failure ends it silently, and
/// so does a withdrawal of consent, which drops what is still on its way and takes the envelope back from the SDKs that
/// can let go of it.
/// </summary>
public sealed class LiveRampController : ServiceSingleton<LiveRampController>
{
    public const string REMOTE_LIVERAMP_ENABLED = "liveramp_enabled";
    public const string REMOTE_LIVERAMP_CONFIG_ID = "liveramp_config_id";

    /// <summary>The domain under which the advertising SDKs know the envelope's provider.</summary>
    public const string Source = "identity-envelope.example";

    const float PollSeconds = 0.3f;

    /// <summary>Seconds of real time between two reads of consent while an envelope is handed on.</summary>
    const float ConsentTestSeconds = 5;

    readonly FirebaseRemoteCachedValue<bool> _isEnabled = new(REMOTE_LIVERAMP_ENABLED, false);
    readonly FirebaseRemoteCachedValue<string> _configId = new(REMOTE_LIVERAMP_CONFIG_ID, "");
    string _configIdCached = "";
    IIdentityManager? _liveRampSdk;
    Routine? _initWhenReady;
    Routine? _takeBackAtWithdrawal;
    bool _isWithdrawn;

    /// <summary>Empty until one has arrived.</summary>
    public string Envelope { get; private set; } = "";

    static QuorvantSDK.QuorvantApi Api => QuorvantSDK.QuorvantApi.instance;

    static bool IsEverythingKnown => FirebaseRemoteConfigController.IsUpdated
        && UserIdController.GetIsReady()
        && UserConsentController.instance is { IsConsentSet: true };

    protected override void OnStarted()
    {
        App.Get<IIdentityResolution>().SetLogging(false);
        UserConsentController.instance?.OnConsentChanged += OnConsentChanged;
        _initWhenReady = StartRoutine(InitWhenReady());
    }

    protected override void OnDispose()
    {
        UserConsentController.instance?.OnConsentChanged -= OnConsentChanged;
        _initWhenReady?.Stop();
        _takeBackAtWithdrawal?.Stop();
        if (_liveRampSdk is not { } sdk)
            return;

        sdk.EventRaised -= Trace;
        sdk.ErrorRaised -= Trace;
        sdk.Reset();
        sdk.Dispose();
        _liveRampSdk = null;
    }

    static void Trace(string message) => VXLogger.Log($"[LiveRampController] {message}");

    void OnConsentChanged() => _ = IsWithdrawn();

    // The facade answers with the player's new choice from the tap on, but raises its change only once the consent
    // service has delivered its data for it, which may never happen. So consent is read afresh before each request and
    // at each reply. A withdrawal holds for the rest of the launch, even when consent is given again.
    bool IsWithdrawn()
    {
        if (_isWithdrawn || UserConsentController.instance is { IsConsentLiveramp: true })
            return _isWithdrawn;

        _isWithdrawn = true;
        if (Envelope.Length > 0)
            WithdrawEnvelope();
        return true;
    }

    // Only the mediation and the bridged network take an empty value; the ad network's targeting data, the header
    // bidder and the audio SDK have no call that lets go of an id, and keep the envelope until the launch ends.
    void WithdrawEnvelope()
    {
        Envelope = "";
        App.Get<IAdMediation>().SetExtraParameter(Source, null);
        InMobiPlugin.SetPublisherProvidedUnifiedId(new Dictionary<string, object?> { [Source] = null });
    }

    IEnumerator<Wait> InitWhenReady()
    {
        while (!IsEverythingKnown)
            yield return Wait.Seconds(PollSeconds);
        Init();
    }

    void Init()
    {
        if (!_isEnabled.Value)
            return;

        _configIdCached = string.IsNullOrWhiteSpace(_configId.Value) ? LiveRampSettings.i.ConfigID : _configId.Value;
        if (!string.IsNullOrWhiteSpace(_configIdCached) && !IsWithdrawn())
            Api.ExecuteOnStatusComplete(CheckStatus);
    }

    // The status request waits for the publisher's status step, and consent may be withdrawn in the meantime.
    void CheckStatus()
    {
        if (!IsWithdrawn())
            Api.CheckLiveRampStatus(OnStatus, Trace);
    }

    void OnStatus(LiveRampStatusResponse status)
    {
        if (status.shouldUseRampId && !IsWithdrawn())
            Api.UpdateLiveRampHashedEmail(StartSdk, Trace);
    }

    void StartSdk(LiveRampEmailHashResponse hashes)
    {
        if (IsWithdrawn())
            return;

        var sdk = _liveRampSdk = App.Get<IIdentityResolution>().CreateManager();
        sdk.EventRaised += Trace;
        sdk.ErrorRaised += Trace;
        App.Get<IAdTargeting>().SetTestMode(false);
        InMobiPlugin.SetLogLevel(InMobiLogLevel.None);
        App.Get<IHeaderBidding>().EnableLogging(false);
        if (ConsentRequirements.IsGdpr == false)
            sdk.HasConsentForNoLegislation = true;

        sdk.Initialize(new(_configIdCached, ApiKey: "", IsTestMode: false, LogsToFile: false), RequestEnvelope, Trace);

        void RequestEnvelope()
        {
            if (IsWithdrawn())
                return;

            Trace($"Version {sdk.Version}, consent {sdk.HasConsentForNoLegislation}, disabled {sdk.IsDisabled}");
            sdk.GetEnvelope(new(hashes.SHA256, hashes.SHA1, hashes.MD5), OnEnvelope, Trace);
        }
    }

    void OnEnvelope(string? envelope)
    {
        if (IsWithdrawn() || string.IsNullOrWhiteSpace(envelope))
            return;

        Envelope = envelope;
        App.Get<IAdMediation>().SetExtraParameter(Source, envelope);
        App.Get<IAdTargeting>().SetEnvelope(envelope);
        InMobiPlugin.SetPublisherProvidedUnifiedId(new Dictionary<string, object?> { [Source] = envelope });
        App.Get<IHeaderBidding>().SetExternalUserId(Source, envelope);
        App.Get<IAudioAds>().SetExtendedUserId(Source, envelope);
        _takeBackAtWithdrawal = StartRoutine(TakeBackAtWithdrawal());
    }

    // Nothing else is asked for once the envelope is out, so a withdrawal whose consent data never comes would go
    // unseen.
    IEnumerator<Wait> TakeBackAtWithdrawal()
    {
        while (!IsWithdrawn())
            yield return Wait.RealSeconds(ConsentTestSeconds);
    }
}
