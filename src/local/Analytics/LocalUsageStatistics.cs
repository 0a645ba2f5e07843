using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>Collects nothing, and only remembers whether it may.</summary>
public sealed class LocalUsageStatistics : IUsageStatistics
{
    /// <summary>Null until the app has said.</summary>
    public bool? IsEnabled { get; private set; }

    public void SetEnabled(bool enabled) => IsEnabled = enabled;
}
