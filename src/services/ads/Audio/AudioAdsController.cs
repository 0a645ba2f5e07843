/*
 * Brings up the audio SDK, creates its four placements, plays or removes them by id, and reports
 * impressions to two analytics services. OnStarted launches InitializeWhenReady, which waits for
 * remote values, user id, consent and the Quorvant status, counts the launch, and then may start
 * the SDK. The SDK answers through OnInitialized, which creates the placements and sets
 * initialized. Until then Play does nothing and pauses are not passed on. Placements kept in
 * _placements have handlers attached, which OnDispose takes off again.
 */
using Bumpvale.Platform;
using QuorvantSDK;
using VXKit.FirebaseServices;
using VXKit.UserConsent;
using VXKit.UserId;

namespace VXKit.Ads;

/// <summary>Plays short audio advertisements over the running game and reports their impressions.</summary>
public sealed partial class AudioAdsController : ServiceSingleton<AudioAdsController>
{
    const string SessionCounterKey = "AudioAdsSessionCounter";
    const string NetworkName = "Odeeo";

    readonly FirebaseRemoteCachedValue<bool> isFeatureEnabled = new("audio_ads_enabled", true);
    readonly FirebaseRemoteCachedValue<int> sessionsToApplyAudioAds = new("audio_ads_apply_after_session", 0);
    readonly FirebaseRemoteCachedValue<string> apiKey = new("odeeo_api_key", "");
    readonly FirebaseRemoteCachedValue<string> iconId = new("odeeo_icon_id", "");
    readonly FirebaseRemoteCachedValue<string> bannerId = new("odeeo_banner_id", "");
    readonly FirebaseRemoteCachedValue<string> rewardedIconId = new("odeeo_rewarded_icon_id", "");
    readonly FirebaseRemoteCachedValue<string> rewardedBannerId = new("odeeo_rewarded_banner_id", "");
    readonly FirebaseRemoteCachedValue<string> iconPosition = new("odeeo_icon_position", "BottomCenter");
    readonly FirebaseRemoteCachedValue<int> iconSize = new("odeeo_icon_size", 70);
    readonly FirebaseRemoteCachedValue<int> iconOffsetX = new("odeeo_icon_offset_x", 0);
    readonly FirebaseRemoteCachedValue<int> iconOffsetY = new("odeeo_icon_offset_y", 0);
    /// <summary>
    /// The placements whose events this controller has subscribed to. CreateAdUnit adds to it, and
    /// OnDispose goes through it to unsubscribe.
    /// </summary>
    readonly List<IAudioPlacement> _placements = [];
    /// <summary>
    /// Set by OnInitialized and not by the call to Initialize, so it stays false while the SDK is
    /// starting, after a failure, and when the feature is off for this launch.
    /// </summary>
    bool initialized;

    public bool IsPlaying => Sdk.IsAnyAdPlaying;

    /// <summary>The launches that got as far as deciding about audio advertisements.</summary>
    public int SessionTotal
    {
        get => PrefsManagerCached.GetInt(SessionCounterKey);
        set
        {
            PrefsManagerCached.SetInt(SessionCounterKey, value);
            PrefsManagerCached.Save();
        }
    }

    static IAudioAds Sdk => App.Get<IAudioAds>();

    /// <summary>
    /// The status response is tested for presence only. Every value read after this wait, such as
    /// the API key or the opt-out, relies on these checks having passed.
    /// </summary>
    static bool AreDependenciesReady =>
        FirebaseRemoteConfigController.IsUpdated
        && UserIdController.instance is { IsGettersDone: true }
        && UserConsentController.instance is { IsConsentSet: true }
        && QuorvantApi.instance?.StatusResponse is not null;

    public void PlayIconAd() => Play(iconId.Value);

    public void PlayRewardedIconAd() => Play(rewardedIconId.Value);

    public void PlayBannerAd() => Play(bannerId.Value);

    public void PlayRewardedBannerAd() => Play(rewardedBannerId.Value);

    public void RemoveIconAd() => RemoveAd(iconId.Value);

    public void RemoveRewardedIconAd() => RemoveAd(rewardedIconId.Value);

    public void RemoveBannerAd() => RemoveAd(bannerId.Value);

    public void RemoveRewardedBannerAd() => RemoveAd(rewardedBannerId.Value);

    /// <summary>
    /// An id without a placement is ignored, so this may be called before the SDK has started or
    /// for a unit that was not configured.
    /// </summary>
    public void RemoveAd(string id) => Sdk.FindPlacement(id)?.Remove();

    protected override void OnStarted()
    {
        StartRoutine(InitializeWhenReady());
        // Subscribed at once and not when the SDK is up, so interstitials shown in the meantime
        // count towards their cadence. A play that falls due too soon is dropped in Play.
        App.Get<IAdMediation>().Interstitial.Displayed += OnInterstitialDisplayed;
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (initialized)
            Sdk.SetApplicationPaused(paused);
    }

    protected override void OnDispose()
    {
        App.Get<IAdMediation>().Interstitial.Displayed -= OnInterstitialDisplayed;
        foreach (var placement in _placements)
        {
            placement.Impression -= OnImpression;
            placement.ShowFailed -= OnShowFailed;
        }
    }

