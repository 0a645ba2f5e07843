/*
 * Plays volleys on small boards and checks how balls are launched, bounce, speed up and come back.
 * Each test starts the game from a Board or a setup, shoots, runs frames for a time or until a
 * condition holds, and reads live state through singletons such as ShootHandler, Pointer and
 * MainBall, so TestApp.Play has to come first. Some tests overwrite a ball's rigid body between
 * frames to stage a situation directly instead of aiming for it.
 */
using Bumpvale.Content;
using Bumpvale.Local;
using Plinkara.Scripts;
using QuorvantSDK;
using Pointer = Plinkara.Scripts.Pointer;

namespace Bumpvale.Tests.Game;

public sealed class VolleyTests
{
    const float Speed = 11;
    const string PlayerId = "player-7";

    static bool RestingBallShows => MainBall.instance.SceneObject.Active;

    [Fact]
    public void Balls_leave_a_tenth_of_a_second_apart_while_the_label_counts_down()
    {
        using var app = TestApp.Play(Board.Quiet with { Balls = 5 });
        Assert.True(app.Shows("x5"));

        app.Shoot(-30);
        // Balls leave at about 0, 0.1 and 0.2 seconds, which makes three in flight and two on the
        // label. By 0.75 all five are out, and the resting ball and the label are gone.
        app.Run(0.25f);
        Assert.Equal(3, app.BallsInFlight.Count);
        Assert.True(app.Shows("x2") && RestingBallShows);
        Assert.All(app.BallsInFlight, ball =>
            Assert.True(Vector2.Distance(Vector2.UnitY.Rotated(-30) * Speed, ball.rigidBody.Velocity) < 0.01f));

        app.Run(0.5f);
        Assert.Equal(5, app.BallsInFlight.Count);
        Assert.False(RestingBallShows);
        Assert.Equal(Vector2.Zero, AvailableBallsText.instance.SceneObject.LocalScale);

        app.WaitForTurn();
        Assert.True(app.Shows("x5") && RestingBallShows);
        Assert.Equal(Vector2.One, AvailableBallsText.instance.SceneObject.LocalScale);
    }

    [Fact]
    public void The_next_volley_starts_near_where_the_first_ball_came_down_and_the_label_stays_on_the_board()
    {
        using var app = TestApp.Play(Board.Quiet with { LauncherX = 2 });

        app.PlayTurn(-2.7f);

        // The landing range begins above 2.4, so the label's 2.4 is a limit at which it stops
        // while the launcher goes further.
        Assert.InRange(Pointer.instance.SceneObject.Position.X, 2.42f, 2.7f);
        Assert.Equal(Pointer.instance.SceneObject.Position.X, MainBall.instance.SceneObject.Position.X);
        Assert.Equal(2.4f, AvailableBallsText.instance.SceneObject.Position.X, 0.001f);
    }

    [Fact]
    public void Balls_that_come_down_during_the_launching_leave_the_launcher_where_it_is()
    {
        // Twenty balls take about two seconds to launch, and the row of 999s sends early ones down
        // before that. With at most six left in flight, at least fourteen have landed by the end
        // of the launching.
        using var app = TestApp.Play(new Board("", "", "", "", "", "999 999 999 999 999 999 999") { Balls = 20 });

        app.Shoot(20);
        app.RunUntil(() => !ShootHandler.instance.isShooting);

        Assert.InRange(app.BallsInFlight.Count, 1, 6);
        Assert.Equal(0, Pointer.instance.SceneObject.Position.X);
    }

    [Fact]
    public void Neighbouring_bricks_reflect_like_one_wall()
    {
        // Half a pitch from the centre lies the seam between two bricks, and the extra 0.01 puts
        // the ball just past it. The seam must not act as a corner: the ball comes straight back,
        // and the total life drops from 693 to 692, so a single hit is counted.
        using var app = TestApp.Play(new Board("99 99 99 99 99 99 99") { LauncherX = BoardLayout.Pitch / 2 + 0.01f });

        app.Shoot(0);
        var ball = app.BallsInFlight[0];
        app.RunUntil(() => ball.collidedWithSomething);

        Assert.True(Vector2.Distance(new(0, -Speed), ball.rigidBody.Velocity) < 0.01f);
        Assert.Equal(7 * 99 - 1, app.Bricks.Sum(brick => brick.life));
    }

