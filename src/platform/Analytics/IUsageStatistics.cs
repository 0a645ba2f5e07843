namespace Bumpvale.Platform;

/// <summary>The statistics that the platform itself collects about an app.</summary>
public interface IUsageStatistics
{
    /// <summary>Switches the collection, device statistics included, on or off.</summary>
    void SetEnabled(bool enabled);
}
