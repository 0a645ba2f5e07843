namespace VXKit.Ads;

/// <summary>
/// The one door to advertising. It routes requests to the banner, interstitial and rewarded units behind a few global
/// vetoes. Until <see cref="IsInitialized"/>, nothing is loaded, ready or showing.
/// </summary>
public sealed partial class AdNetworksManager : ServiceSingleton<AdNetworksManager>
{
    public const string MSG_NO_INTERNET = "Please check your internet connection and try again";

    const string BlockedMessage = "Video not available. Please try again later.";
    const double RewardedDebounceSeconds = 0.5;
    const double QuietAfterAdSeconds = 3;

    readonly ConditionChecker _isAdsAllowedConditions = new(nameof(AdNetworksManager));
    UserInfo? _adUserInfoOrNull;
    DateTime _timeCallRewarded = DateTime.MinValue;

    /// <summary>
    /// The player's stored switch for banners and interstitials. Rewarded advertisements stay on offer.
    /// </summary>
    public bool AdsEnabled
    {
        get => AdsUtils.AdsEnabled;
        set => AdsUtils.AdsEnabled = value;
    }

    public string StatsReport => statsRevenue?.StatsReport ?? "";

    bool IsRewardedDebounced => (Time.UtcNow - _timeCallRewarded).TotalSeconds < RewardedDebounceSeconds;

    public void DisableAds() => AdsEnabled = false;

    /// <summary>While the condition is false, no interstitial or audio advertisement shows.</summary>
    public void AddAdsAllowChecker(Func<bool> condition) => _isAdsAllowedConditions.AddCondition(condition);

    public void RemoveAdsAllowChecker(Func<bool>? condition) => _isAdsAllowedConditions.RemoveCondition(condition);

    public bool IsAdsAllowed() => _isAdsAllowedConditions.AreAllConditionsMet();

    /// <summary>
    /// False for a moment after a rewarded request or any full-screen advertisement, whatever is loaded.
    /// </summary>
    public bool IsCanShowAds() =>
        !IsRewardedDebounced
        && AdsIntervals.secondsAfterLastAds >= QuietAfterAdSeconds
        && AdsIntervals.secondsAfterRewarded >= QuietAfterAdSeconds;

    /// <param name="isForced">Before initialisation, keeps the request instead of dropping it.</param>
    public void ShowBanner(string unitName = "", string placement = "", bool isForced = false)
    {
        AdsUtils.Trace($"Show Banner (s) {unitName} {placement} {Time.UtcNow:O}");
        if (IsInitialized || isForced)
            ExecuteWhenInitialized(() => banner!.Show());
    }

    public void HideBanner()
    {
        if (IsInitialized)
            banner.Hide();
    }

    public bool IsBannerShowing() => IsInitialized && banner.Status == AdStatus.SHOWING;

    public bool IsBannerLoadedOrShowing() => IsInitialized && banner.Status is AdStatus.LOADED or AdStatus.SHOWING;

    /// <summary>Asks for an interstitial, which the preset's pacing may well refuse.</summary>
    /// <param name="onAdClosed">
    /// Runs when the advertisement was displayed, and when audio, the fair-play block or the intervals refuse it. No
    /// other refusal calls it, so the game must not wait for it.
    /// </param>
    /// <param name="identifier">The preset's name; empty for the main one.</param>
    /// <param name="isForced">Ignores the show cap.</param>
    public void ShowInterstitial(
        Action? onAdClosed,
        string identifier = "",
        string placement = "",
        bool isForced = false,
        bool isSkipTimersCheck = false)
    {
        AdsUtils.Trace($"Show Interstitial {identifier} {placement}");
        if (AudioAdsController.instance is { IsPlaying: true })
        {
            onAdClosed?.Invoke();
        }
        else if (AdsUtils.IsFraudBlocked)
        {
            AdsUtils.Trace($"Fraud detected. Skipping interstitial {placement} ...");
            onAdClosed?.Invoke();
        }
        else if (IsInitialized)
            interstitial.Show(onAdClosed, identifier, placement, isForced, isSkipTimersCheck);
    }