    [Fact]
    public void Balls_that_meet_head_on_pass_through_each_other()
    {
        using var app = TestApp.Play(Board.Quiet with { Balls = 2 });
        app.Shoot(0);
        app.Run(0.15f);
        var (left, right) = (app.BallsInFlight[0], app.BallsInFlight[1]);
        (left.rigidBody.Position, left.rigidBody.Velocity) = (new(-1, 0), new(Speed, 0));
        (right.rigidBody.Position, right.rigidBody.Velocity) = (new(1, 0), new(-Speed, 0));

        // At speed 11 a quarter of a second covers 2.75 units, which takes the left ball from -1
        // to 1.75, through the meeting point at 0.
        app.Run(0.25f);

        Assert.True(left.SceneObject.Position.X > 1 && right.SceneObject.Position.X < -1);
        Assert.Equal((new Vector2(Speed, 0), new Vector2(-Speed, 0)), (left.rigidBody.Velocity, right.rigidBody.Velocity));
    }

    [Fact]
    public void Fast_forward_doubles_the_balls_in_flight_and_those_still_to_come()
    {
        using var app = TestApp.Play(Board.Quiet with { Balls = 8 });
        Assert.Null(app.FindControl("FastForward"));
        app.Shoot(70);
        app.Run(0.15f);

        app.Tap("FastForward");
        // At a tenth of a second apart, the eighth ball would leave 0.7 seconds after the first.
        // Only 0.6 are run here besides the tap, so the spacing has to shrink as well as the speed
        // grow.
        app.Run(0.45f);

        Assert.Equal(8, app.BallsInFlight.Count);
        Assert.All(app.BallsInFlight, ball => Assert.Equal(2 * Speed, ball.rigidBody.Velocity.Length(), 0.01f));
        Assert.All(app.BallsInFlight, ball => Assert.True(ball.speededUp));
        Assert.Null(app.FindControl("FastForward"));

        // A direct call doubles again, from 22 to 44. Speedup does not refuse a second call; the
        // vanished button is what keeps a player to one.
        app.Do(ShootHandler.instance.Speedup);
        Assert.Equal(4 * Speed, app.BallsInFlight[0].rigidBody.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void A_long_volley_speeds_up_by_itself_and_the_next_starts_slow_again()
    {
        using var app = TestApp.Play(Board.Quiet);
        app.Shoot(75);
        app.Run(2.55f);
        Assert.False(app.BallsInFlight[0].speededUp);
        app.Run(0.15f);
        Assert.Equal(2 * Speed, app.BallsInFlight[0].rigidBody.Velocity.Length(), 0.01f);

        app.WaitForTurn();
        app.Shoot(0);
        app.Step(2);
        Assert.Equal(Speed, app.BallsInFlight[0].rigidBody.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void The_last_brick_ends_the_launching_and_calls_every_ball_back()
    {
        using var app = TestApp.Play(new Board(". . . 1 . . .") { Balls = 100 });
        app.Shoot(0);

        // At ten balls a second, a hundred would need about ten seconds, so this launching is cut
        // short. The ball count still returns to 100.
        app.RunUntil(() => app.Bricks.Count == 0);
        app.Run(0.15f);

        Assert.False(ShootHandler.instance.isShooting);
        Assert.All(app.BallsInFlight, ball => Assert.True(ball.returningToPointer));
        app.WaitForTurn();
        Assert.Equal((6, 100), (app.Score, app.Balls));
    }

    /// <summary>
    /// A level ball does not come down by itself. In the normal mode a bounce bonus appears on its
    /// row, and the limit of 23 leaves room for the automatic doubling to 22. In the exponential
    /// mode no bonus comes and the speed passes 50.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_that_goes_level_from_wall_to_wall_is_freed(bool exponential)
    {
        using var app = TestApp.Play(Board.Quiet.ToSetup().WithRemote("exponential_speed_enabled", exponential));
        app.RunUntilFetched();
        app.Shoot(0);
        app.Step(2);
        var ball = app.BallsInFlight[0];
        (ball.rigidBody.Position, ball.rigidBody.Velocity) = (new(0, -1), new(Speed, 0));
        bool bonusDropped = false;
        float fastest = 0;

        app.WaitForTurn(() =>
        {
            // Latched with |= because the bonus may be gone by the end of the turn; a missing
            // bounce compares as false.
            bonusDropped |= RowsManager.instance.GetBounce()?.SceneObject.Position == new Vector2(0, -1);
            fastest = MathF.Max(fastest, ball.rigidBody.Velocity.Length());
        });

        Assert.Equal(!exponential, bonusDropped);
        Assert.InRange(fastest, exponential ? 50 : Speed, exponential ? 54 : 23);
    }

    [Fact]
    public void In_the_exponential_mode_the_percentage_is_taken_as_it_stands_until_the_speed_passes_50()
    {
        using var app = TestApp.Play(Board.Quiet.ToSetup().WithRemote("exponential_speed_enabled", true));
        app.RunUntilFetched();
        app.Shoot(75);
        var ball = app.BallsInFlight[0];
        app.Step(3);

        float before = ball.rigidBody.Velocity.Length();
        app.Run(0.1f);
        // The speed grows 36-fold a second, so 0.1 seconds multiply it by 36^0.1, about 1.43. From
        // 11 it passes 50 in under half a second. A last step of, say, a sixtieth of a second has
        // a factor of 1.06 and can carry it from 50 to about 53, hence the limit of 54 below.
        Assert.Equal(MathF.Pow(36, 0.1f), ball.rigidBody.Velocity.Length() / before, 0.05f);

        app.Run(1);
        Assert.InRange(ball.rigidBody.Velocity.Length(), Ball.MaximumVelocityMagnitude, 54);
    }

    [Fact]
    public void A_ball_that_keeps_leaving_the_world_is_rescued_once_and_then_removed()
    {
        using var app = TestApp.Play(Board.Quiet);
        app.Shoot(0);
        var ball = app.BallsInFlight[0];

        // The ball is put outside again before each step, because flight or the rescue moves it.
        // Frames 0 to 100 are the 101 steps that lead to the rescue, and the next 101 lead to the
        // removal.
        for (int frame = 0; frame < 202; frame++)
        {
            Assert.Equal(frame >= 101, ball.isFixedOnce);
            ball.rigidBody.Position = new(0, 40);
            app.Step();
        }

        Assert.False(ball.IsAlive());
        app.WaitForTurn();
        Assert.True(RestingBallShows);
    }

    [Theory]
    [InlineData(1080, 2520)]
    [InlineData(1920, 1080)]
    public void The_whole_playfield_is_in_play_on_any_screen(int width, int height)
    {
        using var app = TestApp.Play(Board.Quiet.ToSetup() with { Screen = new(width, height) });

        app.Shoot(60);
        var ball = app.BallsInFlight[0];
        app.RunUntil(() => ball.SceneObject.Position.Y > 3);

        Assert.Equal(0, ball.fixPosCounter);
    }

    /// <summary>
    /// Either the list or the switch for everybody makes a debug user; null leaves that remote
    /// value unset. Two key presses add two balls.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0)]
    [InlineData("other-player", false, 0)]
    [InlineData(null, true, 2)]
    [InlineData($"other-player,{PlayerId}", false, 2)]
    public void The_digit_one_adds_a_ball_to_the_next_volley_only_for_debug_users(
        string? listedIds, bool? forAll, int added)
    {
        var setup = (Board.Quiet with { Balls = 15 }).ToSetup()
            .WithLocalServices(PlayerSection.Name, new PlayerSection { UserId = PlayerId });
        if (listedIds is not null)
            setup = setup.WithRemote("debug_enabled_user_ids", listedIds);
        if (forAll is { } everybody)
            setup = setup.WithRemote("debug_enabled", everybody);
        using var app = TestApp.Play(setup);
        app.RunUntilFetched();
        app.RunUntil(() => QuorvantApi.instance.UserId == PlayerId);

        app.PressKey(Key.Digit1);
        app.PressKey(Key.Digit1);
        Assert.True(app.Shows($"x{15 + added}"));

        // Early balls may land before the last one leaves, so the set gathers the balls seen in
        // each frame instead of counting those in flight at the end.
        HashSet<Ball> launched = [];
        app.Shoot(0);
        app.RunUntil(() =>
        {
            launched.UnionWith(app.BallsInFlight);
            return !ShootHandler.instance.isShooting;
        });
        Assert.Equal(15 + added, launched.Count);
    }
}
