/*
 * Parses the arguments, fills in defaults and passes the resulting LaunchOptions to the play
 * delegate. Describe declares the options through Flag, which turns a parser's null into an error
 * message. Run reports bad arguments before anything is launched, and turns a LaunchException from
 * play into its own exit code. Other exceptions go on to the caller.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Security.Cryptography;

namespace Bumpvale.Desktop;

/// <summary>Turns the arguments into a launch, and whatever prevents one into a single line and an exit code.</summary>
static class CommandLine
{
    public const int LaunchFailed = 1;
    public const int BadArguments = 2;

    const int MinScreenPixels = 240;
    const int MaxScreenPixels = 8192;

    public static int Run(string[] args, TextWriter output, TextWriter error, Action<LaunchOptions> play)
    {
        // Without this setting the library would read an argument that begins with @ as the name
        // of a file with more arguments.
        var result = Describe(play).Parse(args, new() { ResponseFileTokenReplacer = null });
        // Only the first error is written, which keeps the report to one line.
        if (result.Errors is [var first, ..])
        {
            error.WriteLine($"bumpvale: {first.Message} See --help.");
            return BadArguments;
        }

        try
        {
            // The library's own handler would catch exceptions and print them itself, and the
            // catch below would never see a LaunchException.
            return result.Invoke(new() { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException failure)
        {
            error.WriteLine($"bumpvale: {failure.Message}");
            return LaunchFailed;
        }
    }

    static RootCommand Describe(Action<LaunchOptions> play)
    {
        var data = Flag("--data-dir", "DIR", "The folder for progress, settings and the log.", "a folder", ParseFolder);
        var server = Flag(
            "--server", "URL", "The origin of the publisher's servers, in place of the built-in backend.",
            "an https origin, or an http one on this machine", ParseOrigin);
        var seed = Flag(
            "--seed", "N", "The same seed and the same input give the same game.", "a whole number", ParseInt);
        var screen = Flag(
            "--screen", "WxH", "The size of the virtual screen; 1080x1920 by default.",
            $"a size such as 1080x1920, each side from {MinScreenPixels} to {MaxScreenPixels}", ParseScreen);
        var scene = Flag(
            "--scene", "splash|studio|prototype", "The scene to start in.", "splash, studio or prototype",
            name => name is "splash" or "studio" or "prototype" ? name : null);

        var command = new RootCommand("Bumpvale: aim, shoot, break the bricks.") { data, server, seed, screen, scene };
        // An option that was not given reads as null, and only then does a default apply: "--seed
        // 0" keeps its 0, while no seed at all draws a random one.
        command.SetAction(result => play(new(
            result.GetValue(data) ?? DefaultDataDirectory(),
            result.GetValue(server),
            result.GetValue(seed) ?? RandomNumberGenerator.GetInt32(int.MaxValue),
            result.GetValue(screen) ?? new(1080, 1920),
            result.GetValue(scene))));
        return command;
    }

    /// <summary>
    /// T has to be a type that can be null, because null is how a parser refuses a value.
    /// </summary>
    static Option<T> Flag<T>(string name, string valueName, string description, string expected, Func<string, T> parse)
    {
        return new(name) { HelpName = valueName, Description = description, CustomParser = Parse };

        // The value is not repeated in the message: an address may hold a password.
        T Parse(ArgumentResult argument)
        {
            var value = parse(argument.Tokens[0].Value);
            if (value is null)
                argument.AddError($"{name} takes {expected}.");
            return value;
        }
    }

    /// <summary>
    /// An existing file is refused, but a folder that does not exist yet is accepted. The full path
    /// no longer depends on the working directory.
    /// </summary>
    static string? ParseFolder(string text) =>
        string.IsNullOrWhiteSpace(text) || File.Exists(text) ? null : Path.GetFullPath(text);

    /// <summary>
    /// Any host passes with https, but with http only this machine does. The path has to be a bare
    /// "/", which is also what Uri reports when none was typed; a query, a user name or a fragment
    /// is refused.
    /// </summary>
    static Uri? ParseOrigin(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri)
        && uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
        && uri is { PathAndQuery: "/", UserInfo: "", Fragment: "" }
            ? uri
            : null;

    /// <summary>
    /// Reads the same on every machine, whatever its regional settings. A negative number passes;
    /// one too large for an int, such as 3000000000, gives null.
    /// </summary>
    static int? ParseInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : null;

    /// <summary>
    /// The pattern needs exactly two parts, neither of them null. "1080x1920" passes; "1080" has
    /// one part, and in "100x1920" the first side is below 240 and becomes null.
    /// </summary>
    static ScreenMetrics? ParseScreen(string text) =>
        Array.ConvertAll(text.Split('x', 'X'), ParseSide) is [int width, int height] ? new(width, height) : null;

    static int? ParseSide(string text) =>
        ParseInt(text) is int side and >= MinScreenPixels and <= MaxScreenPixels ? side : null;

    static string DefaultDataDirectory()
    {
        // DoNotVerify returns the path even when the folder does not exist yet.
        string root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.GetFullPath(Path.Combine(root, OperatingSystem.IsLinux() ? "bumpvale" : "Bumpvale"));
    }
}
