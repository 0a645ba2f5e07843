namespace Plinkara.Scripts;

/// <summary>What every cell of the board has in common: its kind and its row.</summary>
public sealed class RowObject : Component
{
    /// <summary>Set by a bonus that has fired and lasts for the rest of the turn.</summary>
    public bool hasToBeDestroyedAtNextRowMoveDown;

    /// <summary>The numbers are those of the saved game.</summary>
    public enum ObjectType
    {
        BRICK = 0,
        PLUS = 1,
        COIN = 2,
        HORIZONTALBONUS = 3,
        VERTICALBONUS = 4,
        BOUNCEBONUS = 5,
        NONE = 6,
    }

    public Row parentRow => field ??= GetInParents<Row>()!;

    public Brick? brickComponent => field ??= Get<Brick>();

    public PlusBonus? plusComponent => Get<PlusBonus>();

    public Coin? coinComponent => Get<Coin>();

    public HorizontalBonus? horizontalBonusComponent => Get<HorizontalBonus>();

    public VerticalBonus? verticalBonusComponent => Get<VerticalBonus>();

    public BounceBonus? bounceBonusComponent => Get<BounceBonus>();

    /// <summary>Told by the components beside this one, so it also holds for a template's sample.</summary>
    public ObjectType objectType => this switch
    {
        { bounceBonusComponent: not null } => ObjectType.BOUNCEBONUS,
        { verticalBonusComponent: not null } => ObjectType.VERTICALBONUS,
        { horizontalBonusComponent: not null } => ObjectType.HORIZONTALBONUS,
        { coinComponent: not null } => ObjectType.COIN,
        { plusComponent: not null } => ObjectType.PLUS,
        { brickComponent: not null } => ObjectType.BRICK,
        _ => ObjectType.NONE,
    };

    /// <summary>The cell has left its row, though its object may last until the end of the frame.</summary>
    public bool IsRemoved { get; private set; }

    public void DestroySelf()
    {
        IsRemoved = true;
        parentRow.rowObjects.Remove(this);
        SceneObject.Destroy();
    }

    public BlockSaveable GetSaveData() =>
        new(brickComponent?.life ?? 0, brickComponent?.IsDoubleLife ?? false, SceneObject.Position.X, objectType);

    protected override void OnCreate()
    {
        // The trajectory preview stops only at what turns a ball.
        if (objectType is not (ObjectType.BRICK or ObjectType.BOUNCEBONUS))
            SceneObject.Layer = Physics.IgnoreCastsLayer;
    }
}
