/*
 * Checks scene loading, destruction, templates and callback lists, mainly by the order of the
 * entries that probes and callbacks write to a shared journal. TwoScenes supplies a package whose
 * probes are named after their scenes, so an entry tells which scene it comes from. Held loads and
 * destruction take effect when the app is stepped, so those tests ask, step and then read the
 * journal.
 */
namespace Bumpvale.Tests.Engine;

public sealed class SceneTests
{
    readonly List<string> _journal = [];

    [Fact]
    public void A_held_load_waits_and_then_replaces_all_but_what_survives()
    {
        using var app = TestApp.Start(new() { Package = TwoScenes() });
        var kept = Scene.Find("kept")!;
        // It is a child of the menu's object, so it has to outlive its parent.
        Scene.KeepAcrossLoads(kept);
        var overlay = Overlay.Show(new("overlay"), OverlayKind.Inset);
        Scene.Loaded += () => _journal.Add("loaded");

        var load = Scene.LoadInBackground(1, allowActivation: false);
        app.Step(3);
        Assert.Equal(("menu", false), (Scene.Name, load.IsDone));

        _journal.Clear();
        load.AllowActivation = true;
        app.Step();

        // Only the beginning is compared, as further hooks of the same frame may follow.
        Assert.StartsWith("menu.disable menu.destroy game.create game.enable loaded game.start", _journal.Take());
        Assert.Equal(("game", true), (Scene.Name, load.IsDone));
        Assert.True(kept.IsActiveInScene && overlay.IsActiveInScene);
    }

    [Fact]
    public void Start_hooks_run_before_the_chosen_first_scene_and_an_unknown_scene_is_refused()
    {
        var package = TwoScenes() with { StartHooks = [() => _journal.Add("hook")] };
        using var app = TestApp.Start(new() { Package = package, FirstScene = "game" });

        Assert.Equal("hook game.create game.enable", _journal.Take());
        Assert.Throws<ArgumentException>(() => Scene.Load("attic"));
        // Scenes count from 0, so 2 is the first number past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => Scene.Load(2));
    }

    [Fact]
    public void Destruction_asked_for_twice_or_from_a_destroy_hook_happens_once_and_in_the_same_frame()
    {
        var (parent, child) = (new HookProbe(_journal, "parent"), new HookProbe(_journal, "child"));
        var other = new HookProbe(_journal, "other").OnNewObject();
        using var app = TestApp.WithScene(() => [parent.OnNewObject(child.OnNewObject()), other]);
        child.On["destroy"] = other.Destroy;

        parent.SceneObject.Destroy();
        child.SceneObject.Destroy();
        child.Destroy();
        // Destroy only marks its target; the hooks run and the objects go in the next step.
        Assert.True(child.IsAlive());
        app.Step();

        Assert.Equal(
            ["parent.destroy", "child.destroy", "other.destroy"],
            _journal.Where(hook => hook.EndsWith("destroy", StringComparison.Ordinal)));
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_copy_of_a_template_is_in_place_before_its_hooks_and_keeps_it_under_a_new_parent()
    {
        var parent = new SceneObject { LocalPosition = new(10, 0), Rotation = 90, Scale = new(2, 2) };
        using var app = TestApp.WithScene(() => [parent]);
        var probe = new HookProbe(_journal);
        Vector2 seen = default;
        probe.On["create"] = () => seen = probe.SceneObject.Position;

        var copy = new Template<HookProbe>("copy", () => probe.OnNewObject()).Instantiate(parent, new(10, 4));
        AssertNear(new(10, 4), seen);
        // (10, 4) is (0, 4) away from the parent; turned back by 90 degrees and divided by the
        // scale of 2, that is (2, 0).
        AssertNear(new(2, 0), copy.SceneObject.LocalPosition);

        parent.Position += new Vector2(1, 1);
        copy.SceneObject.SetParent(null);
        // The parent's move took the copy along to (11, 5), which detaching must keep.
        AssertNear(new(11, 5), copy.SceneObject.LocalPosition);
    }

    [Fact]
    public void Wired_calls_come_first_and_outlive_the_removal_of_listeners()
    {
        var list = new CallbackList();
        // The removal runs during the first Invoke, yet the listener behind it still gets its
        // turn; only the second Invoke goes without it.
        list.AddListener(list.RemoveAllListeners);
        list.AddListener(() => _journal.Add("listener"));
        list.Add(() => _journal.Add("wired"));

        list.Invoke();
        list.Invoke();

        Assert.Equal("wired listener wired", _journal.Take());
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4, $"{actual} is not {expected}.");

    Package TwoScenes() => new()
    {
        Scenes =
        [
            new("menu", () => [new HookProbe(_journal, "menu").OnNewObject(new SceneObject("kept"))]),
            new("game", () => [new HookProbe(_journal, "game").OnNewObject()]),
        ],
    };
}
