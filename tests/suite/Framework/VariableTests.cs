/*
 * Covers the observable variables, the references that point to them, and the collections. A write
 * is clamped first, then compared with the current value, and listeners hear of it if it differs.
 * Most tests start a variable with Asset.Load, write to it and compare what was heard;
 * Notifications does this for a whole series of writes.
 */
using KorvelSDK.Collections;
using KorvelSDK.References;
using KorvelSDK.Variables;

namespace Bumpvale.Tests.Framework;

public sealed class VariableTests
{
    [Fact]
    public void Only_a_real_change_notifies_the_channel_first_and_then_the_value_list()
    {
        List<string> heard = [];
        var score = Asset.Load(new IntVariable { _value = 5, _event = { value => heard.Add($"wired {value}") } });
        score.AddListener(value => heard.Add($"typed {value}"));
        score.AddListener(() => heard.Add($"plain {score.Value}"));

        score.Value = 5;
        score.Inc(1);
        score.Value = 6;
        // Removes the listeners added in code but not the wired _event, so the drop from 6 to 2 is
        // heard as wired 2 alone.
        score.RemoveAll();
        score.Dec(4);

        Assert.Equal(["plain 6", "wired 6", "typed 6", "wired 2"], heard);
    }

    [Fact]
    public void Writes_are_clamped_before_they_are_compared()
    {
        var lives = new IntVariable { _isClamped = true, _maxClampedValue = 10 };
        var speed = new FloatVariable { _isClamped = true, _minClampedValue = 1, _maxClampedValue = 2 };

        // 15 becomes 10 and is heard; 12 also becomes 10, which is no change; -3 becomes 0.
        Assert.Equal([10, 0], Notifications(lives, 15, 12, -3));
        // NaN is clamped to the minimum 1 instead of passing through, as it would if tested by
        // plain comparisons.
        Assert.Equal([2f, 1f], Notifications(speed, 9, float.NaN));
    }

    [Fact]
    public void Each_type_has_its_own_idea_of_an_unchanged_value()
    {
        var notANumber = new Vector2(float.NaN, 0);

        // Floats are compared exactly, so the tiny step from 1 is heard, and NaN never equals NaN,
        // so both writes of it are heard. A double treats a second NaN as unchanged, while a
        // Vector2 holding one behaves like the float.
        Assert.Equal(
            [1.0000001f, float.NaN, float.NaN],
            Notifications(new FloatVariable { _value = 1 }, 1, 1.0000001f, float.NaN, float.NaN));
        Assert.Single(Notifications(new DoubleVariable(), double.NaN, double.NaN));
        Assert.Equal(2, Notifications(new Vector2Variable(), notANumber, notANumber).Count);
        // Strings compare by content: the second aa is a separate object built at run time, yet it
        // counts as unchanged.
        Assert.Single(Notifications(new StringVariable(), "", "aa", new string('a', 2)));
    }

    [Fact]
    public void A_read_only_variable_refuses_writes_and_warns_if_asked_to()
    {
        using var app = TestApp.WithScene();
        var limit = new IntVariable { Name = "limit", _value = 3, _readOnly = true };

        Assert.Empty(Notifications(limit, 4));
        Assert.Empty(Notifications(new SceneVariable { _raiseWarning = false }, new SceneInfo()));

        Assert.Equal(3, limit.Value);
        // Both variables were written to, but the one with _raiseWarning off stays silent.
        Assert.Equal(["Tried to set value on limit, but value is readonly!"], app.Log.Warnings);
    }

    [Theory]
    [InlineData(3, new[] { 7 })]
    [InlineData(7, new int[0])]
    public void Loading_resets_a_variable_to_its_default_like_any_other_write(int stored, int[] expected)
    {
        List<int> heard = [];
        // The event is wired in the initialiser because the reset happens inside Load, before a
        // listener could be added. A stored 3 is heard changing to 7; a stored 7 is no change.
        var variable = Asset.Load(
            new IntVariable { _value = stored, _defaultValue = 7, _useDefaultValue = true, _event = { heard.Add } });

        Assert.Equal(7, variable.Value);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_correction_that_a_subscriber_writes_stands()
    {
        var variable = Asset.Load(new IntVariable());
        variable.AddListener(() =>
        {
            if (variable.Value == 13)
                variable.Value = 14;
        });

        variable.Value = 13;

        Assert.Equal(14, variable.Value);
    }

    [Fact]
    public void A_reference_uses_its_variable_unless_it_is_constant_and_copies_share_it()
    {
        var variable = Asset.Load(new IntVariable { _value = 9 });
        // The constructor argument makes the reference constant, and setting the _variable field
        // leaves it so: writing 6 changes the constant, not the variable.
        var reference = new IntReference(5) { _variable = variable };
        int changes = 0;
        reference.AddListener(() => changes++);

        reference.Value = 6;
        Assert.Equal((6, 9), (reference.Value, variable.Value));

        // Assigning the property, unlike the field, switches the reference to the variable. The
        // copy shares that variable, so its 3 shows up in all three places and is the one change
        // heard.
        reference.Variable = variable;
        ((IntReference)reference.CreateCopy()).Value = 3;
        Assert.Equal((3, 3, 1), (reference.Value, variable.Value, changes));

        Assert.False(new IntReference().IsValueDefined);
        Assert.True(new IntReference { Value = 4 }._useConstant);
    }

    [Fact]
    public void An_untyped_write_of_another_type_is_refused_and_changes_nothing()
    {
        var lives = Asset.Load(new IntVariable { _value = 3 });
        var title = Asset.Load(new StringVariable { _value = "own" });
        int changes = 0;
        lives.AddListener(() => changes++);

        Assert.Throws<InvalidCastException>(() => lives.BaseValue = "4");
        Assert.Throws<InvalidCastException>(() => lives.BaseValue = null);
        // A long is refused although 4 would fit, as there is no numeric conversion. Null is
        // refused for an int but accepted by the string variable below.
        Assert.Throws<InvalidCastException>(() => lives.BaseValue = 4L);
        lives.BaseValue = 4;
        title.BaseValue = null;

        Assert.Equal((4, 1, null), (lives.Value, changes, title.Value));
    }

    [Fact]
    public void A_collection_keeps_duplicates_and_shows_the_same_list_typed_and_untyped()
    {
        var numbers = new IntCollection { 4, 7, 4, 9 };

        // Removes the first 4 only, leaving 7, 4, 9; the untyped write then replaces the 7.
        numbers.Remove(4);
        ((BaseCollection)numbers)[0] = 8;

        Assert.Equal([8, 4, 9], numbers);
        Assert.Equal("Collection<System.Int32>(3)", numbers.ToString());
    }

    /// <summary>
    /// Returns the variable's value at each notification, so a clamped write appears as what was
    /// stored, not as what was written.
    /// </summary>
    static List<T> Notifications<T>(BaseVariable<T> variable, params T[] writes)
    {
        List<T> heard = [];
        // The listener is added after loading, so a reset to the default during Load is not part
        // of the result.
        Asset.Load(variable).AddListener(() => heard.Add(variable.Value));
        foreach (var value in writes)
            variable.Value = value;
        return heard;
    }
}
