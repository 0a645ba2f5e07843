using VXKit;

namespace QuorvantSDK;

public sealed class QVSDKSettings : SerializableSettings<QVSDKSettings>
{
    /// <summary>Only reported in the log: it switches nothing off.</summary>
    public bool IsQvSDKEnabled = true;
}

/// <summary>The top of the platform SDK's panels and handlers. It lasts for the whole run.</summary>
public sealed class QVSDKUIContainer : LoadableSceneObject<QVSDKUIContainer>;

/// <summary>Starts the platform SDK by loading its container.</summary>
public sealed class QVSDKController : ServiceSingleton<QVSDKController>
{
    /// <summary>Only reported in the log: the inactivity bonus has a switch of its own.</summary>
    public const string INACTIVITY_COIN_BONUS_ENABLED = "inactivity_Coin_Bonus_Popup_Enabled";

    FirebaseRemoteCachedValue<bool> _inactivityCoinBonusPopupEnabled = null!;

    protected override void OnStarted()
    {
        _inactivityCoinBonusPopupEnabled = new(INACTIVITY_COIN_BONUS_ENABLED, false);
        bool isEnabled = QVSDKSettings.i.IsQvSDKEnabled;
        FirebaseRemoteConfigController.instance?.ExecuteWhenInited(OnRemoteConfigReady);
        QVSDKUIContainer.Load(keepAcrossScenes: true);
        Report($"QVSDK Module Enabled: {isEnabled}");
    }

    static void Report(string message) => VXLogger.Log($"{nameof(QVSDKController)}: {message}");

    void OnRemoteConfigReady() =>
        Report($"Inactivity Coin Bonus Popup Feature Enabled: {_inactivityCoinBonusPopupEnabled.Value}");
}
