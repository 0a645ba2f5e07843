using VXKit.Ads;
using VXKit.RemoteConfig;
using VXKit.UserConsent;

namespace VXKit;

/// <summary>What both ways to boot need of the services, any of which the settings may have disabled.</summary>
static class BootServices
{
    public static bool IsConsentKnown => UserConsentController.instance is { IsConsentSet: true };

    public static bool HasServerVariables => QuorvantRemoteConfig.instance is { IsInitialised: true };

    /// <summary>A live view, through which later answers of the server show.</summary>
    public static IReadOnlyDictionary<string, object?> ServerVariables =>
        QuorvantRemoteConfig.instance?.GetAllValues() ?? new Dictionary<string, object?>();

    /// <summary>Holds the boot for the cold start's advertisement, while that feature is on.</summary>
    public static IEnumerator<Wait> WaitForAppOpenAd(float pauseSeconds)
    {
        if (AppOpenAdsController.instance is not { Enabled: true } ads)
            yield break;

        yield return Wait.While(() => ads.IsWaitingColdStart);
        yield return Wait.Seconds(pauseSeconds);
        yield return Wait.While(() => ads.IsShowing);
    }
}
