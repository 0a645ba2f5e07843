/*
 * Turns each touching ball by a random push and marks the cell for removal, which Row.MoveDownRun
 * carries out, so it keeps working until then. The ball's speed mode decides whether the push only
 * redirects it or launches it with a new force.
 */
using Plinkara.Scripts.SettingsAssets;

namespace Plinkara.Scripts;

/// <summary>Sends each ball that touches it off in one of five directions, until the rows next move.</summary>
public sealed class BounceBonus : BonusCell
{
    const string HitTrigger = "Hit";

    /// <summary>
    /// Lengths differ slightly, about 0.94 for the diagonals and 1.005 for the flat pair, and this
    /// carries over into the launch force.
    /// </summary>
    static readonly IReadOnlyList<Vector2> Pushes =
        [new(0, 1), new Vector2(1, 1) / 1.5f, new Vector2(-1, 1) / 1.5f, new(-1, -0.1f), new(1, -0.1f)];

    public PointerSettings? _pointerSettings;

    Animator? _animatorController;

    /// <summary>Stops the ball and launches it anew.</summary>
    public static void SetRandomBallDirection(Ball ball)
    {
        var push = DrawPush() * ball.velocity * (ball.speededUp ? ShootHandler.instance.speedUpMultiplier : 1);
        if (!ball.rigidBody.IsAlive())
            return;

        // Clears the old motion first, or it would add to the push.
        ball.rigidBody.Stop();
        ball.rigidBody.AddForce(push);
    }

    /// <summary>
    /// Normalizing cancels the length of the push: a ball at speed 10 leaves at 10.
    /// </summary>
    public static void SetRandomBallDirectionWithoutSpeedManipulation(Ball ball) =>
        ball.rigidBody.Velocity = DrawPush().Normalized() * ball.rigidBody.Velocity.Length();

    protected override void OnTouched(Ball ball)
    {
        rowObject.hasToBeDestroyedAtNextRowMoveDown = true;
        if (ball.UseExponentialBallSpeed)
            SetRandomBallDirectionWithoutSpeedManipulation(ball);
        else
            SetRandomBallDirection(ball);

        SoundsManager.instance.PlayBounceAudio();
        (_animatorController ??= SceneObject.Require<Animator>()).SetTrigger(HitTrigger);
    }

    static Vector2 DrawPush() => Pushes[Chance.Game.Range(0, Pushes.Count)];
}
