using static Plinkara.Scripts.RowObject;

namespace Plinkara.Scripts;

/// <summary>An entry of the pool that rows are drawn from. Without a template it stands for an empty cell.</summary>
public sealed record RowObjectAndItsSpawnProbability(Template<RowObject>? rowObject, int spawnProbability);

/// <summary>The template from which a saved cell of this kind is rebuilt.</summary>
public sealed record ObjectDictItem(ObjectType type, Template<RowObject> template);

/// <summary>Knows the grid and builds its rows: random ones, scripted ones and saved ones.</summary>
public sealed class RowsGenerator : Published<RowsGenerator>
{
    // In units. Rounding leaves a row that has made its steps about this far from the computed place.
    const float GridTolerance = 0.001f;

    public int numberOfBrickPerRow = 7;
    public float spaceBetweenEachBrick = 0.05f;
    public required Template<Row> rowTemplate;
    public required Template<RowObject> brickTemplate;
    public required Template<RowObject> plusBonus;
    public required Template<RowObject> bounceBonus;
    public required RowObjectAndItsSpawnProbability[] rowObjectsAndTheirSpawnProbabilities;
    public required ObjectDictItem[] templates;

    /// <summary>The anchor below which the tutorial's rows are placed.</summary>
    public required SceneObject _posSpawn;

    public Vector2 calculatedBrickScale { get; private set; }

    public float brickSideSize =>
        (GameBounds.instance.GetWidth() - spaceBetweenEachBrick * (numberOfBrickPerRow + 1)) / numberOfBrickPerRow;

    /// <summary>From one column to the next, and one step down.</summary>
    public float Pitch => brickSideSize + spaceBetweenEachBrick;

    float EntryY => GameBounds.instance.TopLeftCorner.Y - brickSideSize / 2 - spaceBetweenEachBrick;

    public float GetPosXForPlace(int column) =>
        GameBounds.instance.TopLeftCorner.X + brickSideSize / 2 + spaceBetweenEachBrick + Pitch * column;

    /// <summary>How far a line of the tutorial lies below <see cref="_posSpawn"/>.</summary>
    public float GetPosYForPlace(int line) => Pitch * line + brickSideSize / 2 - spaceBetweenEachBrick / 2;

    /// <summary>The height at which a row that was on its way down at <paramref name="y"/> comes to rest.</summary>
    public float RestingY(float y)
    {
        float onGrid = EntryY - Pitch * MathF.Ceiling((EntryY - y - GridTolerance) / Pitch);
        return MathF.Abs(onGrid - y) <= GridTolerance ? y : onGrid;
    }

    /// <summary>A row at the top with one extra ball, and a draw from the pool in every other column.</summary>
    public Row GenerateRow()
    {
        var row = CreateRow(EntryY);
        int plusColumn = Chance.Game.Range(0, numberOfBrickPerRow);
        for (int column = 0; column < numberOfBrickPerRow; column++)
        {
            if ((column == plusColumn ? plusBonus : GetObjectToSpawn()) is { } template)
                AddCell(row, template, GetPosXForPlace(column));
        }
        return row;
    }

    /// <summary>A row of the tutorial's map on this line; past the map's end, a random row.</summary>
    public Row GenerateRowTutorial(int rowId, int line) => rowId < TutorialMap.RowCount
        ? GenerateRowParams(TutorialController.instance.GetMap(rowId), _posSpawn.Position.Y - GetPosYForPlace(line))
        : GenerateRow();

    public Row GenerateRowParams(BlockSaveable[]? blocks, float posy)
    {
        var row = CreateRow(posy);
        foreach (var block in (blocks ?? []).Where(block => !block.IsEmpty()))
        {
            if (GetTemplate(block.type) is { } template)
                AddCell(row, template, block.posx).brickComponent?.SetLife(block.hp, block.isDouble);
            else
                Log.Info($"NULL {block.type}");
        }
        return row;
    }

    public Template<RowObject>? GetObjectToSpawn() => ItemPicker<Template<RowObject>>.Pick(
        [.. rowObjectsAndTheirSpawnProbabilities.Select(entry => (entry.rowObject, entry.spawnProbability))]);

    public Template<RowObject>? GetTemplate(ObjectType type) =>
        Array.Find(templates, item => item.type == type)?.template ??
        rowObjectsAndTheirSpawnProbabilities.Select(entry => entry.rowObject)
            .FirstOrDefault(template => template?.Sample.objectType == type);

    /// <summary>Adds a row, off the grid, that holds one bounce bonus in the middle.</summary>
    public void SpawnBounceBonusAtCenterX(float y)
    {
        var row = CreateRow(y);
        AddCell(row, bounceBonus, x: 0);
        RowsManager.instance.rows.Add(row);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var brick = brickTemplate.SampleObject;
        float spriteWidth = brick.Require<Brick>().spriteRenderer.Bounds.Width;
        calculatedBrickScale = new(brickSideSize * brick.LocalScale.X / spriteWidth);
    }

    Row CreateRow(float y) => rowTemplate.Instantiate(SceneObject, rowTemplate.SampleObject.Position with { Y = y });

    RowObject AddCell(Row row, Template<RowObject> template, float x)
    {
        var cell = template.Build();
        cell.LocalScale = calculatedBrickScale;
        cell.LocalPosition = new(x - row.SceneObject.Position.X, 0);
        row.rowObjects.Add(row.SceneObject.Add(cell).Require<RowObject>());
        return row.rowObjects[^1];
    }
}
