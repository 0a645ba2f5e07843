/*
 * Builds one text report at each enabling, keeps it and raises it to a view. The device and client
 * sections are lazy iterators that Reports.Join turns into text, while the advertising section
 * arrives as a finished string. When the ads manager or the client is absent, its section shrinks
 * to the heading. Copying uses the kept text, so it matches what was shown even if the values have
 * changed since.
 */
using Bumpvale.Platform;
using KorvelSDK.Events.Responses;
using QuorvantSDK;
using VXKit;
using VXKit.Ads;
using VXKit.FirebaseServices;

namespace KorvelSDK.Cheats;

/// <summary>Reports on the device, the advertising and the publisher's client each time it is enabled.</summary>
public sealed class CheatPanel : Component
{
    public StringResponseEvent onDebugInfoContentChanged = new();

    string debugInfo = "";

    public void CopyDebugInfoToClipboard() => Reports.Copy(debugInfo);

    protected override void OnEnabled()
    {
        // No separators are needed, as each part ends with its own line feed.
        debugInfo = Reports.Join(DeviceLines()) + AdSection() + Reports.Join(ApiLines());
        onDebugInfoContentChanged.Invoke(debugInfo);
    }

    static IEnumerable<string> DeviceLines()
    {
        var device = Bumpvale.Engine.App.Get<IDeviceInfo>();
        yield return "=== DEBUG INFO ===";
        yield return $"App version: {device.Version}";
        yield return $"Device:{device.Model}";
        yield return $"OS: {device.OperatingSystem}";
        yield return $"Device ID: {device.UniqueId}";
        yield return $"Graphics: {device.GraphicsDevice}";
    }

    /// <summary>The facade's statistics close it unchanged: they end with their own line feed, or are empty.</summary>
    static string AdSection()
    {
        // Carries its line feed itself because, unlike the other headings, it never passes through
        // Join.
        const string Header = "====== Ads ======\n";
        if (AdNetworksManager.instance is not { } ads)
            return Header;

        var mediation = Bumpvale.Engine.App.Get<IAdMediation>();
        // Both settings are nullable, so two lines each tell three states apart: null prints False
        // and False, false prints True and False, true prints True and True.
        return Header + Reports.Join(
        [
            $"AdUnit RV: {ads.rewarded?.Identifier}",
            $"AdUnit Inter: {ads.interstitial?.Identifier}",
            $"AdUnit Banner: {ads.banner?.Identifier}",
            $"Mediation Has User Consent Set: {mediation.HasUserConsent.HasValue}",
            $"Mediation Has User Consent: {mediation.HasUserConsent == true}",
            $"Mediation Do Not Sell Set: {mediation.DoNotSell.HasValue}",
            $"Mediation Do Not Sell: {mediation.DoNotSell == true}",
        ]) + ads.StatsReport;
    }

    static IEnumerable<string> ApiLines()
    {
        yield return "====== QuorvantApi ======";
        if (QuorvantApi.instance is not { } api)
            yield break;

        yield return $"IDFV: {api.Idfv}";
        yield return $"IDFA: {api.Idfa}";
        yield return $"UserID: {api.UserId}";
        yield return $"Is HT: {api.IsHighlyTrustedUser}";
        yield return $"AdVariant: {api.StatusResponse?.adVariant}";
        yield return $"ApiBaseURL:  {api.ApiBaseUrl}";
        // The pattern also yields False when there is no controller, so False does not prove a
        // refusal.
        yield return $"IsPermissionsGranted: {PushController.instance is { IsPermissionsGranted: true }}";
        yield return $"Token: {FirebaseMessagingController.instance?.Token}";
    }
}
