/*
 * Checks when routines advance, what ends them and how tasks and delays fit into frames. The
 * constructor puts one probe in a scene and runs a frame; tests then step the app and mostly read
 * what their routines and callbacks left in the shared journal. StartRoutine runs a routine up to
 * its first wait at once, so a tick is there before the next step.
 */
namespace Bumpvale.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    readonly List<string> _journal = [];
    /// <summary>
    /// Its hook names go to a separate list, so the journal holds only what the tests write.
    /// </summary>
    readonly HookProbe _owner = new([]);
    readonly TestApp _app;

    public RoutineTests()
    {
        _app = TestApp.WithScene(() => [_owner.OnNewObject()]);
        _app.Step();
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Each_kind_of_wait_ends_in_its_own_frame()
    {
        // At half speed a frame adds 1/120 of a scaled second: a fixed step of 0.02 falls due in
        // the third frame (after 2.4) and 0.1 seconds take 12, while 0.1 real seconds take 6.
        Time.Scale = 0.5f;
        var other = _owner.StartRoutine(Steps(Wait.Frame, Wait.Frame));
        int start = Time.FrameCount;
        (Wait Wait, int Frames)[] cases =
        [
            (Wait.Frame, 1),
            (Wait.EndOfFrame, 1),
            (Wait.FixedStep, 3),
            (Wait.Seconds(0), 1),
            (Wait.Seconds(0.1f), 12),
            (Wait.RealSeconds(0.1f), 6),
            (Wait.Until(() => true), 0),
            (Wait.Until(() => Time.FrameCount == start + 4), 4),
            (Wait.While(() => Time.FrameCount < start + 5), 5),
            (Wait.For(Steps()), 0),
            (Wait.For(Steps(Wait.Frame, Wait.For(Steps(Wait.Frame, Wait.Frame)))), 3),
            (Wait.For(other), 2),
            (Wait.For(Task.FromException(new FormatException())), 0),
            (Wait.For(Time.Delay(0.05f)), 3),
        ];

        var routines = cases.Select(entry => _owner.StartRoutine(Steps(entry.Wait))).ToList();
        int[] frames = new int[cases.Length];
        for (int frame = 0; frame < 20; frame++)
        {
            // Counting before the step gives 0 to a routine that ended as it was started.
            for (int index = 0; index < frames.Length; index++)
                frames[index] += routines[index].IsRunning ? 1 : 0;
            _app.Step();
        }

        Assert.Equal(cases.Select(entry => entry.Frames), frames);
    }

    [Fact]
    public void A_routine_started_in_a_frame_hook_takes_one_step_at_once_and_the_next_a_frame_later()
    {
        _owner.On["frame"] = () =>
        {
            // Without this, the next frame would start a second routine.
            _owner.On.Clear();
            _owner.StartRoutine(Ticks());
            _journal.Add("started");
        };

        _app.Step();
        Assert.Equal("tick started", _journal.Take());
        _app.Step();
        Assert.Equal("tick", _journal.Take());
    }

    [Fact]
    public void A_routine_outlives_disabling_but_not_deactivation()
    {
        _owner.StartRoutine(Ticks());
        _owner.Enabled = false;
        _app.Step();
        Assert.Equal("tick tick", _journal.Take());

        _owner.SceneObject.Active = false;
        _owner.StartRoutine(Ticks());
        // Reactivating brings back neither the routine that was cut off nor the one that was
        // refused.
        _owner.SceneObject.Active = true;
        _app.Step();

        Assert.Empty(_journal);
        Assert.Contains("is not active", Assert.Single(_app.Log.Warnings));
    }

    [Fact]
    public void An_error_or_a_stop_ends_one_routine_with_its_callers_and_no_other()
    {
        var failing = Wait.Until(() => Time.FrameCount > 1 ? throw new FormatException() : false);
        // The second wait would add ticks if the error ended only the inner routine.
        var caller = _owner.StartRoutine(Steps(Wait.For(Steps(failing)), Wait.For(Ticks())));
        var stopped = Ticks();
        _owner.StartRoutine(stopped);
        _owner.StartRoutine(Ticks());
        _owner.StopRoutine(stopped);
        _journal.Clear();

        _app.Step(2);

        Assert.False(caller.IsRunning);
        Assert.Equal("tick tick", _journal.Take());
        Assert.Single(_app.Log.TakeErrors());
    }

    [Fact]
    public void A_task_continues_inside_a_frame_on_the_main_thread()
    {
        var answer = new TaskCompletionSource();
        int? thread = null;
        _app.Do(async () =>
        {
            await answer.Task;
            thread = Environment.CurrentManagedThreadId;
        });

        var worker = new Thread(answer.SetResult);
        worker.Start();
        worker.Join();
        // The result is set by now, yet the continuation waits for a frame instead of running on
        // the worker.
        Assert.Null(thread);
        _app.Step();

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_wait_begun_on_the_return_from_an_absence_does_not_count_the_absence()
    {
        _owner.On["resume"] = () => Time.After(1, () => _journal.Add("due"));

        _app.Leave(TimeSpan.FromMinutes(5));
        // Were the five minutes counted, the delay would be over in the first frame.
        _app.Run(0.9f);
        Assert.Empty(_journal);
        _app.Run(0.2f);

        Assert.Equal("due", _journal.Take());
    }

    /// <summary>
    /// An array's own GetEnumerator is not generic, hence the detour through AsEnumerable.
    /// </summary>
    static IEnumerator<Wait> Steps(params Wait[] waits) => waits.AsEnumerable().GetEnumerator();

    IEnumerator<Wait> Ticks()
    {
        while (true)
        {
            _journal.Add("tick");
            yield return Wait.Frame;
        }
    }
}
