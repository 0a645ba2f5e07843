namespace Bumpvale.Platform;

/// <summary>Hands an address to the device's browser or mail program.</summary>
public interface IUrlOpener
{
    /// <summary>Anything but an http, https or mailto address is refused with a warning.</summary>
    void Open(string url);
}
