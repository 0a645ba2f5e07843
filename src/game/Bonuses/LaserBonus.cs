namespace Plinkara.Scripts;

/// <summary>Hits a whole line of bricks at every touch, until the rows next move.</summary>
public abstract class LaserBonus : BonusCell
{
    public LaserEffect laserEffect { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        laserEffect = SceneObject.Require<LaserEffect>();
    }

    protected override void OnTouched(Ball ball)
    {
        foreach (var cell in CellsInLine())
            cell.brickComponent?.TakeDamage();

        laserEffect.TriggerLaserEffect();
        rowObject.hasToBeDestroyedAtNextRowMoveDown = true;
        SoundsManager.instance.PlayLaserAudio();
    }

    protected abstract IEnumerable<RowObject> CellsInLine();
}

/// <summary>The laser along its row.</summary>
public sealed class HorizontalBonus : LaserBonus
{
    protected override IEnumerable<RowObject> CellsInLine() => rowObject.parentRow.rowObjects;
}

/// <summary>The laser along its column, whose cells all have the very same x.</summary>
public sealed class VerticalBonus : LaserBonus
{
    protected override IEnumerable<RowObject> CellsInLine() =>
        RowsManager.instance.Cells.Where(cell => cell.SceneObject.Position.X == SceneObject.Position.X);
}
