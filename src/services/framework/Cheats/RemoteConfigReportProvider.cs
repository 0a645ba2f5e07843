using Bumpvale.Platform;
using KorvelSDK.Events.Responses;
using VXKit;
using VXKit.RemoteConfig;

namespace KorvelSDK.Cheats;

/// <summary>Lists the server's game variables and the remote values of this launch.</summary>
public sealed class RemoteConfigReportProvider : Component
{
    const string SecretSuffix = "_api_key";

    public StringResponseEvent onPrint = new();

    public void CopyToClipboard() => Reports.Copy(Reports.Join(Lines()));

    protected override void OnEnabled() => onPrint.Invoke(Reports.Join(Lines()));

    static IEnumerable<string> Lines()
    {
        yield return "=== QuorvantRemoteConfig ===";
        if (QuorvantRemoteConfig.instance is { } server)
        {
            foreach (var (name, value) in server.GetAllValues())
                yield return Line(name, value);
        }

        yield return "=== Platform Remote Config ===";
        if (!FirebaseRemoteConfigController.IsUpdated)
            yield break;

        var remote = Bumpvale.Engine.App.Get<IRemoteConfig>();
        foreach (string key in remote.Keys.Order(StringComparer.Ordinal))
            yield return Line(key, remote.GetValue(key).StringValue);
    }

    // Reports get pasted into chats and tickets, so they tell only whether a service's key is set.
    static string Line(string name, object? value) =>
        name.EndsWith(SecretSuffix, StringComparison.Ordinal) && value is not (null or "")
            ? $"{name} = (hidden)"
            : FormattableString.Invariant($"{name} = {value}");
}
