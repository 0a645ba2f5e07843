/*
 * Checks aiming from the touch to the shot: a press or move turns the pointer, the preview and
 * drag state follow, and a release fires or cancels. The tests start a game from a small text
 * board, act through the TestApp and read the game's singletons once it is running. Two of them
 * guard the cost of aiming, in memory and in redrawn area.
 */
using Bumpvale.Content;
using Plinkara.Scripts;
using Pointer = Plinkara.Scripts.Pointer;

namespace Bumpvale.Tests.Game;

public sealed class AimingTests
{
    static readonly Board Scattered =
        new("99 . 99 . . 99 .", ". . . c + . 99", ". 99 99 - . . .", "", ". . . . 99 . .");

    static BumpvaleTrajectoryController Preview => Scene.Find<BumpvaleTrajectoryController>()!;

    /// <summary>
    /// Angles are measured from straight up and grow to the left: an offset of (1, 1) gives -45.
    /// The offset (-2, 0.1) would be about 87 degrees and is held at 75. A pointer below the
    /// launcher still turns it to the limit but must not arm a shot.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -45, true)]
    [InlineData(-2, 0.1f, 75, true)]
    [InlineData(2, 0.1f, -75, true)]
    [InlineData(-0.1f, -0.2f, 75, false)]
    [InlineData(0.1f, -0.2f, -75, false)]
    public void The_launcher_follows_the_pointer_and_fires_only_from_above_its_line(
        float x, float y, float angle, bool fires)
    {
        using var app = TestApp.Play(Board.Quiet);

        app.Press(Camera.Main!.WorldToScreen(Pointer.instance.SceneObject.Position + new Vector2(x, y)));
        Assert.Equal(angle, Pointer.instance.lastRotation, 0.01f);
        Assert.Equal(fires, BoardAssets.IsAiming.Value.Value);

        app.Release();
        Assert.Equal(fires, app.BallsInFlight.Count > 0);
    }

    [Fact]
    public void A_release_over_the_UI_cancels_the_shot()
    {
        using var app = TestApp.Play(Board.Quiet);
        Scene.Add(Widgets.ScreenCanvas("Cover", 9, Widgets.IconButton(Icons.Pause).As(out var button)));

        app.Aim(40);
        app.MoveTo(button.Rect.WorldBounds.Centre);
        app.Release();

        Assert.Empty(app.BallsInFlight);
    }

    [Fact]
    public void Nothing_fires_while_balls_fly_or_just_after_they_are_back()
    {
        using var app = TestApp.Play(Board.Quiet);
        app.Shoot(0);
        app.Run(0.2f);

        app.Aim(10);
        Assert.False(Arrow.instance.isShowing);
        app.Release();
        app.RunUntil(() => app.BallsInFlight.Count == 0);
        app.Aim(10);
        app.Release();
        // One volley in total shows that both later releases were ignored, one with a ball in
        // flight and one right after its return.
        Assert.Equal(1, ShootHandler.instance.VolleysFired);

        app.Run(0.3f);
        app.Shoot(10);
    }

    [Fact]
    public void The_preview_ends_where_the_first_ball_touches()
    {
        using var app = TestApp.Play((Scattered with { LauncherX = 0.3f }).ToSetup().WithoutAdFill());
        var save = app.Saved!.Value;

        for (float angle = -75; angle <= 75; angle += 6.25f)
        {
            // Restoring the save puts the same board back before each of the 25 angles, so damage
            // from one shot cannot move the next contact.
            app.Do(() => SaveStateController.instance.ApplyState(save));
            app.Run(0.7f);
            app.Aim(angle);
            var piece = Assert.Single(Preview.Path);
            var marker = Preview._endLineImage.Position;
            app.Release();
            var touch = app.BallsInFlight[0].SceneObject.Attach(new FirstTouch());
            app.RunUntil(() => touch.Point is not null);

            // The piece starts at TargetPosition, so its length must match the distance from there
            // to the real contact. The end marker stands a little off that point, hence the range.
            Assert.Equal(Vector2.Distance(piece.TargetPosition, touch.Point!.Value), piece.TargetLength, 0.002f);
            Assert.InRange(Vector2.Distance(marker, touch.Point.Value), 0.09f, 0.16f);
            Assert.Empty(Preview.Path);
            app.WaitForTurn();
        }
    }