    static void OnImpression(AudioImpression impression)
    {
        // Analytics has no audio format here: plain icons and banners are reported as
        // interstitials and the rewarded ones as rewarded video. A placement type added later
        // comes out as UNKNOWN until it has a case.
        var (format, type) = impression.PlacementType switch
        {
            AudioPlacementType.AudioBannerAd or AudioPlacementType.AudioIconAd =>
                ("INTERSTITIAL", GameAdType.Interstitial),
            AudioPlacementType.RewardedAudioBannerAd or AudioPlacementType.RewardedAudioIconAd =>
                ("REWARDED", GameAdType.RewardedVideo),
            _ => ("UNKNOWN", GameAdType.Undefined),
        };
        // Handed to the Firebase initializer to run once that is ready. Without an initializer
        // instance the event is dropped.
        FirebaseInitializer.instance?.ExecuteOnReady(() => App.Get<IMobileAnalytics>().LogEvent(
            "ad_impression",
            new("ad_platform", NetworkName),
            new("ad_source", NetworkName),
            new("ad_unit_name", impression.PlacementId),
            new("ad_format", format),
            new("value", impression.PayableAmount),
            new("currency", "USD")));

        // Unlike the event above, this one is not held back for later: an impression that comes
        // before game analytics has initialised is not logged there.
        if (App.Get<IGameAnalytics>() is { IsInitialized: true } analytics)
        {
            Dictionary<string, object?> fields = new() { ["value"] = impression.PayableAmount, ["currency"] = "USD" };
            analytics.LogAd(GameAdAction.Show, type, NetworkName, impression.PlacementType.ToString(), fields);
        }
    }

    static void OnShowFailed(string reason, string description) => LogError($"[OnShowFailed] {reason}: {description}");

    static void OnInitializationFailed(int parameter, string error) =>
        LogError(FormattableString.Invariant($"[OnInitializationFailed] {parameter}: {error}"));

    static void LogError(string message) => Log.Error($"[{nameof(AudioAdsController)}] {message}");

    IEnumerator<Wait> InitializeWhenReady()
    {
        // The wait has no time limit. A launch in which a dependency never becomes ready is not
        // counted as a session and has no audio advertisements.
        yield return Wait.Until(() => AreDependenciesReady);
        int sessions = SessionTotal + 1;
        SessionTotal = sessions;
        // The count already includes this launch. With a setting of 2, launches 1 and 2 stop here
        // and the third goes on; with 0 the first one does.
        if (!isFeatureEnabled.Value || sessions <= sessionsToApplyAudioAds.Value)
            yield break;
        if (string.IsNullOrWhiteSpace(apiKey.Value))
        {
            LogError("[Init] Api key is not specified");
            yield break;
        }

        // Both handlers are attached before Initialize, so that an answer cannot come before
        // anyone listens. The opt-out is likewise passed on first, to be in place when the SDK
        // starts.
        Sdk.InitializationSucceeded += OnInitialized;
        Sdk.InitializationFailed += OnInitializationFailed;
        Sdk.SetDoNotSell(UserConsentController.instance.IsCPPAOptedOut);
        Sdk.SetLogging(false);
        Sdk.Initialize(apiKey.Value);
        if (!string.IsNullOrWhiteSpace(QuorvantApi.instance.UserId))
            Sdk.SetPublisherUserId(QuorvantApi.instance.UserId);
        // The remote value is known to be updated only after the wait above, so the first
        // countdown of levels is set here and not at construction.
        ResetLevelCount();
    }

    void OnInitialized()
    {
        initialized = true;
        // Detached on success, so that a repeated event would not create the units twice. After a
        // failure both handlers stay, and a later success still arrives here.
        Sdk.InitializationSucceeded -= OnInitialized;
        Sdk.InitializationFailed -= OnInitializationFailed;
        PlaceIcon(CreateAdUnit(AudioPlacementType.AudioIconAd, iconId.Value));
        PlaceIcon(CreateAdUnit(AudioPlacementType.RewardedAudioIconAd, rewardedIconId.Value));
        CreateAdUnit(AudioPlacementType.AudioBannerAd, bannerId.Value);
        CreateAdUnit(AudioPlacementType.RewardedAudioBannerAd, rewardedBannerId.Value);
    }

    IAudioPlacement? CreateAdUnit(AudioPlacementType type, string id)
    {
        // A unit without an id is not configured, and gets no placement. PlaceIcon accepts the
        // null.
        if (string.IsNullOrEmpty(id))
            return null;

        Sdk.CreateAdUnit(type, id);
        // Creation returns nothing, so the placement is looked up by its id. If none is found
        // there is nothing to subscribe to or to keep for OnDispose.
        if (Sdk.FindPlacement(id) is not { } placement)
            return null;

        placement.Impression += OnImpression;
        placement.ShowFailed += OnShowFailed;
        _placements.Add(placement);
        return placement;
    }

    void PlaceIcon(IAudioPlacement? icon)
    {
        // TryParse also accepts any number, such as "99", so IsDefined is needed to turn away
        // values that name no position. Names must match in case. Anything else falls back to
        // BottomCenter.
        if (!Enum.TryParse(iconPosition.Value, out AudioIconPosition position) || !Enum.IsDefined(position))
            position = AudioIconPosition.BottomCenter;
        icon?.SetIconPosition(position, iconOffsetX.Value, iconOffsetY.Value);
        icon?.SetIconSize(iconSize.Value);
    }

    void Play(string id)
    {
        // Without a networks manager only the fraud block can veto, as there is then no
        // interstitial to collide with.
        bool isVetoed = AdsUtils.IsFraudBlocked
            || (AdNetworksManager.instance is { } ads && (!ads.IsAdsAllowed() || ads.IsShowingInterstitial()));
        // A request that cannot be met now is dropped and not queued. IsPlaying covers all
        // placements, so one audio advertisement does not start over another.
        if (initialized && !isVetoed && !IsPlaying && Sdk.FindPlacement(id) is { IsAdAvailable: true } placement)
            placement.Show();
    }
}
