/*
 * Counts launches in the preferences to decide whether interstitials may play, and runs a routine
 * that reports the user's variant. The routine polls until user ids, remote config and the
 * publisher's status are there, turns the variant or the last stored value into a user property,
 * then fetches the remote config again. A return to the foreground starts it anew once the last
 * check is old enough.
 */
using Bumpvale.Platform;
using QuorvantSDK;
using VXKit.UserId;

namespace VXKit.Ads;

/// <summary>
/// Keeps interstitials out of the start of the very first launch, and tells analytics which advertising variant the
/// publisher has given this user.
/// </summary>
public sealed class Onboarding
{
    public const string REMOTE_AD_FREE_TIME = "ad_free_time";
    public const string LAUNCHES = "launches";
    public const string LASTCHECK = "lastcheck";
    public const string AD_CONFIG = "ad_configuration";
    public const string AD_CONFIG_PREF = "last_adconfig";

    const string VariantPrefix = "ad_config";
    const float PollSeconds = 0.1f;
    const double RecheckMinutes = 10;

    readonly Component _monoProvider;
    Routine? checkRoutine;

    /// <summary>Counts this launch.</summary>
    public Onboarding(Component host)
    {
        _monoProvider = host;
        PrefsManager.SetInt(LAUNCHES, PrefsManager.GetInt(LAUNCHES) + 1);
    }

    /// <summary>
    /// In launch 1 with a remote value of 60 this turns true once Time.Real passes 60; from launch
    /// 2 on it is true at once.
    /// </summary>
    public bool CanPlayAd =>
        PrefsManager.GetInt(LAUNCHES) > 1
        || Time.Real > (FirebaseRemoteConfigController.instance?.GetValue(REMOTE_AD_FREE_TIME, 0) ?? 0);

    static bool AreDependenciesReady =>
        UserIdController.instance is { IsGettersDone: true }
        && FirebaseRemoteConfigController.IsUpdated
        && QuorvantApi.instance?.StatusResponse is not null;

    public void OnStart()
    {
        checkRoutine?.Stop();
        checkRoutine = _monoProvider.StartRoutine(ReportVariant());
    }

    public void OnPause(bool pause)
    {
        if (!pause && (Time.UtcNow - PrefsManager.GetDateTime(LASTCHECK)).TotalMinutes >= RecheckMinutes)
            OnStart();
    }

    public void Dispose() => checkRoutine = null;

    static string? TakeVariant()
    {
        var ids = UserIdController.instance;
        if (string.IsNullOrEmpty(ids.UserId) || string.IsNullOrEmpty(ids.AppSetId))
            return null;

        // Written only when both ids are present, so a check without them does not hold back the
        // next one in OnPause.
        PrefsManager.SetDateTime(LASTCHECK, Time.UtcNow);
        return QuorvantApi.instance.StatusResponse!.adVariant;
    }

    /// <summary>
    /// Variant "b" gives "ad_config_b". If a later check finds none, that becomes
    /// "OnboardedWithad_config_b", which no longer starts with the prefix and so stays unchanged in
    /// further checks.
    /// </summary>
    static string PropertyFor(string? variant, string last)
    {
        if (!string.IsNullOrEmpty(variant))
            return $"{VariantPrefix}_{variant}";
        if (last.StartsWith(VariantPrefix, StringComparison.Ordinal))
            return $"OnboardedWith{last}";
        return last == "" ? "NotOnboarded" : last;
    }

    IEnumerator<Wait> ReportVariant()
    {
        while (!AreDependenciesReady)
            yield return Wait.Seconds(PollSeconds);

        string value = PropertyFor(TakeVariant(), PrefsManager.GetString(AD_CONFIG_PREF));
        PrefsManager.SetString(AD_CONFIG_PREF, value);
        App.Get<IMobileAnalytics>().SetUserProperty(AD_CONFIG, value);

        // Remote values may be conditioned on the property.
        _monoProvider.StartRoutine(FirebaseRemoteConfigController.instance.FetchDataAsyncRoutine());
    }
}
