using Bumpvale.Platform;
using InMobi.Ads;
using QuorvantSDK;
using VXKit.UserConsent;
using VXKit.UserId;

namespace VXKit.UnifiedId;

/// <summary>
/// Gets a unified-id token from the publisher, hands it to the advertising SDKs and keeps it fresh. It needs its remote
/// flag and the server's word that this user should have one. Once consent stops allowing it, it asks for no token for
/// the rest of the launch, drops any reply still on its way, and takes the token it handed on back from the SDKs that can
/// let go of it.
/// </summary>
public sealed class UnifiedIdController : ServiceSingleton<UnifiedIdController>
{
    /// <summary>Seconds of game time between two tests of the token's age.</summary>
    public const float COOLDOWN = 5;

    /// <summary>The domain under which the advertising SDKs know the token's provider.</summary>
    public const string Source = "unified-id.example";

    readonly FirebaseRemoteCachedValue<bool> IsUnifiedIdEnabled = new("unified_id_enabled", false);
    readonly ElapsedTimeTracker elapsedTimer = new();
    string? identityExpires;
    string? refreshExpires;
    string? refreshFrom;
    bool initialized;
    bool isUpdateInProgress;
    bool isWithdrawn;
    bool isTokenHanded;
    float timer;

    /// <summary>Raised with the server's word on whether this user should have a token.</summary>
    public event Action<bool>? OnStatusChanged;

    /// <summary>Raised for a new token, not for a refreshed one.</summary>
    public event Action? OnTokenSet;

    static QuorvantSDK.QuorvantApi Api => QuorvantSDK.QuorvantApi.instance;

    bool HasToken => !string.IsNullOrEmpty(refreshFrom) && !string.IsNullOrEmpty(refreshExpires);

    public void UpdateToken()
    {
        if (!BeginUpdate(nameof(UpdateToken)))
            return;

        Api.UpdateUnifiedIdToken(
            token =>
            {
                if (SetupToken(token))
                    OnTokenSet?.Invoke();
            },
            message => FailUpdate($"[OnTokenUpdateError] {message}"));
    }

    public void RefreshToken()
    {
        if (!BeginUpdate(nameof(RefreshToken)))
            return;

        Api.RefreshUnifiedIdToken(
            token => SetupToken(token),
            message => FailUpdate($"[OnTokenRefreshError] {message}"));
    }

    protected override void OnStarted()
    {
        UserConsentController.instance?.OnConsentChanged += OnConsentChanged;
        FirebaseRemoteConfigController.instance?.ExecuteWhenInited(
            () => UserIdController.ExecuteOnAdvertisingId(() => UserConsentController.instance?.ExecuteOnReady(Init)));
    }

    protected override void OnDispose() => UserConsentController.instance?.OnConsentChanged -= OnConsentChanged;

    protected override void OnFixedStep()
    {
        timer += Time.Delta;
        if (timer < COOLDOWN)
            return;

        timer = 0;
        ValidateState();
    }

    static void LogError(string message) => Log.Error($"[UnifiedIdController] {message}");

    // Unless GDPR is known not to apply, the token needs consent to advertising; where CCPA applies, an opt-out
    // refuses it.
    static bool IsAllowedByConsent() => UserConsentController.instance is { } consent
        && (ConsentRequirements.IsGdpr == false || consent.IsConsentAds)
        && (ConsentRequirements.IsCcpa != true || !consent.IsCPPAOptedOut);

    void OnConsentChanged() => _ = IsWithdrawn();

    // The facade answers with the player's new choice from the tap on, but raises its change only once the consent
    // service has delivered its data for it, which may never happen. So consent is read afresh before each request and
    // at each reply. A withdrawal holds for the rest of the launch, even when consent is given again.
    bool IsWithdrawn()
    {
        if (isWithdrawn || IsAllowedByConsent())
            return isWithdrawn;

        isWithdrawn = true;
        if (isTokenHanded)
            WithdrawToken();
        return true;
    }

    void Init()
    {
        if (IsUnifiedIdEnabled.Value && !IsWithdrawn())
            Api.ExecuteOnStatusComplete(CheckStatus);
    }

    // The status request waits for the publisher's status step, and consent may be withdrawn in the meantime.
    void CheckStatus()
    {
        if (!IsWithdrawn())
            Api.CheckUnifiedIdStatus(OnStatus, message => LogError($"[OnGetStatusError] {message}"));
    }

    void OnStatus(UnifiedIdStatusResponse status)
    {
        OnStatusChanged?.Invoke(status.shouldUseUnifiedId);
        initialized = status.shouldUseUnifiedId;
        if (initialized)
            UpdateToken();
    }

    bool BeginUpdate(string step)
    {
        if (IsWithdrawn())
            return false;

        if (initialized && !isUpdateInProgress)
            return isUpdateInProgress = true;

        LogError(initialized ? $"[{step}] Update is already in progress" : $"[{step}] Controller is not initalized");
        return false;
    }

    void FailUpdate(string message)
    {
        LogError(message);
        isUpdateInProgress = false;
    }

    bool SetupToken(UnifiedIdToken reply)
    {
        // A reply that was on its way when consent was withdrawn.
        if (IsWithdrawn())
        {
            isUpdateInProgress = false;
            return false;
        }

        // An empty reply must not replace the stamps: without them nothing would ever ask again.
        if (reply.advertisingToken is not { Length: > 0 } token)
        {
            FailUpdate("[SetupToken] The reply holds no token");
            return false;
        }

        isUpdateInProgress = false;
        (identityExpires, refreshExpires, refreshFrom) =
            (reply.identityExpires, reply.refreshExpires, reply.refreshFrom);
        App.Get<IAdMediation>().SetExtraParameter("uid2_token", token);
        App.Get<IAdTargeting>().SetExtendedUserId(Source, token);
        InMobiPlugin.SetPublisherProvidedUnifiedId(new Dictionary<string, object?> { [Source] = token });
        App.Get<IAudioAds>().SetExtendedUserId(Source, token);
        isTokenHanded = true;
        elapsedTimer.Start();
        return true;
    }

    // Only the mediation and the bridged network take an empty value; the ad network's targeting data and the audio
    // SDK have no call that lets go of an id, and keep the token until the launch ends.
    void WithdrawToken()
    {
        (identityExpires, refreshExpires, refreshFrom) = (null, null, null);
        App.Get<IAdMediation>().SetExtraParameter("uid2_token", null);
        InMobiPlugin.SetPublisherProvidedUnifiedId(new Dictionary<string, object?> { [Source] = null });
    }

    // Also the test that finds a withdrawal when nothing else is asked for, and takes a token without stamps back too.
    void ValidateState()
    {
        if (!isTokenHanded || IsWithdrawn() || !HasToken || !IsUnifiedIdEnabled.Value || !IsTokenExpired()
            || isUpdateInProgress)
            return;

        if (CanRefresh())
            RefreshToken();
        else
            UpdateToken();
    }

    bool IsTokenExpired() => elapsedTimer.GetElapsedTime() > LifeUntil(identityExpires, nameof(IsTokenExpired));

    bool CanRefresh() => elapsedTimer.GetElapsedTime() < LifeUntil(refreshExpires, nameof(CanRefresh));

    // Only differences between the server's stamps count, so a wrong device clock does no harm.
    TimeSpan? LifeUntil(string? stamp, string step)
    {
        var life = TimeUtils.GetDurationSafe(refreshFrom, stamp);
        if (life is null)
            LogError($"[{step}] Failed to parse time stamps");
        return life;
    }
}
