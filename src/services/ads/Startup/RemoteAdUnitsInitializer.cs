using Bumpvale.Platform;
using VXKit.UserId;

namespace VXKit.Ads;

/// <summary>The ad unit ids that the publisher has chosen.</summary>
public sealed record RemoteAdIdsData(
    string? banner_ad_unit_id,
    string? rewarded_ad_unit_id,
    string? interstitial_ad_unit_id,
    string? interstitial_high_ad_unit_id,
    string? interstitial_medium_ad_unit_id);

/// <summary>Asks the publisher for this user's ad unit ids, and failing that reads the game's public file.</summary>
public sealed class RemoteAdUnitsInitializer
{
    RemoteAdIdsData? dataRemote;

    public RemoteAdUnitsInitializer() => UserIdController.ExecuteOnAdvertisingId(
        () => AdRequests.Send("get/adUnitIds", isUserIdUnderscore: false, OnReply, RequestFallback));

    /// <summary>The requests have ended, with or without ids.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Writes the received ids into the settings, the empty ones too: they switch a format off.</summary>
    public AdNetworksSettings ApplySettings(AdNetworksSettings settings)
    {
        if (dataRemote is not { } ids)
            return settings;

        settings.banner.SetIdetifier(ids.banner_ad_unit_id);
        settings.interstitial.SetIdetifiers(
            [ids.interstitial_high_ad_unit_id, ids.interstitial_medium_ad_unit_id, ids.interstitial_ad_unit_id],
            ids.interstitial_ad_unit_id);
        settings.rewarded.SetIdetifier(ids.rewarded_ad_unit_id);
        settings.CheckIdentifiersAndSet();
        return settings;
    }

    internal void ConditionsMet() => IsReady = true;

    void RequestFallback()
    {
        string url = $"{PublisherHosts.StaticFiles}/conf/default_ad_unit_ids_{App.Get<IDeviceInfo>().PackageId}.json";
        new VXWebRequest(url, OnReply, ConditionsMet).Run();
    }

    void OnReply(string body)
    {
        dataRemote = AdRequests.Parse<RemoteAdIdsData>(body);
        if (dataRemote is null)
            Log.Warning("[RemoteAdUnitsInitializer] The ad unit ids cannot be read; using the packaged ones.");
        ConditionsMet();
    }
}
