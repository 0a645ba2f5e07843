/*
 * Measures the cell from the camera's view, then builds rows from pooled blocks and slides them
 * down one cell at a time. Each frame either advances the slide or looks for an emptied board, and
 * a new row is accepted only when nothing moves. When no live block is left, or one has come too
 * near the ground, all blocks return to the pool and a single row starts again.
 */
using KorvelSDK.Variables;

namespace Plinkara.Scripts.Prototype;

/// <summary>The prototype's rows of blocks. Space adds a row and moves all of them down.</summary>
public sealed class GridManager : Component
{
    public int columns = 6;

    /// <summary>X: both side margins together. Y: the top margin. Z: the ground's height above the bottom.</summary>
    public Vector3 gridOffset;

    public required Template<GridElement> blockTemplate;
    public Camera? mainCamera;
    public required FloatVariable gridCellSize;
    public required IGridElementCollection activeGridElements;
    public float moveDuration = 0.3f;

    // The newest row comes first.
    readonly List<IGridElement[]> gridRows = [];
    /// <summary>
    /// Filled only by a restart; until then, dead blocks keep their place in their rows.
    /// </summary>
    readonly Queue<IGridElement> inactiveGridElements = [];
    readonly Dictionary<IGridElement, Vector2> startPositions = [];
    readonly Dictionary<IGridElement, Vector2> targetPositions = [];
    float groundYPosition;
    Vector2 screenTopRight;
    Vector2 screenBottomLeft;
    bool isMovingRows;
    float moveTimer;

    float Cell => gridCellSize.Value;

    protected override void OnCreate()
    {
        activeGridElements.Clear();
        mainCamera ??= Camera.Main!;
        screenTopRight = mainCamera.ScreenToWorld(Screen.Size);
        screenBottomLeft = mainCamera.ScreenToWorld(Vector2.Zero);
        // A view 6 wide with margins of 0.6 and 6 columns gives (6 - 0.6) / 6 = 0.9. AddRow relies
        // on this value.
        gridCellSize.Value = (MathF.Abs(screenTopRight.X - screenBottomLeft.X) - gridOffset.X) / columns;
        groundYPosition = screenBottomLeft.Y + gridOffset.Z;
    }

    protected override void OnStarted() => AddRow(cellsAbove: 0);

    protected override void OnFrame()
    {
        if (isMovingRows)
            AdvanceMove();
        else if (!gridRows.Exists(HoldsLiveElement))
            RestartIfOver();

        // Tested again because the step above may just have ended the slide.
        if (!isMovingRows && Input.KeyPressed(Key.Space))
        {
            AddRow(cellsAbove: 1);
            StartMove();
        }
    }

    static bool HoldsLiveElement(IGridElement[] row) => Array.Exists(row, element => element.IsAlive);

    void AddRow(int cellsAbove)
    {
        var row = new IGridElement[columns];
        for (int column = 0; column < columns; column++)
        {
            var element = row[column] = TakeElement();
            // With the left edge at -3, margins of 0.6 and a cell of 0.9, the first centre is at
            // -3 + 0.3 + 0.45 = -2.25 and the next at -1.35. A row added one cell above the top
            // slides into the top place.
            element.Transform.Position = new(
                screenBottomLeft.X + gridOffset.X / 2 + Cell / 2 + Cell * column,
                screenTopRight.Y - Cell / 2 - gridOffset.Y + Cell * cellsAbove);
            // The row is not in the list yet, so the first gets health 1 and the second 2. Rows
            // without live blocks count too.
            element.Init(Cell, gridRows.Count + 1);
            element.Transform.Active = true;
            activeGridElements.Add(element);
        }
        gridRows.Insert(0, row);
    }

    IGridElement TakeElement() => inactiveGridElements.TryDequeue(out var pooled)
        ? pooled
        : SceneObject.Add(blockTemplate.Build().Hidden()).Require<IGridElement>();

    void StartMove()
    {
        (isMovingRows, moveTimer) = (true, 0);
        // After a restart, old entries may belong to pooled blocks, which the slide would
        // otherwise move.
        startPositions.Clear();
        targetPositions.Clear();
        foreach (var element in gridRows.SelectMany(row => row))
        {
            startPositions[element] = element.Transform.Position;
            targetPositions[element] = element.Transform.Position - new Vector2(0, Cell);
        }
    }

    void AdvanceMove()
    {
        moveTimer += Time.Delta;
        isMovingRows = moveTimer < moveDuration;
        // The last step uses exactly 1, so rows land on their targets however long the frame was.
        // A duration of zero ends the move at once, without a division.
        float progress = isMovingRows ? moveTimer / moveDuration : 1;
        foreach (var (element, start) in startPositions)
            element.Transform.Position = Maths.Lerp(start, targetPositions[element], progress);
        if (!isMovingRows)
            RestartIfOver();
    }

    void RestartIfOver()
    {
        // The newest row is first, so the last one with a live block is the lowest. With a cell of
        // 0.9 and the ground at -4, a live block centred at -3.2 ends the game, and one at -3.0
        // does not.
        if (gridRows.FindLast(HoldsLiveElement) is not { } lowest)
            Log.Info("No alive blocks left. Assuming restart should happen.");
        else if (!lowest.Any(element => element.IsAlive && groundYPosition >= element.Transform.Position.Y - Cell))
            return;

        Log.Info("Game Over! Restarting...");
        foreach (var element in gridRows.SelectMany(row => row))
        {
            element.Transform.Active = false;
            activeGridElements.Remove(element);
            inactiveGridElements.Enqueue(element);
        }
        // Emptied before the new row is added, so that its health starts at 1 again.
        gridRows.Clear();
        AddRow(cellsAbove: 0);
    }
}
