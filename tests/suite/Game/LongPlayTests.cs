/*
 * Plays 1000 turns in one app, at both speed settings, and checks on the way that each turn ends
 * with one more point and that balls stay on the board. The abstract class holds the test, and its
 * two nested classes supply the speed flag.
 */
using Bumpvale.Content;
using Plinkara.Scripts;

namespace Bumpvale.Tests.Game;

public abstract class LongPlayTests(bool exponential)
{
    const int Turns = 1000;

    [Fact]
    public void Every_turn_ends_and_no_ball_leaves_the_board()
    {
        using var app = TestApp.Play(Board.Quiet.ToSetup()
            .WithoutAdFill()
            .WithoutServices(typeof(Quorvant.Meta.QuorMeta))
            .WithRemote("exponential_speed_enabled", exponential));
        var player = new ScriptedPlayer(app, seed: 7);
        Func<float>[] aims = [player.RandomAngle, player.SensibleAngle, () => 89, player.SensibleAngle, () => -89];
        var balls = BallsContainer.instance.SceneObject.Children;

        for (int turn = 0; turn < Turns; turn++)
        {
            int score = app.Score;
            // Five aims alternate with a speedup on even turns, so ten turns try each aim both
            // with and without it.
            app.Shoot(aims[turn % aims.Length]());
            if (turn % 2 == 0)
                app.Do(ShootHandler.instance.Speedup);
            app.WaitForTurn(CheckBalls);
            Assert.Equal(score + 1, app.Score);

            // Both ways into a new game are used: the button after a loss, StartNewGame once the
            // score reaches 25.
            if (app.IsLost || app.Score >= 25)
            {
                if (app.IsLost)
                    app.Tap("txt_play_again");
                else
                    app.Do(GameManager.instance.StartNewGame);
                app.WaitForTurn();
            }
        }

        Assert.DoesNotContain(app.Log.Messages, message => message.Contains("STUCK") || message.Contains("FIX POS"));

        void CheckBalls()
        {
            for (int i = 0; i < balls.Count; i++)
            {
                var (place, ball) = (balls[i].Position, balls[i].Require<Ball>());
                Assert.True(MathF.Abs(place.X) <= BoardLayout.Width / 2 && place.Y <= BoardLayout.Top);
                // A ball may be below the launcher's line solely on its way back to the pointer.
                Assert.True(place.Y >= BoardLayout.LauncherY || ball.returningToPointer);
            }
        }
    }

    // Two classes, so that they run side by side.
    public sealed class AtNormalSpeed() : LongPlayTests(exponential: false);

    public sealed class AtExponentialSpeed() : LongPlayTests(exponential: true);
}
