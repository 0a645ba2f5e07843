namespace Bumpvale.Engine;

/// <summary>Where the preference store lasts. Each value is an <c>int</c>, a <c>float</c> or a <c>string</c>.</summary>
public interface IPreferenceStorage
{
    /// <summary>True while what is stored is older than the last snapshot, because writing that failed.</summary>
    bool LastWriteFailed { get; }

    IReadOnlyDictionary<string, object> Load();

    /// <summary>Starts replacing all that is stored, as one step. The snapshot is the storage's to keep.</summary>
    void BeginWrite(IReadOnlyDictionary<string, object> snapshot);

    /// <summary>Blocks until every write that was begun has ended.</summary>
    void WaitForWrites();
}
