using Bumpvale.Platform;

namespace KorvelSDK.Cheats;

/// <summary>What the developer tools do with their texts.</summary>
static class Reports
{
    /// <summary>Ends every line, the last one too, with a line feed.</summary>
    public static string Join(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + '\n'));

    public static void Copy(string? text) => Bumpvale.Engine.App.Get<IClipboard>().Text = text ?? "";
}
