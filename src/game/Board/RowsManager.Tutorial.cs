/*
 * Runs a tutorial turn when ProduceTurn finds a new tutorial that is not completed. The turn adds
 * a row, shows the hint for the current step and has Advance move the board down. Steps 0 to 4 ask
 * for map rows 1 to 5 and then raise the step; other steps add a random row and leave it
 * unchanged.
 */
using static Plinkara.Scripts.HandPointer;

namespace Plinkara.Scripts;

// The turns of the interactive tutorial, whose first rows come from a map.
public sealed partial class RowsManager
{
    const int LastScriptedStep = 4;
    const int FinalStep = 6;

    public void CreateTutorialRow(int rowId, int line) =>
        Enter(RowsGenerator.instance.GenerateRowTutorial(rowId, line));

    /// <param name="step">A negative one stands for the current step.</param>
    public void ShowTutorialStepMessage(int step = -1)
    {
        var tutorial = TutorialController.instance;
        switch (step < 0 ? TutorialController.Step : step)
        {
            case 0:
                tutorial.Hand.PlayAnim(AimAnimation);
                tutorial.ShowMessage(1);
                break;
            case 1:
                tutorial.Hand.PlayPointing(ITEM_TO_POINT.COIN);
                tutorial.ShowMessage(2);
                break;
            // A collected plus raises the ball count, so step 3 repeats the hint only while the
            // count is still the starting one.
            case 3 when ShootHandler.instance.ammos != TutorialController.StartingAmmo:
                break;
            case 2 or 3:
                tutorial.Hand.PlayPointing(ITEM_TO_POINT.PLUS);
                tutorial.ShowMessage(3);
                break;
            case 4 or 5:
                tutorial.StepDangerBlock();
                break;
            default:
                TutorialController.IsCompleted = true;
                break;
        }
    }

    void ProduceTutorialTurn()
    {
        int step = TutorialController.Step;
        Log.Info($"Do step {step}");
        if (step == 0)
        {
            ShootHandler.instance.ammos = TutorialController.StartingAmmo;
            ScoreHandler.instance.score++;
            CreateTutorialRow(rowId: 0, line: 1);
        }

        bool isScripted = step is >= 0 and <= LastScriptedStep;
        if (isScripted)
            CreateTutorialRow(step + 1, line: 0);
        else
            CreateNewRow();

        // Comes before the increment, because the hint is chosen by the step this turn began with.
        ShowTutorialStepMessage();
        if (isScripted)
            TutorialController.Step++;
        Advance();
    }
}
