namespace Bumpvale.Tests.Engine;

public sealed class HookTests
{
    static readonly TimeSpan OneStep = TimeSpan.FromSeconds(Time.FixedDelta);

    readonly List<string> _journal = [];

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var app = TestApp.WithScene();
        app.Step();
        var probe = new HookProbe(_journal);
        var sceneObject = Scene.Add(probe.OnNewObject());
        probe.StartRoutine(NoteAfter(Wait.EndOfFrame, "end-of-frame"));
        probe.StartRoutine(NoteAfter(Wait.Frame, "routine"));
        probe.StartRoutine(NoteAfter(Wait.FixedStep, "after-step"));
        App.Post(() => _journal.Add("posted"));
        probe.On["frame"] = sceneObject.Destroy;
        probe.On["destroy"] = () => Prefs.SetInt("last word", 1);
        Prefs.Save();

        app.Step(TimeSpan.FromSeconds(0.045));

        Assert.Equal(
            "create enable start step after-step step frame routine posted late end-of-frame disable destroy",
            _journal.Take());
        Assert.Contains("last word", app.Disk.Stored);
        Assert.False(probe.IsAlive());
    }

    [Fact]
    public void All_of_a_scene_is_created_before_any_of_it_is_enabled_and_inactive_objects_wait()
    {
        var hidden = new HookProbe(_journal, "hidden").OnNewObject();
        hidden.Active = false;
        using var app = TestApp.WithScene(() =>
        [
            new HookProbe(_journal, "a").OnNewObject(new HookProbe(_journal, "off") { Enabled = false }.OnNewObject()),
            hidden,
            new HookProbe(_journal, "b").OnNewObject(),
        ]);
        Assert.Equal("a.create off.create b.create a.enable b.enable", _journal.Take());

        hidden.Destroy();
        app.Step();

        Assert.Equal("a.start b.start a.frame b.frame a.late b.late", _journal.Take());
    }

    [Fact]
    public void Switching_an_object_off_and_on_neither_restarts_it_nor_doubles_its_hooks()
    {
        var probe = new HookProbe(_journal);
        var parent = new SceneObject { Children = [probe.OnNewObject()] };
        using var app = TestApp.WithScene(() => [parent]);
        app.Step();
        _journal.Clear();

        parent.Active = false;
        parent.Active = true;
        app.Step(TimeSpan.Zero);
        Assert.Equal("disable enable frame late", _journal.Take());

        probe.Enabled = false;
        app.Step(OneStep);
        probe.Enabled = true;
        app.Step(TimeSpan.Zero);
        Assert.Equal("disable enable frame late", _journal.Take());
    }

    [Fact]
    public void Hooks_may_add_and_switch_off_other_objects_in_the_middle_of_a_frame()
    {
        var (a, b, c) = (new HookProbe(_journal, "a"), new HookProbe(_journal, "b"), new HookProbe(_journal, "c"));
        using var app = TestApp.WithScene(() => [a.OnNewObject(), b.OnNewObject()]);
        _journal.Clear();
        a.On["frame"] = () =>
        {
            b.SceneObject.Active = false;
            Scene.Add(c.OnNewObject());
        };

        app.Step();

        Assert.Equal("a.start b.start a.frame b.disable c.create c.enable c.start a.late c.late", _journal.Take());
    }

    [Fact]
    public void An_error_in_a_hook_is_logged_and_ends_that_call_only()
    {
        var faulty = new HookProbe(_journal, "a");
        foreach (string hook in new[] { "create", "enable", "start", "frame" })
            faulty.On[hook] = () => throw new FormatException(hook);
        using var app = TestApp.WithScene(() => [faulty.OnNewObject(), new HookProbe(_journal, "b").OnNewObject()]);
        App.Post(() => throw new FormatException("posted"));

        app.Step();

        Assert.EndsWith("a.start b.start a.frame b.frame a.late b.late", _journal.Take());
        Assert.Equal(
            ["create", "enable", "start", "frame", "posted"],
            app.Log.TakeErrors().Select(error => error.Exception!.Message));
    }

    [Fact]
    public void Minimising_and_quitting_are_reported_in_a_phones_order_and_no_frames_run_meanwhile()
    {
        using var app = TestApp.WithScene(() => [new HookProbe(_journal).OnNewObject()]);
        _journal.Clear();

        app.App.SetMinimised(true);
        app.App.SetFocused(false);
        app.Step();
        app.App.SetFocused(true);
        app.App.SetMinimised(false);
        app.App.Quit();
        app.App.Quit();
        app.Step();

        Assert.Equal("blur pause resume focus blur pause quit", _journal.Take());
    }

    IEnumerator<Wait> NoteAfter(Wait wait, string entry)
    {
        yield return wait;
        _journal.Add(entry);
    }
}
