namespace QuorvantSDK;

// A query record's properties become the query under their own names and in this order. The server relies on both.

/// <summary>The query of the identity and meta-configuration requests.</summary>
public sealed record StandardRequestPayload(
    string packageId, string? userId, string? idfa, string? idfv, string gameVersion);

public sealed record EmptyRequest;

public sealed record GetUserIdRequest(string packageId, string? idfv, string gameVersion);

public sealed record UserStatusRequest(
    string packageId, string? userId, string? idfa, string? idfv, string gameVersion);

public sealed record RegisterUserRequest(string userId, string packageId, string gameVersion);

public sealed record SubmitUserDataRequest(string packageId, string gameVersion, string? userId);

public sealed record LocationVerificationRequest(
    string? userId, string packageId, string gameVersion, string? verificationSessionId);

public sealed record MetaPayload(string packageId, string gameVersion, string? userId, string? idfv, string? idfa);
