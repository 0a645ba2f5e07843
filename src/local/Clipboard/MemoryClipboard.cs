using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>The clipboard of a host without a window. A window provides the system's own in its place.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
