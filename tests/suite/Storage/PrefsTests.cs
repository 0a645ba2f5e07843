/*
 * Checks when Prefs reaches the fake disk: at the end of a frame after Save, on minimise, and on
 * restart.
 */
namespace Bumpvale.Tests.Storage;

public sealed class PrefsTests
{
    [Fact]
    public void A_flush_takes_the_whole_frame_and_writes_only_when_something_changed()
    {
        using var app = TestApp.WithScene();
        Prefs.SetInt("coins", 5);
        Prefs.Save();
        Prefs.SetString("skin", "ring");
        // Save only requests a write, so "skin", set after it, still joins the same flush during
        // Step.
        Assert.Empty(app.Disk.Stored);
        app.Step();

        // An equal value and an absent key change nothing, so this Save leaves WriteCount at 1.
        Prefs.SetInt("coins", 5);
        Prefs.DeleteKey("absent");
        Prefs.Save();
        app.Step();

        Assert.Equal(new() { ["coins"] = 5, ["skin"] = "ring" }, app.Disk.Stored);
        Assert.Equal(1, app.Disk.WriteCount);
        // "coins" holds an int, so the float read returns the default 7, not 5.
        Assert.Equal(7f, Prefs.GetFloat("coins", 7));
    }

    [Fact]
    public void Pause_and_quit_flush_what_a_crash_would_lose()
    {
        using var app = TestApp.WithScene();
        Prefs.SetInt("crashed", 1);
        app.Step();
        // Stepping without Save writes nothing, so "crashed" is lost here.
        app.Crash();

        Prefs.SetInt("paused", 1);
        app.App.SetMinimised(true);
        app.Crash();

        Prefs.SetInt("quit", 1);
        app.Restart();

        Assert.Equal(["paused", "quit"], Prefs.Keys.Order());
    }
}
