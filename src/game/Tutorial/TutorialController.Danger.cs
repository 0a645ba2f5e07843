/*
 * Runs the closing step of the tutorial, once a brick has sunk below the danger height.
 * StepDangerBlock takes a snapshot of the lowest row and starts two routines that share it through
 * blocksToCheck. One moves the hand between the strongest brick and the bottom line; the other
 * waits until no brick of the snapshot stands.
 */
using KorvelSDK.EventTracker;

namespace Plinkara.Scripts;

// The last step: the lowest bricks are about to reach the line.
public sealed partial class TutorialController
{
    /// <summary>The world y below which a brick is dangerous.</summary>
    public const float POS_BLOCK_DANGER = -1.55f;

    const int DangerMessage = 4;
    const float AlternateSeconds = 2;

    List<Brick> blocksToCheck = [];

    public void StepDangerBlock()
    {
        // With no brick on the board the pattern fails on null. The bound is strict: y = -1.6
        // starts the step, y = -1.55 does not.
        if (hand.FindDangerousBlock() is { SceneObject.Position.Y: < POS_BLOCK_DANGER })
        {
            blocksToCheck = hand.FindDangerousBlocks();
            StartRoutine(PointAtDanger());
            StartRoutine(WatchForEnd());
            ShowMessage(DangerMessage);
            Step++;
        }
        else if (!hand.IsFollowing)
        {
            HideMessage();
        }
    }

    static bool Stands(Brick brick) => brick.IsAlive() && brick.SceneObject.IsActiveInScene && brick.life > 0;

    IEnumerator<Wait> PointAtDanger()
    {
        bool isPointingAtBrick = true;
        float timer = AlternateSeconds;
        var target = blocksToCheck.MaxBy(brick => brick.life)!;
        hand.PlayPointing(target.SceneObject);
        while (true)
        {
            yield return Wait.Frame;
            timer -= Time.Delta;
            // A destroyed target is replaced by the strongest brick left, but the hand moves there
            // only at its next turn to point at a brick.
            if (isPointingAtBrick && !Stands(target))
            {
                blocksToCheck.RemoveAll(brick => !Stands(brick));
                if (blocksToCheck.Count == 0)
                {
                    Finish();
                    yield break;
                }
                target = blocksToCheck.MaxBy(brick => brick.life)!;
            }

            if (timer > 0)
                continue;

            // The timer may run out in the middle of a volley, so the hand changes place only once
            // the balls are gone and no finger is down.
            yield return Wait.While(() => IsBusy);
            if (IsCompleted)
                yield break;

            (timer, isPointingAtBrick) = (AlternateSeconds, !isPointingAtBrick);
            if (isPointingAtBrick)
                hand.PlayPointing(blocksToCheck.Where(Stands).MaxBy(brick => brick.life)?.SceneObject);
            else
                hand.PlayPointingBottomLine();
        }
    }

    IEnumerator<Wait> WatchForEnd()
    {
        KorvelEventTracker.CustomEvent("tutorial_start");
        yield return Wait.While(() => blocksToCheck.Exists(Stands));
        Finish();
        KorvelEventTracker.CustomEvent("tutorial_end");
    }

    void Finish()
    {
        Step++;
        IsCompleted = true;
        HidePrompt();
    }
}
