namespace QuorvantSDK;

// The requests whose query is the standard payload: advertising identities and the meta layer's configurations.
public sealed partial class QuorvantApi
{
    /// <summary>Waits for the status step.</summary>
    public void CheckUnifiedIdStatus(Action<UnifiedIdStatusResponse>? onSuccess, Action<string>? onError) =>
        ExecuteOnStatusComplete(() => GetStandard("unifiedid/status", onSuccess, onError));

    public void UpdateUnifiedIdToken(Action<UnifiedIdTokenResponse>? onSuccess, Action<string>? onError) =>
        GetStandard("unifiedid/token", onSuccess, onError);

    public void RefreshUnifiedIdToken(Action<UnifiedIdRefreshResponse>? onSuccess, Action<string>? onError) =>
        GetStandard("unifiedid/refresh", onSuccess, onError);

    /// <summary>Waits for the status step.</summary>
    public void CheckLiveRampStatus(Action<LiveRampStatusResponse>? onSuccess, Action<string>? onFail) =>
        ExecuteOnStatusComplete(() => GetStandard("rampid/status", onSuccess, onFail));

    public void UpdateLiveRampHashedEmail(Action<LiveRampEmailHashResponse>? onSuccess, Action<string>? onFail) =>
        GetStandard("rampid/emailHash", onSuccess, onFail);

    public void GetMetaConfig(string endPoint, Action<MetaResponce>? onSuccess, Action<string>? onFail) =>
        GetStandard(endPoint, onSuccess, onFail);

    void GetStandard<TResponse>(string endpoint, Action<TResponse>? onSuccess, Action<string>? onError) =>
        Get(endpoint, standardRequestPayload, onSuccess, onError);
}
