/*
 * Checks the components that tie shared variables to stored preferences, to listeners and to a
 * toggle. The tests put them into a small scene through TestApp.WithScene, change one side, and
 * compare the other side, the preferences or the values that callbacks recorded.
 */
using KorvelSDK;
using KorvelSDK.Variables;

namespace Bumpvale.Tests.Framework;

public sealed class BindingTests
{
    [Fact]
    public void A_stored_variable_starts_from_its_default_and_keeps_its_changes_across_a_restart()
    {
        var music = new SharedAsset<BoolVariable>(() => new() { _defaultValue = true });
        var name = new SharedAsset<StringVariable>(() => new() { _defaultValue = "guest" });
        using var app = TestApp.WithScene(() =>
        [
            new() { Components = [new BoolVariablePrefStorage { _key = "music", _variable = music.Value }] },
            new() { Components = [new StringVariablePrefStorage { _key = "name", _variable = name.Value }] },
        ]);
        Assert.Equal((true, "guest"), (music.Value.Value, name.Value.Value));
        // Taking over a default must not write it to the preferences.
        Assert.Empty(Prefs.Keys);

        music.Value.Value = false;
        name.Value.Value = "Ada";
        app.Restart();

        Assert.Equal((false, "Ada"), (music.Value.Value, name.Value.Value));
        // The disk holds a bool as a number, 0 for false.
        Assert.Equal(0, app.Disk.Stored["music"]);
    }

    [Fact]
    public void An_int_storage_can_wait_for_its_default_and_stops_storing_when_destroyed()
    {
        var level = Asset.Load(new IntVariable { _value = 9 });
        var storage = new IntVariablePrefStorage { _key = "level", _variable = level, initializeOnAwake = false };
        using var app = TestApp.WithScene(() => [new() { Components = [storage] }]);
        Assert.Equal(9, level.Value);

        // The second Init must not replace the 3 of the first, so one Inc gives 4; had 5 counted,
        // 6 would be stored. The Inc after Destroy no longer reaches the preferences.
        storage.Init(3);
        storage.Init(5);
        level.Inc(1);
        storage.Destroy();
        app.Step();
        level.Inc(1);

        Assert.Equal(4, Prefs.GetInt("level"));
    }

    [Fact]
    public void Value_listeners_forward_while_disabled_but_the_text_listener_catches_up_later()
    {
        List<bool> flags = [];
        List<string> texts = [];
        var (flag, number) = (new BoolVariable(), Asset.Load(new IntVariable { _value = -12 }));
        var holder = new SceneObject
        {
            Components =
            [
                new BoolVariableListener { _variable = flag, onChanged = { flags.Add } },
                new TextIntVariableUpdateListener { variable = number, onUpdate = { texts.Add } },
            ],
        };
        using var app = TestApp.WithScene(() => [holder]);
        app.Step();
        number.Value = 1;

        // The bool listener passes its change on even while inactive. The text listener misses 2
        // and 3, and once active again reports the current 3 alone.
        holder.Active = false;
        (flag.Value, number.Value) = (true, 2);
        number.Value = 3;
        holder.Active = true;

        Assert.Equal([false, false, true, true], flags);
        Assert.Equal(["-12", "1", "3"], texts);
    }

    /// <summary>
    /// Writing the variable sets the toggle, whose event writes the variable again through
    /// OnToggle. That second write carries the same value and must notify nobody, or true would be
    /// heard twice.
    /// </summary>
    [Fact]
    public void A_toggle_and_its_variable_follow_each_other_with_one_notification_for_each_change()
    {
        List<bool> heard = [];
        var variable = new BoolVariable { _event = { heard.Add } };
        var toggle = new Toggle();
        var binding = new BoolVariableToggle { toggle = toggle, variable = variable };
        toggle.OnValueChanged.Add(binding.OnToggle);
        using var app = TestApp.WithScene(() => [new() { Components = [toggle, binding] }]);

        variable.Value = true;
        Assert.True(toggle.IsOn);
        toggle.IsOn = false;

        Assert.Equal([true, false], heard);
    }
}
