/*
 * Sends the sanity check with the app's, the user's and the consent data, and keeps the verdict
 * for the gate's controller to read. Send queues SendNow until there is a network and the ids are
 * ready; the outcome then arrives in OnReply or OnFailure, which end in callback or callbackError.
 * Two flags cover the course of a request: _isQueued while it waits, IsRetrievingData while it is
 * under way. A verdict stays in DataRetrieved until a newer one replaces it or DropReply clears
 * it.
 */
using Bumpvale.Platform;
using VXKit.UserConsent;
using VXKit.UserId;

namespace VXKit.VpnChecker;

/// <summary>The server's verdict. Only <see cref="isValidUser"/> decides; the rest is reported to analytics.</summary>
public sealed record ServerResponseData(
    bool isValidUser, bool isFromAllowedCountry, bool isUsingVpn, string? fraudScore);

/// <summary>Asks the publisher whether this user may play, and holds the reply.</summary>
public sealed class VpnCheckerRequest(Action callback, Action callbackError)
{
    /// <summary>In seconds.</summary>
    public const int TIMEOUT = 10;

    readonly FirebaseRemoteCachedValue<bool> IsSkipVpnCheck = new("vpn_check_skip", false);
    readonly FirebaseRemoteCachedValue<bool> IsSendAnalytics = new("vpn_check_send_analytics", true);
    readonly ConditionWaitActionQueue sendCondition = new(IsCanSend);
    bool _isQueued;
    /// <summary>
    /// The value sent in the vd header, kept so that analytics reports the same one.
    /// </summary>
    bool vdValue;

    /// <summary>A VPN adapter was active when the last request was sent.</summary>
    public bool LastVpnDetectStatus { get; private set; }

    /// <summary>Null until a reply arrives, and after <see cref="DropReply"/>.</summary>
    public ServerResponseData? DataRetrieved { get; private set; }

    public bool IsRetrievingData { get; private set; }

    public bool IsTestPassed => DataRetrieved is { isValidUser: true };

    /// <summary>Sends one request as soon as there is a network and the user's ids are known.</summary>
    public void Send()
    {
        // Repeated calls during the wait would otherwise each queue a request of their own.
        if (_isQueued)
            return;

        _isQueued = true;
        sendCondition.InvokeOnReady(SendNow);
    }

    public void DropReply() => DataRetrieved = null;

    static bool IsCanSend() => VXNetworking.isInternetConnectionAvailable && UserIdController.GetIsReady();

    static string Spelt(bool value) => value ? "true" : "false";

    /// <summary>The app's package and version, then the extra entries, the user's ids and the consent.</summary>
    static OrderedDictionary<string, string> Describe(params IEnumerable<KeyValuePair<string, string>> extra)
    {
        var device = App.Get<IDeviceInfo>();
        OrderedDictionary<string, string> map =
            new() { ["package"] = device.PackageId, ["gameVersion"] = device.Version };
        var identifiers = UserIdController.instance.GetIdentifiers(isOldGaidName: false, isUserIdUnderscore: true);
        var consent = UserConsentController.instance.GetConsentDataParamsDict();
        // Assignment by key lets a later source replace an earlier one instead of throwing: the
        // ids win over the extra entries, and the consent data over both.
        foreach (var (key, value) in extra.Concat(identifiers).Concat(consent))
            map[key] = value;
        return map;
    }

    void SendNow()
    {
        LastVpnDetectStatus = VpnDetector.IsVpnDetected();
        // With a VPN active and the skip setting on, LastVpnDetectStatus is true yet the header
        // says false. The controller picks its dialog by the former.
        vdValue = LastVpnDetectStatus && !IsSkipVpnCheck.Value;
        (_isQueued, IsRetrievingData) = (false, true);
        new VXWebRequest(UrlBuilder.Build("get/sanityCheck", Describe()), OnReply, OnFailure)
            .WithAuth()
            .SetOptions(maxTryCount: 1, TIMEOUT, isWaitInternet: true)
            .SetRequestHeaders(new Dictionary<string, string> { ["vd"] = Spelt(vdValue) })
            .Run();
    }

    void OnReply(string text)
    {
        // An unreadable reply counts as a failure and leaves DataRetrieved as it was.
        if (!JsonReply.TryRead(text, out ServerResponseData? reply))
        {
            OnFailure();
            return;
        }

        DataRetrieved = reply;
        if (LastVpnDetectStatus && IsSendAnalytics.Value)
            ReportVpn(reply);
        // Cleared before the callback, because the controller's check returns early while a
        // request is under way.
        IsRetrievingData = false;
        callback();
    }

    void OnFailure()
    {
        IsRetrievingData = false;
        callbackError();
    }

    void ReportVpn(ServerResponseData reply)
    {
        List<KeyValuePair<string, string>> verdict =
        [
            new("vd", Spelt(vdValue)),
            new("isValidUser", Spelt(reply.isValidUser)),
            new("isUsingVpn", Spelt(reply.isUsingVpn)),
            new("isFromAllowedCountry", Spelt(reply.isFromAllowedCountry)),
            new("fraudScore", reply.fraudScore?.ToLowerInvariant() ?? ""),
        ];
        if (VpnDetector.FoundVpnInterfaceName is { Length: > 0 } name)
            verdict.Add(new("vpn_interface_name", name));

        // Built here and not inside the queued action, so the event describes this reply even if
        // it is logged later. Entries whose key contains "idfv", in any case, are left out.
        AnalyticsParameter[] parameters = [.. Describe(verdict)
            .Where(entry => !entry.Key.Contains("idfv", StringComparison.OrdinalIgnoreCase))
            .Select(entry => new AnalyticsParameter(entry.Key, entry.Value))];
        FirebaseRemoteConfigController.instance.ExecuteWhenInited(
            () => App.Get<IMobileAnalytics>().LogEvent("vpn_found", parameters));
    }
}
