/*
 * Assembles the playfield as one tree of scene objects: walls, background, losing line, managers,
 * rows, launcher and effects. Build fixes the order in which the parts are made and held, and the
 * private methods each return one branch. Positions and sizes derive from BoardLayout, while the
 * components are linked by references set here and by the channels of BoardAssets.
 */
using Kestrun.Scripts.AddOns;
using Plinkara.Scripts;
using static Bumpvale.Content.BoardArt;
using static Bumpvale.Content.BoardLayout;
using static Plinkara.Scripts.RowObject;

namespace Bumpvale.Content;

/// <summary>The playfield and everything that plays on it.</summary>
public static class BoardSetup
{
    /// <summary>
    /// Colliders this thick are centred half of it outside the edge they guard, so that their inner
    /// faces lie exactly on it. The losing line does the same: its centre is at -4.38 and its upper
    /// face at LosingY, -3.38.
    /// </summary>
    const float WallThickness = 2;
    const float Height = Top - Floor;

    // Just above the floor, so that the smaller bonus cells reach it with the same step as the bricks.
    const float LosingY = Floor + 0.12f;

    /// <summary>The walls come first: the rest measures them as it is created.</summary>
    internal static SceneObject Build() => new SceneObject("Board").Holding(
        Walls(),
        Background(),
        new SceneObject("BottomLine")
            .PutAt(0, LosingY - WallThickness / 2)
            .With(new BoxCollider { Size = new(Width, WallThickness), IsTrigger = true }, new GameOverBound()),
        new SceneObject("Game").With(
            new GameManager { gameStarted = BoardAssets.GameStarted },
            new ScoreHandler { ScoreChanged = BoardAssets.ScoreChanged },
            new ShareManager()),
        GameSounds.Manager(),
        Rows(),
        LauncherSetup.Build(),
        new SceneObject("Effects").With(new GraphicEffectsContainer()));

    /// <summary>
    /// The same five objects are both named in GameBounds and held as children. For the left wall
    /// the centre is -2.8 - 1 = -3.8, which puts its inner face at -2.8, the playfield's edge.
    /// </summary>
    static SceneObject Walls()
    {
        const float Reach = WallThickness / 2;
        // The side walls are 7.1 + 8 = 15.1 tall and the level ones 5.6 + 4 = 9.6 wide, so they
        // overlap at the corners and leave no gap for a ball.
        var upright = new Vector2(WallThickness, Height + 4 * WallThickness);
        var level = new Vector2(Width + 2 * WallThickness, WallThickness);
        var bounds = new GameBounds
        {
            leftBound = Wall("Left", upright).PutAt(-Width / 2 - Reach, 0),
            rightBound = Wall("Right", upright).PutAt(Width / 2 + Reach, 0),
            uppderBound = Wall("Top", level).PutAt(0, Top + Reach),
            bottomBound = Wall("Floor", level, BoardLayers.Floor).PutAt(0, Floor - Reach).With(new BottomBound()),
            bottomSafe = new SceneObject("BottomSafe").PutAt(0, Floor - 0.72f),
        };
        return new SceneObject("Walls")
            .With(new Tag { value = Tag.BOUNDS }, bounds)
            .Holding(bounds.leftBound, bounds.rightBound, bounds.uppderBound, bounds.bottomBound, bounds.bottomSafe);

        // The floor is the one wall that passes a layer of its own; the others stay on layer 0.
        static SceneObject Wall(string name, Vector2 size, int layer = 0) =>
            new SceneObject(name) { Layer = layer }.With(new BoxCollider { Size = size });
    }

    /// <summary>
    /// The field's centre is at 0.05, not 0, because Top and Floor are not symmetric. Holding has
    /// to come before With, as it assigns the renderer that the ColorsManager takes.
    /// </summary>
    static SceneObject Background() => new SceneObject("Background")
        .Holding(
            Shown(Shapes.Square, new(Width, Height), BoardOrder.Background, Palette.Board)
                .PutAt(0, Floor + Height / 2)
                .Out(out SpriteRenderer field),
            Shown(Shapes.Square, new(Width, 0.025f), BoardOrder.Lines, Palette.Muted.WithAlpha(0.6f))
                .Named("FloorLine")
                .PutAt(0, Floor - 0.0125f))
        .With(new ColorsManager
        {
            _background = field,
            _scoreChanged = BoardAssets.ScoreChanged,
            _colorsSettings = BoardAssets.Colors,
        });

    static SceneObject Rows()
    {
        // Made ahead of the tree because one instance is needed twice: as a component of the rows
        // and as the manager that PK_StopBounceWhenComplete refers to. The spawn numbers below add
        // up to 100, so a change to one should be balanced in another; the entry without a
        // template takes 39 of them.
        var manager = new RowsManager();
        return new SceneObject("Rows")
            .Holding(new SceneObject("TutorialAnchor").PutAt(0, Top - 1.5f * Gap).As(out var anchor))
            .With(
                new RowsGenerator
                {
                    numberOfBrickPerRow = Columns,
                    spaceBetweenEachBrick = Gap,
                    rowTemplate = CellTemplates.Row,
                    brickTemplate = CellTemplates.Brick,
                    plusBonus = CellTemplates.Plus,
                    bounceBonus = CellTemplates.Bounce,
                    _posSpawn = anchor,
                    rowObjectsAndTheirSpawnProbabilities =
                    [
                        new(CellTemplates.Brick, 46),
                        new(null, 39),
                        new(CellTemplates.Coin, 8),
                        new(CellTemplates.RowLaser, 3),
                        new(CellTemplates.ColumnLaser, 2),
                        new(CellTemplates.Bounce, 2),
                    ],
                    templates = [new(ObjectType.PLUS, CellTemplates.Plus)],
                },
                manager,
                new PK_StopBounceWhenComplete { _manager = manager });
    }
}
