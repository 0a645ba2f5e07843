using Bumpvale.Platform;
using KorvelSDK.Events.Responses;
using VXKit;
using VXKit.RemoteConfig;

namespace KorvelSDK.Cheats;

/// <summary>Lists the server's game variables and the remote values of this launch.</summary>
public sealed class RemoteConfigReportProvider : Component
{
    public StringResponseEvent onPrint = new();

    public void CopyToClipboard() => Reports.Copy(Reports.Join(Lines()));

    protected override void OnEnabled() => onPrint.Invoke(Reports.Join(Lines()));

    static IEnumerable<string> Lines()
    {
        yield return "=== QuorvantRemoteConfig ===";
        if (QuorvantRemoteConfig.instance is { } server)
        {
            foreach (var (name, value) in server.GetAllValues())
                yield return FormattableString.Invariant($"{name} = {value}");
        }

        yield return "=== Platform Remote Config ===";
        if (!FirebaseRemoteConfigController.IsUpdated)
            yield break;

        var remote = Bumpvale.Engine.App.Get<IRemoteConfig>();
        foreach (string key in remote.Keys.Order(StringComparer.Ordinal))
            yield return $"{key} = {remote.GetValue(key).StringValue}";
    }
}
