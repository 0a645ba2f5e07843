namespace QuorvantSDK;

// A reply's members are filled by name. Whatever the server leaves out keeps its default.

public sealed record EmptyResponse;

public sealed record UnifiedIdStatusResponse
{
    public bool shouldUseUnifiedId;
}

/// <summary>A unified-id token and its three time stamps, which are ISO 8601 texts.</summary>
public abstract record UnifiedIdToken
{
    public string? advertisingToken;
    public string? identityExpires;
    public string? refreshExpires;
    public string? refreshFrom;
}

public sealed record UnifiedIdTokenResponse : UnifiedIdToken;

public sealed record UnifiedIdRefreshResponse : UnifiedIdToken;

public sealed record LiveRampStatusResponse
{
    public bool shouldUseRampId;
}

/// <summary>Hashes of the user's e-mail address.</summary>
public sealed record LiveRampEmailHashResponse
{
    public string? SHA256;
    public string? SHA1;
    public string? MD5;
}

public sealed record MetaResponce
{
    public string? userId;
    public string? configurationId;

    /// <summary>A comma-separated list, whose meaning depends on the endpoint.</summary>
    public string? parameters;
}

public sealed record GetUserIdResponse
{
    public string? userId;
    public string? market;
    public string? platform;
}

public sealed record UserStatusResponse
{
    public string[]? requiredDataFields;
    public string[]? verifications;
}
