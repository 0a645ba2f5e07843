/*
 * Stands in for the real disk in storage tests, recording operations and failing from a chosen one
 * onwards. The overrides go through Begin, which runs the hook, records the name and then throws
 * or lets the real work proceed.
 */
namespace Bumpvale.Tests.Storage;

/// <summary>The real disk up to a chosen operation; from there on everything fails, a write halfway.</summary>
sealed class FaultyDisk : Disk
{
    public List<string> Operations { get; } = [];

    /// <summary>
    /// The number of operations that succeed: 0 fails the first, and 2 lets two pass and fails the
    /// third.
    /// </summary>
    public int FailsFrom { get; set; } = int.MaxValue;

    public bool IsReadOnly { get; init; }

    public Action? BeforeEach { get; init; }

    public override byte[] Read(string path)
    {
        Begin("read");
        return base.Read(path);
    }

    public override FileStream Create(string path)
    {
        Begin("create");
        return base.Create(path);
    }

    public override void Write(FileStream file, ReadOnlySpan<byte> bytes)
    {
        // The first half is written before Begin can throw, so a failed write of 10 bytes leaves 5
        // in the file.
        base.Write(file, bytes[..(bytes.Length / 2)]);
        Begin("write");
        base.Write(file, bytes[(bytes.Length / 2)..]);
    }

    public override void Sync(FileStream file)
    {
        Begin("sync");
        base.Sync(file);
    }

    public override void Rename(string path, string newPath)
    {
        Begin("rename");
        base.Rename(path, newPath);
    }

    void Begin(string operation)
    {
        BeforeEach?.Invoke();
        // Recorded before the check, so failed operations are counted too.
        Operations.Add(operation);
        if (Operations.Count > FailsFrom)
            throw IsReadOnly ? new UnauthorizedAccessException("Read-only.") : new IOException("No space left.");
    }
}
