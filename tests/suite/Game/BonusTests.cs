/*
 * Checks what balls set off when they touch a bonus: coins, extra balls, lasers and the random
 * bounce. The collecting and laser tests place the bonus on a text board, fire straight up and
 * compare counters, lives or balls in flight; the bounce test calls the bonus code directly on a
 * flying ball.
 */
using Bumpvale.Content;
using Plinkara.Scripts;

namespace Bumpvale.Tests.Game;

public sealed class BonusTests
{
    [Fact]
    public void A_coin_and_a_ball_are_collected_once_even_by_two_balls_in_one_step()
    {
        using var app = TestApp.Play(new Board("999 . . c . . .", ". . . + . . .") { Balls = 2, Coins = 4 });
        app.Shoot(0);
        app.Run(0.15f);
        // Putting the second ball on top of the first makes both reach the coin in the same step,
        // so a bonus counted per contact would pay twice.
        app.BallsInFlight[1].rigidBody.Position = app.BallsInFlight[0].rigidBody.Position;

        app.RunUntil(() => app.Coins > 4);

        Assert.Equal((5, 3), (app.Coins, app.Balls));
        Assert.Equal((1, 1), (app.TimesPlayed(GameSounds.Coin), app.TimesPlayed(GameSounds.PlusOne)));
        app.Run(0.1f);
        Assert.True(app.Shows("+1"));
        app.Run(1);
        Assert.False(app.Shows("+1"));
    }

    [Fact]
    public void A_ball_collected_during_the_launching_joins_the_volley()
    {
        using var app = TestApp.Play(new Board("999 . . . . . .", "", "", "", "", ". . . + . . .") { Balls = 4 });

        app.Shoot(0);
        app.RunUntil(() => !ShootHandler.instance.isShooting);

        Assert.Equal(5, app.BallsInFlight.Count);
    }

    /// <summary>
    /// Three balls crossing twice give six laser hits. The horizontal laser takes the lower bricks
    /// from 50 to 44 and leaves the middle one its three direct hits, 47; the vertical laser adds
    /// its six there, 50 - 6 - 3 = 41.
    /// </summary>
    [Theory]
    [InlineData("-", new[] { 44, 44, 50, 47, 50 })]
    [InlineData("|", new[] { 50, 50, 50, 41, 50 })]
    public void A_laser_hits_its_line_at_every_touch_and_goes_with_the_next_row(string laser, int[] lives)
    {
        // Each of three balls passes the laser going up and coming down, and hits the brick above it.
        using var app = TestApp.Play(new Board(". . 50 50 50 . .", "", "", $"50 . . {laser} . . 50") { Balls = 3 });
        var bricks = app.Bricks;
        var cell = RowsManager.instance.rows[0].rowObjects[1];

        app.PlayTurn(0);

        Assert.Equal(lives, bricks.Select(brick => brick.life));
        Assert.False(cell.IsAlive());
    }

    [Fact]
    public void The_bounce_sends_balls_five_ways_at_the_speed_of_the_volley()
    {
        using var app = TestApp.Play(Board.Quiet);
        app.Shoot(0);
        app.Step(2);
        app.Do(ShootHandler.instance.Speedup);
        var ball = app.BallsInFlight[0];
        var seen = new HashSet<Vector2>();

        for (int touch = 0; touch < 40; touch++)
        {
            ball.rigidBody.Position = Vector2.Zero;
            BounceBonus.SetRandomBallDirection(ball);
            // The second call in the same step must replace the first direction instead of adding
            // to it, or the speeds collected below would differ.
            BounceBonus.SetRandomBallDirection(ball);
            app.Step(2);
            seen.Add(Vector2.Round(ball.rigidBody.Velocity));
        }
        Assert.Equal([new(0, 22), new(15, 15), new(-15, 15), new(-22, -2), new(22, -2)], seen);

        float speed = ball.rigidBody.Velocity.Length();
        BounceBonus.SetRandomBallDirectionWithoutSpeedManipulation(ball);
        Assert.Equal(speed, ball.rigidBody.Velocity.Length(), 0.001f);
    }
}
