namespace Bumpvale.Platform;

/// <summary>Echo requests, which often get through where web requests are blocked.</summary>
public interface IPing
{
    /// <summary>The round trip in milliseconds, or -1. It never fails, but may take long. Main thread only.</summary>
    Task<int> Send(string address);
}
