/*
 * Checks how real time becomes scaled time, fixed steps and unscaled time. Tests feed the app
 * frames of known length, or an absence, and read the clock and the probe's hooks. A first step is
 * taken before measuring, so that startup adds nothing to the results.
 */
namespace Bumpvale.Tests.Engine;

public sealed class TimeTests
{
    readonly List<string> _journal = [];

    [Theory]
    [InlineData(1f, 60, 1.0, 50)]
    [InlineData(3f, 60, 3.0, 150)]
    [InlineData(0f, 60, 0.0, 0)]
    [InlineData(1f, 1, 1 / 3.0, 16)]
    public void A_real_second_gives_scaled_time_and_fixed_steps(float scale, int frames, double scaled, int steps)
    {
        using var app = TestApp.WithScene(() => [new HookProbe(_journal).OnNewObject()]);
        app.Step(TimeSpan.Zero);
        Time.Scale = scale;

        for (int frame = 0; frame < frames; frame++)
            app.Step(TimeSpan.FromSeconds(1) / frames);

        // A single frame of a whole second is cut to 1/3 in scaled time, which holds 16 steps of
        // 0.02; unscaled time still gets all of it.
        Assert.Equal(scaled, Time.Now, tolerance: 1e-4);
        Assert.Equal(1, Time.Unscaled, tolerance: 1e-4);
        Assert.Equal(steps, _journal.Count(hook => hook == "step"));
    }

    [Fact]
    public void An_absence_passes_in_unscaled_time_only()
    {
        using var app = TestApp.WithScene();
        app.Step();

        app.Leave(TimeSpan.FromMinutes(1));
        app.Step();

        Assert.Equal(TestApp.FrameSeconds, Time.Now, tolerance: 1e-4);
        Assert.Equal(60 + TestApp.FrameSeconds, Time.UnscaledDelta, tolerance: 1e-4);
    }

    [Fact]
    public void A_full_screen_overlay_sends_the_game_to_the_background_and_answers_wait_for_its_return()
    {
        using var app = TestApp.WithScene(() => [new HookProbe(_journal).OnNewObject()]);
        app.Step();
        List<string> overlayJournal = [];
        var overlay = Overlay.Show(new HookProbe(overlayJournal).OnNewObject(), OverlayKind.FullScreen);
        App.Post(() => _journal.Add("reward"));
        App.Post(() => _journal.Add("hidden"));
        _journal.Clear();

        app.Run(1);
        Assert.Equal("blur pause", _journal.Take());
        Assert.Equal(60, overlayJournal.Count(hook => hook == "frame"));
        Assert.Equal(0, Time.Now);

        overlay.Destroy();
        app.Step(2);
        // Only one of the two steps reaches the game. The answers come in the order they were
        // posted, between its frame and late hooks.
        Assert.Equal("resume focus frame reward hidden late", _journal.Take());
        Assert.InRange(Time.UnscaledDelta, 1, 1.1f);
    }
}
