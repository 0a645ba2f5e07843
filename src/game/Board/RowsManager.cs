using FraudDetector;
using static Plinkara.Scripts.RowObject;

namespace Plinkara.Scripts;

/// <summary>The rows on the board, and the turn: after each volley a row enters and all move one step down.</summary>
public sealed partial class RowsManager : Published<RowsManager>
{
    /// <summary>Oldest, and so lowest, first.</summary>
    public List<Row> rows { get; set; } = [];

    /// <summary>Makes the next turn add no row, as the first one of a restored game must.</summary>
    public bool IsSkipGeneration { get; set; }

    /// <summary>Every cell on the board, row by row.</summary>
    public IEnumerable<RowObject> Cells => rows.SelectMany(row => row.rowObjects);

    public RowObject? GetCoin() => FirstCell(ObjectType.COIN);

    public RowObject? GetPlus() => FirstCell(ObjectType.PLUS);

    public RowObject? GetVertical() => FirstCell(ObjectType.VERTICALBONUS);

    public RowObject? GetHorizontal() => FirstCell(ObjectType.HORIZONTALBONUS);

    public RowObject? GetBounce() => FirstCell(ObjectType.BOUNCEBONUS);

    public void CreateNewRow() => Enter(RowsGenerator.instance.GenerateRow());

    public void RefreshBrickColors()
    {
        foreach (var cell in Cells)
            cell.brickComponent?.SetColorBasedOnLife();
    }

    public void DestroyAllRows()
    {
        Log.Info($"Destroy rows: {rows.Count}");
        foreach (var row in rows.ToArray())
            row.DestroyThisRow();
    }

    /// <summary>Destroys the two oldest rows.</summary>
    public void DestroyFirstRow()
    {
        foreach (var row in rows.Take(2).ToArray())
            row.DestroyThisRow();
    }

    public void Reset()
    {
        StopAllRoutines();
        IsSkipGeneration = false;
        SaveStateController.instance.DeleteSave();
        DestroyAllRows();
        StartRoutine(CheckIfHaveToSpawnNewRow());
    }

    /// <summary>Moves the whole board one step down, and saves it there.</summary>
    public IEnumerator<Wait> TranslateRowsDown()
    {
        foreach (var row in rows)
            row.MoveDownRun();

        do
            yield return Wait.EndOfFrame;
        while (rows is [.., { isScrollingDown: true }]);

        if (GameManager.instance.IsGameRunning)
            SaveStateController.instance.ReadCurrentState();
        yield return Wait.Frame;
    }

    protected override void OnStarted()
    {
        // A game that began before this hook has started the routine already.
        StopAllRoutines();
        StartRoutine(CheckIfHaveToSpawnNewRow());
    }

    IEnumerator<Wait> CheckIfHaveToSpawnNewRow()
    {
        yield return Wait.Frame;
        while (true)
        {
            while (!GameManager.instance.IsGameRunning || GameManager.instance.IsTurnRunning)
                yield return Wait.EndOfFrame;

            // A fault in a listener or a service must not end the turns for good.
            App.Guard(ProduceTurn);

            int volleys = ShootHandler.instance.VolleysFired;
            while (ShootHandler.instance.VolleysFired == volleys)
                yield return Wait.EndOfFrame;
        }
    }

    void ProduceTurn()
    {
        if (IsSkipGeneration)
        {
            IsSkipGeneration = false;
            if (TutorialController.Step >= FinalStep)
                TutorialController.IsCompleted = true;
        }
        else if (TutorialController.IsNewTutorial && !TutorialController.IsCompleted)
        {
            ProduceTutorialTurn();
        }
        else
        {
            CreateNewRow();
            Advance();
            FraudDetectorController.instance?.DoCheck(
                static passed => Log.Info($"[RowsManager][CheckIfHaveToSpawnNewRow] Check fraud passed: {passed}"));
        }
    }

    void Advance()
    {
        StartRoutine(TranslateRowsDown());
        ScoreHandler.instance.score++;
        RefreshBrickColors();
    }

    void Enter(Row row)
    {
        rows.Add(row);
        SoundsManager.instance.PlayNewRowAudio();
    }

    RowObject? FirstCell(ObjectType type) => Cells.FirstOrDefault(cell => cell.objectType == type);
}
