/*
 * Checks in what order event channels call their subscribers, what happens when subscriptions
 * change during a raise, and that repeated raises allocate nothing. Subscribers write their names
 * to one shared list; HeardIn clears it, runs a raise and joins the names with spaces, so an
 * expected text is a call order.
 */
using KorvelSDK;
using KorvelSDK.Events.Game_Events;
using KorvelSDK.Events.Listeners;
using KorvelSDK.Variables;

namespace Bumpvale.Tests.Framework;

public sealed class ChannelTests
{
    readonly List<string> _heard = [];

    /// <summary>
    /// X is added twice but heard once, in its old place: had the second add moved it, the text
    /// would end in "X Y". Typed subscribers come before plain ones of the same sort and stay out
    /// of a raise without a value, and RemoveAll leaves them subscribed.
    /// </summary>
    [Fact]
    public void Listener_objects_come_before_callbacks_and_the_newest_comes_first()
    {
        var channel = new IntGameEvent();
        var twice = Hears("X");
        channel.AddListener(twice);
        channel.AddListener(Hears("Y"));
        channel.AddListener(twice);
        channel.AddListener(value => _heard.Add($"typed{value}"));
        channel.AddListener(new Listener(Hears("A")));
        channel.AddListener(new Listener(Hears("B")));
        channel.AddListener(new TypedListener(value => _heard.Add($"L{value}")));

        Assert.Equal("L7 B A typed7 Y X", HeardIn(() => channel.Raise(7)));
        Assert.Equal("B A Y X", HeardIn(channel.Raise));
        channel.RemoveAll();
        Assert.Equal("L8 typed8", HeardIn(() => channel.Raise(8)));
    }

    [Theory]
    [InlineData("C", "D C B A", "D B A")]
    [InlineData("D", "D C B A", "C B A")]
    [InlineData("B", "D C A", "D C A")]
    [InlineData("AB", "D C", "D C")]
    [InlineData("DCB", "D C A", "A")]
    [InlineData("ABCD", "D C", "")]
    public void Removals_during_a_raise_neither_repeat_nor_skip_the_others(string removedByC, string first, string next)
    {
        var channel = new GameEvent();
        var subscribers = "ABCD".ToDictionary(name => name, name => Hears($"{name}"));
        // The += stores a new delegate, so it has to come before the loop that subscribes it. C
        // writes its name first and then removes; the lookup at that time finds the combined
        // delegate, so C can remove itself. With "DCB", D and C have run, B is dropped and A is
        // still called.
        subscribers['C'] += () => removedByC.ToList().ForEach(name => channel.RemoveListener(subscribers[name]));
        foreach (var subscriber in subscribers.Values)
            channel.AddListener(subscriber);

        Assert.Equal(first, HeardIn(channel.Raise));
        Assert.Equal(next, HeardIn(channel.Raise));
    }

    [Fact]
    public void A_subscriber_added_during_a_raise_is_called_only_if_its_list_has_not_been_reached()
    {
        var channel = new GameEvent();
        var (listener, callback) = (new Listener(Hears("listener")), Hears("callback"));
        // The listener objects are already being walked when the two are added, the callbacks are
        // not. The second raise adds both again without doubling them.
        channel.AddListener(new Listener(() =>
        {
            channel.AddListener(listener);
            channel.AddListener(callback);
        }));

        Assert.Equal("callback", HeardIn(channel.Raise));
        Assert.Equal("listener callback", HeardIn(channel.Raise));
    }

    [Fact]
    public void A_listener_component_hears_its_present_channel_only_while_enabled()
    {
        var (first, second) = (new BoolGameEvent(), new BoolGameEvent());
        var trigger = new BoolGameEventTrigger { ev = first };
        var listener = new BoolGameEventListener { _event = first, _response = { value => _heard.Add($"{value}") } };
        using var app = TestApp.WithScene(() => [new() { Components = [listener, trigger] }]);
        Assert.Equal("False", HeardIn(trigger.RaiseFalse));

        // Disabling must take the component off the first channel although the field already names
        // the second.
        listener._event = second;
        listener.Enabled = false;
        Assert.Equal("", HeardIn(trigger.RaiseTrue));

        listener.Enabled = true;
        Assert.Equal("", HeardIn(trigger.RaiseTrue));
        Assert.Equal("True", HeardIn(() => second.Raise(true)));
    }

    [Fact]
    public void A_raise_without_a_value_and_a_write_of_the_same_value_allocate_nothing()
    {
        var channel = new GameEvent();
        var variable = Asset.Load(new FloatVariable { _value = 1 });
        var listener = new Listener(() => { });
        Action callback = () => { };
        foreach (var subscribed in new GameEventBase[] { channel, variable })
        {
            subscribed.AddListener(listener);
            subscribed.AddListener(callback);
        }
        // A round before the measurement lets one-off allocations happen outside it.
        channel.Raise();
        variable.SetValue(1);

        Assert.Equal(0, Allocations.LeastOfThree(() =>
        {
            for (int round = 0; round < 100; round++)
            {
                channel.Raise();
                variable.SetValue(1);
            }
        }));
    }

    /// <summary>
    /// Two calls give two unequal delegates even for one name, so a test that removes or adds again
    /// must keep the one it got.
    /// </summary>
    Action Hears(string name) => () => _heard.Add(name);

    string HeardIn(Action raise)
    {
        _heard.Clear();
        raise();
        return string.Join(' ', _heard);
    }

    sealed class Listener(Action heard) : IGameEventListener
    {
        public void OnEventRaised() => heard();
    }

    sealed class TypedListener(Action<int> heard) : IGameEventListener<int>
    {
        public void OnEventRaised(int value) => heard(value);
    }
}
