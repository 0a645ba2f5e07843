/*
 * Covers the helpers that put actions off: ConditionWaitActionQueue, the delays of RoutineRunner
 * and ConditionChecker. The queue tests share _isOpen as the condition and _ran as the record of
 * what ran, so a test opens the condition, steps or runs the app and compares the order. An action
 * given to an open queue runs ahead of those already waiting, and a failure in one must not hold
 * up others.
 */
using VXKit;

namespace Bumpvale.Tests.Runtime;

public sealed class ReadyQueueTests : IDisposable
{
    readonly TestApp _app = TestApp.WithScene();
    readonly List<string> _ran = [];
    bool _isOpen;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Waiting_actions_run_in_order_after_one_that_found_the_condition_true()
    {
        var queue = new ConditionWaitActionQueue(() => _isOpen, 0);
        queue.InvokeOnReady(() => _ran.Add("a"));
        // A null action is accepted and leaves no trace in the order.
        queue.InvokeOnReady(null);
        queue.InvokeOnReady(() => _ran.Add("b"));
        _app.Step(5);

        _isOpen = true;
        // The condition is already true here, so this action does not wait and comes before a and
        // b, which run when the app steps.
        queue.InvokeOnReady(() => _ran.Add("late"));
        _app.Step();

        Assert.Equal(["late", "a", "b"], _ran);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void Only_a_queue_that_tests_every_time_stops_when_an_action_closes_it(bool everyTime, int expectedRuns)
    {
        // The queue waits a second after the condition turns true, so nothing has run at 0.9
        // seconds. Each action closes the condition again: a queue that tests every time stops
        // after a, and one that tests once goes on to c.
        var queue = new ConditionWaitActionQueue(() => _isOpen, 1);
        if (everyTime)
            queue.CheckConditionEverytime();
        foreach (string name in new[] { "a", "b", "c" })
        {
            queue.InvokeOnReady(() =>
            {
                _ran.Add(name);
                _isOpen = false;
            });
        }

        _isOpen = true;
        _app.Run(0.9f);
        Assert.Empty(_ran);
        _app.Run(3);
        Assert.Equal(expectedRuns, _ran.Count);

        // Opening the condition again lets the stopped queue continue with b, so the actions left
        // over were kept in their order.
        _isOpen = true;
        _app.Run(1.1f);
        Assert.Equal("b", _ran[1]);
    }

    [Fact]
    public void A_failing_action_strands_neither_its_neighbours_nor_later_ones()
    {
        var queue = new ConditionWaitActionQueue(() => _isOpen, 0);
        // The first round shows that an action behind a failing one still runs, the second that
        // the queue takes and runs new actions after a failure.
        foreach (string name in new[] { "first", "second" })
        {
            _isOpen = false;
            queue.InvokeOnReady(() => throw new InvalidOperationException());
            queue.InvokeOnReady(() => _ran.Add(name));
            _isOpen = true;
            _app.Step();
        }

        Assert.Equal(["first", "second"], _ran);
        Assert.Equal(2, _app.Log.TakeErrors().Count);
    }

    [Fact]
    public void A_stopped_clock_holds_back_a_delay_but_not_the_next_frame()
    {
        Time.Scale = 0;
        // The delay of 1 counts in game time and stands still at a scale of 0. Without a delay the
        // action waits for the next frame, which comes regardless of the scale.
        RoutineRunner.ActionDelayed(() => _ran.Add("second"), 1);
        RoutineRunner.ActionDelayed(() => _ran.Add("frame"));
        Assert.Empty(_ran);

        _app.Run(2);
        Assert.Equal(["frame"], _ran);

        Time.Scale = 1;
        _app.Run(1.1f);
        Assert.Equal(["frame", "second"], _ran);
    }

    [Fact]
    public void A_checker_stops_at_the_first_veto()
    {
        var checker = new ConditionChecker("test");
        Assert.True(checker.AreAllConditionsMet());

        checker.AddCondition(() => false);
        // This condition would throw if asked, so the false result proves that the checker stopped
        // at the one before it. With no conditions at all the answer is true.
        checker.AddCondition(() => throw new InvalidOperationException());

        Assert.False(checker.AreAllConditionsMet());
    }
}
