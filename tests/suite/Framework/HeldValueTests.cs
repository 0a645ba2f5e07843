/*
 * Covers two kinds of held value: variables cached over Prefs, and ReactiveProperty with its
 * subscribers. The Prefs tests write through one object and read through a fresh one with a
 * different default, so a pass shows that the value came from storage.
 */
using KorvelSDK.Utils.Prefs;
using ReactiveProperty;

namespace Bumpvale.Tests.Framework;

public sealed class HeldValueTests
{
    [Fact]
    public void A_prefs_backed_value_reaches_the_disk_only_when_it_changes()
    {
        using var app = TestApp.WithScene();
        var flag = new Quorvant.Utils.Prefs.PrefsCachedVariableBool("flag", true);
        flag.Set(true);
        // NaN differs from itself under ==, yet writing it over a NaN default must count as no
        // change, or the disk would not stay empty.
        new PrefsCachedVariableFloat("ratio", float.NaN).Set(float.NaN);
        app.Step();
        Assert.Empty(app.Disk.Stored);

        flag.Set(false);
        new PrefsCachedVariableString("name", "").Set("Ada");
        Assert.Equal(1, new PrefsCachedVariableInt("games", 0).Inc());
        app.Step();
        app.Crash();

        Assert.False(new PrefsCachedVariableBool("flag", true).Value);
        Assert.Equal("Ada", new PrefsCachedVariableString("name", "").Value);
        // Inc stored 1 under this key, so Dec gives 0; falling back to the default 9 would give 8.
        Assert.Equal(0, new Quorvant.Utils.Prefs.PrefsCachedVariableInt("games", 9).Dec());
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(-1, false)]
    public void A_stored_int_reads_as_true_above_zero(int stored, bool expected)
    {
        using var app = TestApp.WithScene();
        Prefs.SetInt("flag", stored);

        Assert.Equal(expected, new PrefsCachedVariableBool("flag", !expected).Value);
    }

    [Fact]
    public void A_reactive_property_reports_changes_in_order_and_refuses_a_second_subscription()
    {
        using var app = TestApp.WithScene();
        List<int> heard = [];
        var health = new ReactiveProperty<int>(5);
        IReactiveProperty<int> watched = health;

        watched.Subscribe(heard.Add, triggerUponSubscription: true);
        // The refused subscription must not trigger either, so 5 is heard once. Writing 4 then
        // gives 4 and -4, and after Unsubscribe 3 gives -3 alone.
        watched.Subscribe(heard.Add, triggerUponSubscription: true);
        watched.Subscribe(value => heard.Add(-value), triggerUponSubscription: false);
        health.Value = 5;
        health.Value = 4;
        watched.Unsubscribe(heard.Add);
        health.Value = 3;

        Assert.Equal([5, 4, -4, -3], heard);
        Assert.Equal(["Can not subscribe same subscriber twice"], app.Log.Warnings);
    }
}
