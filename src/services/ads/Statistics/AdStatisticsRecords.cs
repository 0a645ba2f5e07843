namespace VXKit.Ads;

/// <summary>What the publisher knows of the user.</summary>
/// <param name="isHT">The user is highly trusted.</param>
public sealed record UserInfo(string? userId, string? idfv, string? idfa, bool isHT);

/// <summary>What is known of one impression. Free space is in megabytes, and 0 when it was not measured.</summary>
public readonly record struct AdImpressionStats(
    int ClickCount, string ImpressionId, int FreeSpaceOnClick, int FreeSpacePostImpression)
{
    public bool HasFreeSpaceOnClick => FreeSpaceOnClick > 0;

    public bool HasFreeSpacePostAd => FreeSpacePostImpression > 0;
}
