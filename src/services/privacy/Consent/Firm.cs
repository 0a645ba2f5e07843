using Bumpvale.Platform;

namespace VXKit;

/// <summary>The game is released by the studio or by its partner firm, and each has its own legal addresses.</summary>
static class Firm
{
    public static bool IsStudio =>
        App.Get<IDeviceInfo>().CompanyName.Contains("korvel", StringComparison.OrdinalIgnoreCase);
}
