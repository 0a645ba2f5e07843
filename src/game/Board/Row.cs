namespace Plinkara.Scripts;

/// <summary>One row of cells. It steps down when it is told to, and removes itself once it is empty.</summary>
public sealed class Row : Component
{
    /// <summary>In units a second.</summary>
    public float moveDownVelocity = 1.5f;

    Routine? movingRoutine;
    Vector2 _destination;

    /// <summary>In the order of insertion. A cell leaves through <see cref="RowObject.DestroySelf"/>.</summary>
    public List<RowObject> rowObjects { get; } = [];

    public bool isScrollingDown => movingRoutine is { IsRunning: true };

    /// <summary>The row has left the board, though its object may still be finishing a descent.</summary>
    public bool isDestroyed { get; private set; }

    /// <summary>Where the row stands or, while it descends, where it will.</summary>
    public Vector2 RestingPlace => isScrollingDown ? _destination : SceneObject.Position;

    public Vector2 GetTargetPosition() => RestingPlace - new Vector2(0, RowsGenerator.instance.Pitch);

    /// <summary>Removes the bonuses that have fired and starts the descent by one step.</summary>
    public void MoveDownRun()
    {
        foreach (var cell in rowObjects.FindAll(cell => cell.hasToBeDestroyedAtNextRowMoveDown))
            cell.DestroySelf();

        _destination = GetTargetPosition();
        if (!isScrollingDown)
            movingRoutine = StartRoutine(Descend());
    }

    /// <summary>Takes the row off the board at once; its object goes when its descent has ended.</summary>
    public void DestroyThisRow()
    {
        isDestroyed = true;
        RowsManager.instance.rows.Remove(this);
        if (!isScrollingDown)
        {
            SceneObject.Destroy();
            return;
        }

        // On its last way down it must neither stop a ball nor end the game that goes on without it.
        foreach (var collider in SceneObject.GetAllInChildren<Collider>())
            collider.Enabled = false;
    }

    public RowSaveable GetSaveData() =>
        new([.. rowObjects.Select(cell => cell.IsAlive() ? cell.GetSaveData() : default)], RestingPlace.Y);

    public RowObject? GetBlockOfType(RowObject.ObjectType type) => rowObjects.Find(cell => cell.objectType == type);

    public bool ContainsBrick() => GetBlockOfType(RowObject.ObjectType.BRICK) is not null;

    protected override void OnCreate() => StartRoutine(RemoveWhenEmpty());

    IEnumerator<Wait> Descend()
    {
        while (SceneObject.Position != _destination)
        {
            SceneObject.Position = Maths.MoveTowards(SceneObject.Position, _destination, moveDownVelocity * Time.Delta);
            yield return Wait.Frame;
        }

        if (isDestroyed)
            SceneObject.Destroy();
    }

    IEnumerator<Wait> RemoveWhenEmpty()
    {
        // A row that was restored without a cell goes after one descent: it would count as the lowest row for ever.
        yield return Wait.Until(() => rowObjects.Count > 0 || isScrollingDown);
        yield return Wait.Until(() => rowObjects.Count == 0 && !isScrollingDown);
        DestroyThisRow();
    }
}
