using KorvelSDK.Collections.Extensions;
using KorvelSDK.EventTracker;
using KorvelSDK.RemoteConfig;
using KorvelSDK.Utils.Prefs;
using QuorvantSDK;
using VXKit;

namespace KorvelSDK.App;

/// <summary>
/// The studio's way to boot. Unlike <see cref="Splash"/> it initialises the framework even when a wait has timed out,
/// and it chooses the first scene by the remote skin name.
/// </summary>
public sealed class KorvelApp : SceneSingleton<KorvelApp>
{
    public const string DEFAULT_SKIN_NAME = "default";
    public const string SKIN_NAME_VARIABLE = "skin_name";

    const float AppOpenPauseSeconds = 0.3f;
    const float MaxServerVariablesWaitRealSeconds = 3;

    public RemoteGameConfig remoteGameConfig = null!;

    /// <summary>Wins over the remote skin name, but only in an editor, which this app does not have.</summary>
    public string forcedSkin = DEFAULT_SKIN_NAME;

    public float maxConsentWaitTime = 5;
    public float maxRemoteConfigWaitTime = 5;
    public float delayBeforeInitialSceneLoading = 0.5f;

    /// <summary>The first one also serves for an unknown skin name.</summary>
    public SkinDesc[] skins = [];

    /// <summary>Loaded when there are no <see cref="skins"/>.</summary>
    public string? defaultSceneName;

    public string? defaultSceneNameForFirstLaunch;

    PrefsCachedVariableBool isFirstLaunch = null!;

    /// <summary>Leaves scene 0, if that is open, for the first real scene, and reports the game loaded.</summary>
    public void Load() => RoutineRunner.StartRoutine(LoadRoutine());

    protected override void OnInstanceReady()
    {
        KorvelIAPServices.CreateInstance();
        isFirstLaunch = new("KorvelApp.is_first_launch", true);
    }

    protected override void OnStarted() => StartRoutine(Initialize());

    static IEnumerator<Wait> LoadSceneByName(string sceneName)
    {
        if (Scene.LoadInBackground(sceneName) is { } load)
            yield return Wait.Until(() => load.IsDone);
        else
            LogError($"Failed to start loading scene: {sceneName}");
    }

    static void LogError(string message) => Log.Error($"[KorvelApp] {message}");

    IEnumerator<Wait> Initialize()
    {
        yield return WaitForUserConsent();
        yield return WaitForFirebaseRemoteConfig();
        yield return new WaitUntilWithTimeout(() => BootServices.HasServerVariables, MaxServerVariablesWaitRealSeconds);

        KorvelEventTracker.Init();
        KorvelIAPServices.Init();
        remoteGameConfig.Init(BootServices.ServerVariables);
        Load();
        if (QuorvantApi.instance is { } api)
            api.ExecuteWhenInited(() => KorvelEventTracker.SetQVUserId(api.UserId));
    }

    BoundedWait WaitForUserConsent() => new(() => BootServices.IsConsentKnown, maxConsentWaitTime);

    BoundedWait WaitForFirebaseRemoteConfig() =>
        new(() => FirebaseRemoteConfigController.IsUpdated, maxRemoteConfigWaitTime);

    IEnumerator<Wait> LoadRoutine()
    {
        yield return Wait.For(BootServices.WaitForAppOpenAd(AppOpenPauseSeconds));
        yield return Wait.Seconds(delayBeforeInitialSceneLoading);
        yield return Wait.For(LoadInitialScene());
        KorvelEventTracker.GameLoaded();
    }

    IEnumerator<Wait> LoadInitialScene()
    {
        if (Scene.Index != 0)
            yield break;

        if (skins.NotEmpty())
            yield return Wait.For(LoadSceneByName(GetSceneNameFromSkin()));
        else if (!string.IsNullOrEmpty(defaultSceneName))
            yield return Wait.For(LoadSceneByName(ChooseByLaunch(defaultSceneName, defaultSceneNameForFirstLaunch)));
    }

    string GetSceneNameFromSkin()
    {
        string id = remoteGameConfig.GetValue(SKIN_NAME_VARIABLE, DEFAULT_SKIN_NAME);
        var skin = skins.FindOrNull(candidate => candidate.id == id) ?? skins[0];
        return ChooseByLaunch(skin.sceneName, skin.sceneNameForFirstLaunch);
    }

    /// <summary>The first launch lasts until a scene for it has been chosen.</summary>
    string ChooseByLaunch(string sceneName, string? sceneNameForFirstLaunch)
    {
        if (!isFirstLaunch.Value || string.IsNullOrEmpty(sceneNameForFirstLaunch))
            return sceneName;

        isFirstLaunch.Set(false);
        return sceneNameForFirstLaunch;
    }
}
