/*
 * Keeps preferences in memory, where BeginWrite finishes the whole write before it returns, so
 * WaitForWrites has nothing to wait for.
 */
namespace Bumpvale.Harness;

/// <summary>A disk that holds exactly what has been flushed.</summary>
public sealed class MemoryPreferences : IPreferenceStorage
{
    public Dictionary<string, object> Stored { get; private set; } = [];

    public int WriteCount { get; private set; }

    public bool LastWriteFailed => false;

    public IReadOnlyDictionary<string, object> Load() => Stored;

    public void BeginWrite(IReadOnlyDictionary<string, object> snapshot)
    {
        // Copied, so that keys the caller changes later stay out until the next write.
        Stored = new(snapshot);
        WriteCount++;
    }

    public void WaitForWrites() { }
}