    public void ShowInterstitial(string identifier = "", string placement = "") =>
        ShowInterstitial(onAdClosed: null, identifier, placement);

    public void ShowInterstitial(bool isForced, string identifier) =>
        ShowInterstitial(onAdClosed: null, identifier, isForced: isForced);

    public void ShowInterstitial(bool isForced, Action? onAdClosed) => ShowInterstitial(onAdClosed, "", "", isForced);

    public void ShowInterstitialNoTimers(string identifier, string placement = "", Action? onAdClosed = null) =>
        ShowInterstitial(onAdClosed, identifier, placement, isSkipTimersCheck: true);

    public void ShowInterstitialNoTimers(string identifier, Action? onClosed) =>
        ShowInterstitialNoTimers(identifier, "", onClosed);

    public void ShowInterstitialMidgame() => ShowInterstitial("midgame", AdPlacements.MidGame);

    public void ShowInterstitialStandard() => ShowInterstitial("", AdPlacements.Standard);

    public bool IsShowingInterstitial() => IsInitialized && interstitial.Status == AdStatus.SHOWING;

    public bool IsInterstitialLoaded() => IsInitialized && interstitial.IsLoaded();

    /// <summary>Whether the show cap, the preset's intervals and the allow-checkers would let one through.</summary>
    public bool IsInterstitialReady(string unitName = "") => IsInitialized && interstitial.IsReady(unitName);

    public bool IsInterstitialLoadedAndReady(string unitName = "") =>
        IsInterstitialLoaded() && IsInterstitialReady(unitName);

    /// <summary>
    /// Shows a rewarded advertisement, or tells the player why not. Only the callback and the placement count.
    /// </summary>
    /// <param name="onRewardVideoWatched">
    /// Told once whether the reward was earned. A call within half a second of the last is ignored, callback and all.
    /// </param>
    public void ShowRewardedVideo(
        Action<bool>? onRewardVideoWatched,
        string identifier = "",
        bool isForced = false,
        string placement = "",
        Action? onShowingError = null)
    {
        if (IsRewardedDebounced)
            return;

        AdsUtils.Trace("Show RewardedVideo...");
        _timeCallRewarded = Time.UtcNow;
        if (IsInitialized && !AdsUtils.IsFraudBlocked)
        {
            rewarded.Show(onRewardVideoWatched, placement);
            return;
        }

        if (IsInitialized)
        {
            AdsUtils.Trace($"Fraud detected. Skipping rewarded {placement} ...");
            AdsUtils.ShowMessage(BlockedMessage);
        }
        else if (VXNetworking.isInternetConnectionAvailable)
            AdsUtils.ShowPopupAdsNotReady();
        else
            AdsUtils.ShowMessage(MSG_NO_INTERNET);
        onRewardVideoWatched?.Invoke(false);
    }

    public bool RewardedVideoLoaded() => IsInitialized && rewarded.IsLoaded();

    public bool IsShowingRewarded() => IsInitialized && rewarded.Status == AdStatus.SHOWING;

    public void SetMaxConsent(bool IsConsentAds, bool IsCPPAOptedOut)
    {
        Mediation.HasUserConsent = IsConsentAds;
        Mediation.DoNotSell = IsCPPAOptedOut;
    }

    public void SetATEFlag()
    {
        if (AdsUtils.IsAteAppliable)
            AdsUtils.Trace($"Advertiser tracking: {UserConsent.UserConsentController.instance?.GetAteFlagValue()}");
    }

    /// <summary>Sets the user data that every statistics event repeats.</summary>
    public void UpdateInfo(UserInfo adUserInfo)
    {
        _adUserInfoOrNull = adUserInfo;
        statsRevenue?.UpdateUserInfo(adUserInfo);
    }

    /// <inheritdoc cref="AdNetworksSendStats.SetMessageImpression"/>
    public void SetMessageImpression(AdUnitType adType, string message) =>
        ExecuteWhenInitialized(() => statsRevenue!.SetMessageImpression(adType, message));
}
