using Bumpvale.Desktop;

namespace Bumpvale.Tests.Desktop;

public sealed class CommandLineTests
{
    readonly StringWriter _output = new();
    readonly StringWriter _error = new() { NewLine = "\n" };
    LaunchOptions? _launched;

    [Fact]
    public void Flags_reach_the_launch_and_defaults_fill_the_rest()
    {
        Run("--data-dir saves --server http://127.0.0.1:8080 --seed -7 --screen 720x1600 --scene studio");
        Assert.Equal(
            new(Path.GetFullPath("saves"), new("http://127.0.0.1:8080"), -7, new(720, 1600), "studio"), _launched);

        Assert.Equal(0, Run(""));
        Assert.True(_launched is { Server: null, Scene: null, Screen: { Width: 1080, Height: 1920 } });
        Assert.EndsWith("bumpvale", _launched.DataDirectory, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed many", "--seed")]
    [InlineData("--seed 1 --seed 2", "--seed")]
    [InlineData("--screen 1080", "--screen")]
    [InlineData("--screen 0x1920", "--screen")]
    [InlineData("--scene attic", "--scene")]
    [InlineData("--server http://publisher.example", "--server")]
    [InlineData("--server file:///etc", "--server")]
    [InlineData("--server https://me:secret@publisher.example", "--server")]
    public void A_bad_flag_gives_one_line_that_names_it_and_no_launch(string arguments, string flag)
    {
        Assert.Equal(CommandLine.BadArguments, Run(arguments));

        Assert.Matches($"^bumpvale: .*{flag}.*\n$", _error.ToString());
        Assert.DoesNotContain("secret", _error.ToString());
        Assert.Null(_launched);
    }

    [Fact]
    public void Help_lists_the_flags_and_launches_nothing()
    {
        Assert.Equal(0, Run("--help"));

        Assert.Contains("--screen <WxH>", _output.ToString());
        Assert.Null(_launched);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_is_refused_before_it_touches_anything()
    {
        using var folder = new TemporaryFolder();
        using var first = DataFolderLock.TryAcquire(folder.Root);
        string prefs = Path.Combine(folder.Root, PreferenceFile.FileName);
        File.WriteAllText(prefs, "the first copy's progress");

        int exitCode = CommandLine.Run(["--data-dir", folder.Root], _output, _error, Launcher.PlayOnDisplay);

        Assert.Equal(CommandLine.LaunchFailed, exitCode);
        Assert.Matches("^bumpvale: Another copy .*\n$", _error.ToString());
        Assert.Equal(
            ["bumpvale.lock", PreferenceFile.FileName],
            Directory.GetFiles(folder.Root).Select(Path.GetFileName).Order());
        Assert.Equal("the first copy's progress", File.ReadAllText(prefs));
    }

    int Run(string arguments) => CommandLine.Run(
        arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), _output, _error, options => _launched = options);
}
