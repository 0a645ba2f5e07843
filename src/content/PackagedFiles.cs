using System.Text;

namespace Bumpvale.Content;

/// <summary>The files below <c>Files/</c>, which are built into the assembly, by file name.</summary>
static class PackagedFiles
{
    public static Stream Open(string name) =>
        typeof(PackagedFiles).Assembly.GetManifestResourceStream(name)
        ?? throw new FileNotFoundException($"The file '{name}' is not packaged.", name);

    public static string ReadText(string name)
    {
        using var reader = new StreamReader(Open(name), Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
