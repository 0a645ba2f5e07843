namespace QuorvantSDK;

public sealed record RegisterUserRequestPayload(string idfv, string firebaseDeviceToken, bool notificationEnabled);

/// <summary>What the app knows about the user. A member that is left null is not sent.</summary>
public sealed record SubmitUserDataRequestPayload
{
    public string? firebaseDeviceToken;
    public string? firebaseAppInstanceId;
    public string? adjustId;
    public bool? notificationEnabled;
    public string? idfa;
    public string? idfv;
}

public sealed record LocationVerificationPayload(bool provided, bool mocked, string? location);
