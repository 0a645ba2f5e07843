namespace Bumpvale.Harness;

/// <summary>An empty folder that is deleted with all in it when the test ends.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("bumpvale-test-").FullName;

    public string PathOf(string fileName) => Path.Combine(Root, fileName);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
