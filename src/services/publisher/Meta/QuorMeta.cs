using QuorvantSDK;
using VXKit;
using VXKit.Ads;

namespace Quorvant.Meta;

/// <summary>
/// The publisher's extras on top of the game. It configures the coin booster, opens its popups, holds interstitials
/// back while they are open, and tells the player when a booster has run out.
/// </summary>
public sealed class QuorMeta : ServiceSingleton<QuorMeta>
{
    const float DependencyPollSeconds = 0.1f;
    const float LateOfferDelaySeconds = 1;
    const float ConfirmationSeconds = 3;
    const float NotificationDelaySeconds = 0.5f;

    public readonly CoinBoosterHandler coinBoosterHandler = new();

    QuorMetaContainer _metaContainer = null!;
    CoinBoosterPopup? _coinBooster;
    CoinBoosterConfirmationPopup? _coinBoosterConfirmation;
    NotificationsPopup? _notificationsPopup;

    public CoinBoosterHandler CoinBoosterHandler => coinBoosterHandler;

    /// <summary>Null: this game has no celebrations.</summary>
    public CelebrationHandler? CelebrationHandler { get; }

    /// <summary>Null: this game does not show the platform's balance.</summary>
    public BalanceHandler? BalanceHandler { get; }

    public CoinBoosterPopup CoinBoosterPopup => Spawned(ref _coinBooster);

    public CoinBoosterConfirmationPopup CoinBoosterConfirmationPopup => Spawned(ref _coinBoosterConfirmation);

    public NotificationsPopup NotificationsPopup => Spawned(ref _notificationsPopup);

    public static void Log(string message) => VXLogger.Log($"[QuorMeta] {message}");

    /// <summary>False while the booster's offer or its confirmation is open.</summary>
    public static bool IsIntersGranted() => !CoinBoosterPopup.IsActive && !CoinBoosterConfirmationPopup.IsActive;

    /// <summary>
    /// Opens the offer or, while a booster runs, its confirmation. Before the configuration is known it waits for one
    /// that switches the booster on.
    /// </summary>
    public void ShowBoosterPopup()
    {
        if (!coinBoosterHandler.IsReady)
        {
            StartRoutine(ShowBoosterPopupOnceOn());
            return;
        }

        if (coinBoosterHandler.CoinBoosterData?.IsExpired(Time.Unscaled) == false)
        {
            ShowConfirmationPopup();
            return;
        }

        EarlyInters.instance?.TimerPaused = true;
        CoinBoosterPopup.Show();
    }

    public void ShowConfirmationPopup() =>
        CoinBoosterConfirmationPopup.Show(() => EarlyInters.instance?.TimerPaused = false, ConfirmationSeconds);

    /// <summary>Fetches the booster's configuration, unless a booster runs.</summary>
    public void StartCoinBoosterFlow()
    {
        if (coinBoosterHandler.CoinBoosterData is null)
            StartRoutine(ConfigureCoinBooster());
    }

    public void SetWorldCameraMode(bool useWorldCamera) => _metaContainer.UseWorldCamera = useWorldCamera;

    public void SendBoosterAnalyticsEvent() => FirebaseLogger.SubmitCustomStats(
        new Dictionary<string, string> { ["parameters"] = coinBoosterHandler.Parameters }, "Booster_Clicked");

    /// <summary>A routine that ends once the status step is over and the handler's configuration is in.</summary>
    public static IEnumerator<Wait> Configure(IMetaHandler handler)
    {
        while (QuorvantApi.instance?.StatusResponse is null)
            yield return Wait.Seconds(DependencyPollSeconds);

        handler.GetConfig();
        yield return Wait.Until(() => handler.IsReady);
    }

    protected override void OnInstanceReady() => _metaContainer = QuorMetaContainer.Load(keepAcrossScenes: true);

    protected override void OnStarted()
    {
        Spawned(ref _notificationsPopup);
        AppOpenAdsController.instance?.AddAdsAllowChecker(IsIntersGranted);
        StartCoinBoosterFlow();
    }

    protected override void OnFrame()
    {
        if (coinBoosterHandler.IsPausedForAds || coinBoosterHandler.CoinBoosterData?.IsExpired(Time.Unscaled) != true)
            return;

        coinBoosterHandler.ResetBoosterData();
        StartCoinBoosterFlow();
        RoutineRunner.ActionDelayed(() => NotificationsPopup.Open(), NotificationDelaySeconds);
    }

    protected override void OnDispose()
    {
        AdNetworksManager.instance?.RemoveAdsAllowChecker(IsIntersGranted);
        AppOpenAdsController.instance?.RemoveAdsAllowChecker(IsIntersGranted);
        EarlyInters.instance?.RemoveAdsAllowChecker(IsIntersGranted);
        coinBoosterHandler.Dispose();
    }

    // This runs again after every booster, so the veto is taken out first and stays listed once.
    IEnumerator<Wait> ConfigureCoinBooster()
    {
        yield return Wait.For(Configure(coinBoosterHandler));

        yield return Wait.Until(() => AdNetworksManager.instance is not null);
        AdNetworksManager.instance.RemoveAdsAllowChecker(IsIntersGranted);
        AdNetworksManager.instance.AddAdsAllowChecker(IsIntersGranted);

        yield return Wait.Until(() => EarlyInters.instance is not null);
        EarlyInters.instance.RemoveAdsAllowChecker(IsIntersGranted);
        EarlyInters.instance.AddAdsAllowChecker(IsIntersGranted);
    }

    IEnumerator<Wait> ShowBoosterPopupOnceOn()
    {
        yield return Wait.Until(() => coinBoosterHandler.IsOn);
        yield return Wait.Seconds(LateOfferDelaySeconds);
        ShowBoosterPopup();
    }

    T Spawned<T>(ref T? popup) where T : LoadableSceneObject<T>
    {
        if (popup.IsAlive())
            return popup;

        popup = LoadableSceneObject<T>.Load(keepAcrossScenes: true);
        _metaContainer.OriginToSpawn.Add(popup.SceneObject);
        return popup;
    }
}
