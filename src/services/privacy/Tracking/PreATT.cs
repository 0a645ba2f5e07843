using Bumpvale.Platform;
using QuorvantSDK;
using VXKit.FirebaseServices;

namespace VXKit.UserConsent;

/// <summary>
/// Prepares the user for the system's tracking prompt, with the screen that the publisher chooses, and reports the
/// answer to that prompt once for each installation. A device without a vendor id shows nothing.
/// </summary>
public sealed class PreATT : SceneSingleton<PreATT>
{
    public const string PRECONSENT_BODY = "pre_consent_body";
    public const string PRECONSENT_BODY_DEFAULT =
        "Please give consent on the next page in order to enjoy the full benefits of Quorvant";
    public const string PREFS_REPORT_STATUS_KEY = "PreAttStatusReported";

    const int ReportTimeoutSeconds = 5;

    public List<PreATTView> designs = [];

    readonly FirebaseRemoteCachedValue<string> preAttText = new(PRECONSENT_BODY, PRECONSENT_BODY_DEFAULT);
    Action? callbackOnCompleteOrNull;
    Action<string>? _onAttStatus;

    /// <summary>True once the publisher has received the status.</summary>
    public bool IsTrackingPerformed => Prefs.GetInt(PREFS_REPORT_STATUS_KEY) == 1;

    public string IDFV => App.Get<IDeviceInfo>().VendorId;

    /// <param name="callback">Runs once, however the showing ends, unless a later call replaces it.</param>
    public void Show(Action? callback)
    {
        if (callbackOnCompleteOrNull is not null)
            Log.Error("[PreAtt][Show] callback is already assigned");
        callbackOnCompleteOrNull = callback;
        FirebaseInitializer.instance.ExecuteOnReady(DownloadConfiguration);
    }

    public void ReportAttStatus(TrackingStatus status)
    {
        if (IsTrackingPerformed)
            return;

        var body = new PreAttTrackConsentPostRequestData(status.ToString());
        _onAttStatus?.Invoke(body.status);
        new VXWebRequest(
                UrlOf("ios/track-consent"),
                _ => Prefs.SetInt(PREFS_REPORT_STATUS_KEY, 1),
                () => Trace("[ReportAttStatus] Qv event send failed!"))
            .WithAuth()
            .Post(PlainJson.Write(body), "application/json")
            .SetOptions(maxTryCount: 1, ReportTimeoutSeconds, isWaitInternet: true)
            .Run();
    }

    public void OnAttStatusAddListener(Action<string> listener) => _onAttStatus += listener;

    public void OnAttStatusRemoveListener(Action<string> listener) => _onAttStatus -= listener;

    static void Trace(string message) => VXLogger.Log($"[PreAtt] {message}");

    void DownloadConfiguration()
    {
        if (IDFV.Length == 0)
        {
            Trace("appSetId empty");
            Complete();
            return;
        }

        new VXWebRequest(UrlOf("ios/att-consent-configuration"), OnConfigurationDownloadSuccess, Complete)
            .WithAuth()
            .Run();
    }

    void OnConfigurationDownloadSuccess(string text)
    {
        if (!JsonReply.TryRead(text, out PreAttConfigurationResponse? configuration))
        {
            Trace("[OnConfigurationDownloadSuccess] empty server response!");
            Complete();
        }
        else if (GetViewOrNull(configuration.configurationId) is { } view)
        {
            view.SetText(preAttText.Value);
            view.Show(Complete);
        }
        else
        {
            Complete();
        }
    }

    PreATTView? GetViewOrNull(string? variantName)
    {
        if (designs.Count == 0)
            Log.Error("[PreATT][GetViewOrNull] design is empty");
        return designs.Find(view => view.AttVariantName == variantName);
    }

    void Complete()
    {
        var callback = callbackOnCompleteOrNull;
        callbackOnCompleteOrNull = null;
        callback?.Invoke();
    }

    string UrlOf(string endpoint)
    {
        var device = App.Get<IDeviceInfo>();
        return UrlBuilder.Build(
            endpoint, [new("packageId", device.PackageId), new("gameVersion", device.Version), new("idfv", IDFV)]);
    }

    sealed record PreAttConfigurationResponse(string? userId, string? configurationId);

    sealed record PreAttTrackConsentPostRequestData(string status);
}
