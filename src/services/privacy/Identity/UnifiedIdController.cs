using Bumpvale.Platform;
using InMobi.Ads;
using QuorvantSDK;
using VXKit.UserConsent;
using VXKit.UserId;

namespace VXKit.UnifiedId;

/// <summary>
/// Gets a unified-id token from the publisher, hands it to the advertising SDKs and keeps it fresh. It needs its remote
/// flag and the server's word that this user should have one.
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

    protected override void OnStarted() => FirebaseRemoteConfigController.instance?.ExecuteWhenInited(
        () => UserIdController.ExecuteOnAdvertisingId(() => UserConsentController.instance?.ExecuteOnReady(Init)));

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

    void Init()
    {
        if (IsUnifiedIdEnabled.Value && IsAllowedByConsent())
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
        elapsedTimer.Start();
        return true;
    }

    void ValidateState()
    {
        if (!HasToken || !IsUnifiedIdEnabled.Value || !IsTokenExpired() || isUpdateInProgress)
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
