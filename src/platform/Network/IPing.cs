namespace Bumpvale.Platform;

/// <summary>Echo requests, which often get through where web requests are blocked.</summary>
public interface IPing
{
    /// <summary>The round trip in milliseconds, or -1. The task never fails, and it may take long. Main thread only.</summary>
    Task<int> Send(string address);
}
