using System.Text.Json;
using Bumpvale.Platform;
using QuorvantSDK;
using VXKit.UserConsent;
using VXKit.UserId;

namespace VXKit.Ads;

/// <summary>What advertising's questions to the publisher have in common.</summary>
static class AdRequests
{
    /// <summary>Asks about this game and user. The user's ids must have been retrieved.</summary>
    public static void Send(string endpoint, bool isUserIdUnderscore, Action<string> onSuccess, Action onFail)
    {
        var device = App.Get<IDeviceInfo>();
        var query = new OrderedDictionary<string, string>
        {
            ["packageId"] = device.PackageId,
            ["gameVersion"] = device.Version,
        };
        query.Add(UserIdController.instance.GetIdentifiers(isOldGaidName: true, isUserIdUnderscore));
        query.Add(UserConsentController.instance.GetConsentDataParamsDict());
        new VXWebRequest(UrlBuilder.Build(endpoint, query), onSuccess, onFail).WithAuth().Run();
    }

    /// <summary>Null when the body is not such a record.</summary>
    public static T? Parse<T>(string body) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
