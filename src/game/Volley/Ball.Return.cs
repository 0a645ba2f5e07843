/*
 * Ends a ball's flight, by bringing it back to the launcher or by destroying it after too many
 * escapes from the world. WatchForReturn waits beside the physics and then hands over to
 * moveToPointer, which removes the body and moves the ball itself. The ball that leads the return
 * also makes the launcher move to it, and a flag on the floor tells the others that this has
 * happened.
 */
using Kestrun.Scripts.AddOns;

namespace Plinkara.Scripts;

// The way back to the launcher, and the nets that keep a ball from being lost.
public sealed partial class Ball
{
    const float LongestReturnSeconds = 1.5f;
    const int MaxCorrections = 100;

    /// <summary>In units a second.</summary>
    public float pointerReturnVelocity = 8;

    public bool returningToPointer { get; private set; }

    /// <summary>Seconds that the flight back has taken.</summary>
    public float moveToPointerTime { get; private set; }

    /// <summary>How often the ball has been put back into the world since its launch or its one rescue.</summary>
    public int fixPosCounter { get; private set; }

    public bool isFixedOnce { get; private set; }

    void KeepInsideWorld()
    {
        var pos = SceneObject.Position;
        if (!GameBounds.Clamp(ref pos))
            return;

        rigidBody.Position = pos;
        // The 101st correction triggers the rescue, which sends the ball straight down from the
        // world's origin at speed 1 with a fresh count. The 101st after that destroys it.
        if (++fixPosCounter <= MaxCorrections)
            return;

        if (isFixedOnce)
        {
            DestroyBall();
            return;
        }

        Log.Info("100FIX POS");
        (rigidBody.Position, rigidBody.Velocity) = (Vector2.Zero, -Vector2.UnitY);
        (fixPosCounter, isFixedOnce) = (0, true);
    }

    IEnumerator<Wait> WatchForReturn()
    {
        var (launcher, board, floor) = (Pointer.instance, PK_StopBounceWhenComplete.instance, BottomBound.instance);
        while (!returningToPointer)
        {
            yield return Wait.EndOfFrame;
            bool isBoardClear = board.GetShootSessionCompletedStatus();
            if (!isBoardClear && SceneObject.Position.Y >= launcher.SceneObject.Position.Y)
                continue;

            // No ball leads while launching goes on, because each launch starts from the
            // launcher's current position. A ball that may not lead and has hit nothing flies on
            // unless the board is clear.
            bool mayLead = !floor.firstBallReturnedToPointer && !_volley!.isShooting;
            returningToPointer = mayLead || collidedWithSomething || isBoardClear;
            if (returningToPointer)
                StartRoutine(moveToPointer(launcher.SceneObject));
            if (mayLead && collidedWithSomething)
            {
                launcher.StartRoutine(launcher.MoveToBall(this));
                floor.firstBallReturnedToPointer = true;
            }
        }
    }

    IEnumerator<Wait> moveToPointer(SceneObject launcher)
    {
        rigidBody.Destroy();
        while (!Maths.Approximately(SceneObject.Position, launcher.Position))
        {
            moveToPointerTime += Time.Delta;
            // With a multiplier of 1 the flight covers about 8 * 1.5 = 12 units before it is cut
            // short and the ball is put on the launcher.
            if (moveToPointerTime > LongestReturnSeconds)
            {
                Log.Info("I'M STUCK");
                SceneObject.Position = launcher.Position;
                yield return Wait.Frame;
                yield return Wait.Frame;
                break;
            }

            float step = pointerReturnVelocity * Time.Delta * _volley!.speedUpMultiplier;
            SceneObject.Position = Maths.MoveTowards(SceneObject.Position, launcher.Position, step);
            yield return Wait.EndOfFrame;
        }
        DestroyBall();
    }
}