    [Fact]
    public void Remote_values_set_the_widest_angle_and_how_far_the_preview_reflects()
    {
        using var app = TestApp.Play(new Board("9 . . . . . .", "", "", "", "", ". . . . . v .").ToSetup()
            .WithRemote("max_aim_angle", 60).WithRemote("trajectory_line_count", 3));
        app.RunUntilFetched();

        app.Aim(70);
        // An aim of 70 is cut to the remote limit of 60, and the next piece is its mirror image,
        // -60.
        Assert.Equal([60, -60], Preview.Path.Take(2).Select(piece => MathF.Round(piece.TargetRotation)));

        app.Aim(-41);
        Assert.Single(Preview.Path.Distinct());

        app.Aim(0);
        Assert.Equal(2, Preview.Path.Distinct().Count());
    }

    [Fact]
    public void Aiming_allocates_nothing()
    {
        using var app = TestApp.Play(Scattered);
        app.App.Display.AttachOffscreen(108, 192);
        app.Run(10);
        app.Aim(0);
        // The first sweep runs unmeasured, so that one-time allocations are spent before the
        // counting starts.
        Sweep();

        Assert.Equal(0, Allocations.LeastOfThree(Sweep));

        void Sweep()
        {
            for (int angle = -60; angle <= 60; angle += 10)
                app.Aim(angle);
        }
    }

    [Fact]
    public void A_board_at_rest_is_not_redrawn_until_the_player_aims()
    {
        using var app = TestApp.Play(Scattered);
        var display = app.App.Display;
        display.AttachOffscreen(108, 192);
        app.Run(2);

        for (int frame = 0; frame < 600; frame++)
        {
            app.Step();
            Assert.True(display.Damage.IsEmpty, $"Frame {frame} painted {display.Damage}.");
        }

        // A changed image once the player aims shows that the quiet frames above did not come from
        // a display that paints nothing.
        using var atRest = display.Snapshot();
        app.Aim(30);
        using var aiming = display.Snapshot();
        Assert.False(atRest.Bytes.SequenceEqual(aiming.Bytes));
    }

    [Fact]
    public void A_drag_is_tracked_and_the_touch_marker_appears_only_once_at_the_pointer()
    {
        using var app = TestApp.Play(Board.Quiet);
        var (drag, marker) = (DragHandler.instance, Scene.Add(new()).Attach(new TouchPoint()));
        app.Press(new(500, 900));
        marker.Show();
        app.MoveTo(new(530, 860));
        // From (500, 900) to (530, 860) is 30 across and 40 down, a distance of 50. The horizontal
        // step is old minus new, 500 - 530 = -30, and a falling y counts as dragging down.
        Assert.Equal((50, -30, true), (drag.DistanceBetweenStartTouchPointAndCurrentTouchPoint,
            drag.DistanceBetweenLastFrameAndNewFrameMousePositionOnXAxis, drag.isDraggingDown));

        marker.Hide();
        app.Run(0.2f);
        Assert.Equal(Vector2.Zero, marker.SceneObject.LocalScale);
        marker.Show();
        app.Run(0.2f);
        Assert.Equal(Vector2.One, marker.SceneObject.LocalScale);
        // The second Show restores the full size but leaves the marker where the press was, not at
        // the pointer's present (530, 860).
        Assert.Equal(Camera.Main!.ScreenToWorld(new(500, 900)), marker.SceneObject.Position);

        app.Release();
        Assert.Equal((false, Vector2.Zero), (drag.isDragging, drag.currentTouchPoint));
    }

    sealed class FirstTouch : Component, IContactListener
    {
        public Vector2? Point { get; private set; }

        public void OnContact(Contact contact) => Point ??= contact.Point;
    }
}
