using KorvelSDK.Events.Responses;
using QuorvantSDK;

namespace KorvelSDK.Cheats;

/// <summary>Shows and copies the ids by which the publisher knows this player.</summary>
public sealed class CheatUserIds : Component
{
    public StringResponseEvent onIdfvUpdated = new();
    public StringResponseEvent onIdfaUpdated = new();
    public StringResponseEvent onUserIdUpdated = new();

    /// <summary>Never raised: this app has no attribution id.</summary>
    public StringResponseEvent onAdidUpdated = new();

    static QuorvantApi? Api => QuorvantApi.instance;

    public void CopyUserId() => Reports.Copy(Api?.UserId);

    public void CopyIdfv() => Reports.Copy(Api?.Idfv);

    public void CopyIdfa() => Reports.Copy(Api?.Idfa);

    /// <summary>Does nothing: this app has no attribution id.</summary>
    public void CopyAdid() { }

    protected override void OnEnabled()
    {
        onIdfvUpdated.Invoke(Api?.Idfv ?? "");
        onIdfaUpdated.Invoke(Api?.Idfa ?? "");
        onUserIdUpdated.Invoke(Api?.UserId ?? "");
    }
}
