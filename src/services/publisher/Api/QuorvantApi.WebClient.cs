/*
 * Sends the web client's requests through the shared Get and Post helpers, which start a routine,
 * so a reply or a final failure reaches the caller only through its callbacks. Each method builds
 * a query record whose property names become the parameter names, and the posting ones add a JSON
 * body. The ids and the version come from fields that Init fills, so Init must have run first.
 */
namespace QuorvantSDK;

// The requests of the publisher's web client. Where an attribution id may be given, null means the client's user id.
public sealed partial class QuorvantApi
{
    /// <summary>
    /// Counts all attempts, not extra ones. With 2 seconds between them, a POST that keeps failing
    /// spends 4 pauses, or 8 seconds, besides the requests themselves before onFail runs.
    /// </summary>
    const int WEB_CLIENT_ATTEMPTS = 5;

    public void WebAppGetUserId(Action<GetUserIdResponse>? onSuccess, Action<string>? onFail)
    {
        var query = new GetUserIdRequest(packageId, idfv, gameVersion);
        Get("webclient/get-userid", query, onSuccess, onFail, WEB_CLIENT_ATTEMPTS);
    }

    public void WebAppUserStatus(string? adjustUserId, Action<UserStatusResponse>? onSuccess, Action<string>? onFail)
    {
        // Only null falls back to userId; an empty string is sent as it is.
        var query = new UserStatusRequest(packageId, adjustUserId ?? userId, idfa, idfv, gameVersion);
        Get("webclient/user-status", query, onSuccess, onFail, WEB_CLIENT_ATTEMPTS);
    }

    /// <summary>Fails at once without an attribution id.</summary>
    public void WebAppRegisterUser(
        bool notificationEnabled,
        string? token,
        string? adjustUserId,
        Action<string>? onSuccess,
        Action<string>? onFail)
    {
        if (string.IsNullOrEmpty(adjustUserId))
        {
            LogError("[WebAppRegisterUser] adjustUserId is empty");
            // Runs inside this call, before it returns, unlike a failure reported by the request's
            // routine.
            onFail?.Invoke("adjustUserId is empty");
            return;
        }

        var query = new RegisterUserRequest(adjustUserId, packageId, gameVersion);
        var body = new RegisterUserRequestPayload(idfv ?? "", token ?? "", notificationEnabled);
        Post("webclient/register-user", query, PlainJson.Write(body), onSuccess, onFail, WEB_CLIENT_ATTEMPTS);
    }

    /// <param name="payload">Its two device ids are overwritten with the client's.</param>
    public void WebAppSubmitUserData(
        string? adjustUserId, SubmitUserDataRequestPayload payload, Action<string>? onSuccess, Action<string>? onFail)
    {
        (payload.idfa, payload.idfv) = (idfa, idfv);
        var query = new SubmitUserDataRequest(packageId, gameVersion, adjustUserId ?? userId);
        Post("webclient/user-data", query, PlainJson.Write(payload), onSuccess, onFail, WEB_CLIENT_ATTEMPTS);
    }

    public void WebAppLocationVerificationReport(
        string? adjustUserId,
        string? isoCountry,
        bool provided,
        bool isMocked,
        string? verificationSessionId,
        Action<string>? onSuccess,
        Action<string>? onFail)
    {
        var query = new LocationVerificationRequest(
            adjustUserId ?? userId, packageId, gameVersion, verificationSessionId);
        var body = new LocationVerificationPayload(provided, isMocked, isoCountry);
        // Without an attempts argument the default of 1 holds, so the first failure already goes
        // to onFail.
        Post("webclient/gps-location", query, PlainJson.Write(body), onSuccess, onFail);
    }
}
