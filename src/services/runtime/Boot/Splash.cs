using KorvelSDK.EventTracker;
using KorvelSDK.RemoteConfig;
using VXKit;

/// <summary>
/// Gives consent and the remote configurations a bounded time to arrive, then loads the game. Without a network, or
/// after a time-out, this launch runs without the event tracker and on the stored game configuration.
/// </summary>
public sealed class Splash : Component
{
    /// <summary>The limit of each wait, in seconds of scaled time.</summary>
    public const float MAX_WAIT_TIME = 5;

    const float AppOpenPauseSeconds = 0.5f;
    const float LoadDelaySeconds = 1;
    const int GameSceneIndex = 1;

    public required Slider slider;
    public RemoteGameConfig? remoteGameConfig;

    /// <summary>Not used while booting.</summary>
    public Template? inGameDebugConsole;

    /// <summary>Loads the game scene a second from now.</summary>
    public void Load()
    {
        slider.Value = 0.8f;
        RoutineRunner.ActionDelayed(OpenGame, LoadDelaySeconds);
    }

    protected override void OnStarted() => StartRoutine(Boot());

    IEnumerator<Wait> Boot()
    {
        slider.Value = 0.1f;
        if (VXNetworking.isInternetConnectionAvailable)
            yield return Wait.For(WaitForServices());
        Load();
    }

    IEnumerator<Wait> WaitForServices()
    {
        var consent = new BoundedWait(() => BootServices.IsConsentKnown, MAX_WAIT_TIME);
        yield return consent;
        slider.Value = 0.3f;
        if (consent.TimedOut)
            yield break;

        slider.Value = 0.5f;
        var configuration = new BoundedWait(
            () => FirebaseRemoteConfigController.IsUpdated && BootServices.HasServerVariables, MAX_WAIT_TIME);
        yield return configuration;
        if (configuration.TimedOut)
            yield break;

        remoteGameConfig?.Init(BootServices.ServerVariables);
        KorvelEventTracker.Init();
        slider.Value = 0.7f;
        yield return Wait.For(BootServices.WaitForAppOpenAd(AppOpenPauseSeconds));
    }

    void OpenGame()
    {
        slider.Value = 0.99f;
        Scene.Load(GameSceneIndex);
        KorvelEventTracker.GameLoaded();
    }
}
