namespace QuorvantSDK;

/// <summary>What the client keeps of the server's status reply.</summary>
/// <param name="isHT">Whether the publisher trusts the user highly.</param>
public sealed record StatusResponse(string userId, string adVariant, string lft, bool isHT)
{
    /// <summary>Stands for a status request that failed.</summary>
    public static StatusResponse Empty { get; } = new("", "", "", false);
}
