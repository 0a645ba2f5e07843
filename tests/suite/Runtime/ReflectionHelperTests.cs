/*
 * Checks ReflectionHelper's lookup of classes by name and its access to private members, using a
 * Safe that inherits a private field and a private method from Box.
 */
using VXKit;

namespace Bumpvale.Tests.Runtime;

public sealed class ReflectionHelperTests
{
    [Theory]
    [InlineData("Bumpvale.Tests.Runtime.ReflectionHelperTests+Safe")]
    [InlineData("Safe")]
    [InlineData("Bumpvale.Tests.Runtime.Safe")]
    public void A_class_is_found_by_any_of_its_names(string name) =>
        Assert.Equal(typeof(Safe), ReflectionHelper.FindClass(name, "bumpvale.tests"));

    [Fact]
    public void Private_inherited_members_are_reached_and_missing_ones_are_logged()
    {
        using var app = TestApp.WithScene();
        var safe = new Safe();

        // Reflection on Safe alone does not return Box's private members, so the helper has to
        // look in the base type too. The 5 set here plus the 2 passed to Add gives 7.
        ReflectionHelper.SetValue(safe, "_coins", 5);

        Assert.Equal(7, ReflectionHelper.Invoke(safe, "Add", 2));
        Assert.Equal(7, ReflectionHelper.GetValue<int>(safe, "_coins"));
        Assert.Equal(0, ReflectionHelper.GetValue<int>(typeof(Safe), "_coins"));
        Assert.Null(ReflectionHelper.Invoke(safe, "Add"));
        Assert.Equal(
            ["Can't get value of Safe._coins", "Can't call Safe.Add"],
            app.Log.TakeErrors().Select(error => error.Message));
    }

    class Box
    {
        int _coins;

        int Add(int coins) => _coins += coins;
    }

    sealed class Safe : Box;
}
