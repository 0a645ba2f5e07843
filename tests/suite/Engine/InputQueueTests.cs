/*
 * Checks how pointer events queued between frames are dealt out to the frames that follow, by
 * filling the queue and then letting Frames step the app and read the polled input state.
 */
namespace Bumpvale.Tests.Engine;

public sealed class InputQueueTests : IDisposable
{
    readonly TestApp _app = TestApp.WithScene();

    InputQueue Queue => _app.App.Input;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Clicks_shorter_than_a_frame_are_each_held_for_one_frame_where_they_happened()
    {
        foreach (int x in new[] { 10, 20 })
        {
            Queue.MovePointer(new(x, 0));
            Queue.PressPointer();
            Queue.ReleasePointer();
        }

        Queue.MovePointer(new(30, 0));

        // Each click takes two frames, one held and one released, so the last move shows only in
        // the fifth.
        Assert.Equal(["pressed held 10", "released 10", "pressed held 20", "released 20", "30"], Frames(5));
    }

    [Fact]
    public void A_flick_is_seen_held_at_its_last_place_before_it_is_released()
    {
        _app.Press(new(10, 0));
        Queue.MovePointer(new(90, 0));
        Queue.ReleasePointer();

        Assert.Equal(["held 90", "released 90", "90"], Frames(3));
    }

    [Fact]
    public void A_cancelled_press_is_never_released()
    {
        _app.Press(new(10, 0));
        Queue.CancelPointer();
        Queue.ReleasePointer();

        Assert.Equal(["10", "10"], Frames(2));
    }

    string[] Frames(int count) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            // The step comes before the reading, because queued events reach Input only when a
            // frame runs.
            _app.Step();
            return $"{(Input.PointerPressed ? "pressed " : "")}{(Input.PointerHeld ? "held " : "")}"
                + $"{(Input.PointerReleased ? "released " : "")}{(int)Input.PointerPosition.X}";
        }),
    ];
}
