/*
 * Assembles the prototype board: camera, screen edges, block grid, balls, aiming line, effects and
 * scenery. The managers hold no references to each other here; they are joined by shared variable
 * objects for the screen bounds, the cell size and the live blocks, and by one event about the
 * last grounded ball. Build creates the variables anew on each call, while the event is a static
 * shared asset. To take part in the exchange, a new component must be given the same instances.
 */
using Korvel.Events.Game_Events;
using KorvelSDK.Variables;
using Plinkara.Scripts;
using Plinkara.Scripts.Prototype;
using static Bumpvale.Content.BoardArt;

namespace Bumpvale.Content;

/// <summary>The small grid board that stands beside the game, for trying things out.</summary>
public static class PrototypeScene
{
    public const string Name = "prototype";

    /// <summary>
    /// Sprite, collider, trajectory and floor height all derive from this, so the drawn ball, its
    /// collisions and the predicted path agree.
    /// </summary>
    const float BallRadius = 0.12f;

    /// <summary>Where a resting ball touches the ground. The camera shows from -5 to 5.</summary>
    const float FloorY = -4.5f - BallRadius;

    /// <summary>More than any screen shows.</summary>
    const float FloorWidth = 40;

    /// <summary>
    /// Balls, their controller and the trajectory must all hold this one event, or a ball's landing
    /// would not reach the others.
    /// </summary>
    static readonly SharedAsset<TransformGameEvent> LastGroundedBallChanged =
        new(() => new() { Name = nameof(LastGroundedBallChanged) });

    /// <summary>
    /// Gravity is off, so a ball keeps a straight course between collisions. The sprite's side of
    /// 0.24 is the diameter that matches the collider's radius of 0.12.
    /// </summary>
    static readonly Template<TestBall> BallTemplate = new("Ball", () =>
        Shown(BoardArt.Ball, new(2 * BallRadius), BoardOrder.Ball).With(
            new Body { GravityScale = 0 },
            new CircleCollider { Radius = BallRadius },
            new TestBall { lastGroundedBallChanged = LastGroundedBallChanged }));

    public static IEnumerable<SceneObject> Build()
    {
        // The bounds go to the edges, the balls and the trajectory; the cell size and the block
        // collection go to the grid and the trajectory. Separate instances would leave a reader
        // with values that nobody updates.
        var (bounds, cell, blocks) = (new Vector4Variable(), new FloatVariable(), new IGridElementCollection());
        // Kept in a local because it is needed twice: as a component on the Trajectory object and
        // as the controller's reference to it.
        var aimLine = new LineRenderer
        {
            Color = Palette.Muted,
            Width = 0.035f,
            SortingOrder = BoardOrder.Preview,
        };
        return
        [
            new SceneObject("Camera").With(new Camera { Background = Palette.Board }),
            new SceneObject("Edges").With(new ScreenBoundsManager { screenBounds = bounds }),
            new SceneObject("Grid").With(new GridManager
            {
                gridOffset = new(0.1f, 1.5f, 0.3f),
                blockTemplate = PrototypeBlock.Template,
                gridCellSize = cell,
                activeGridElements = blocks,
            }),
            new SceneObject("Balls").With(new BallsController
            {
                ballTemplate = BallTemplate,
                screenBounds = bounds,
                lastGroundedBallChanged = LastGroundedBallChanged,
            }),
            new SceneObject("Trajectory").With(aimLine, new TrajectoryController
            {
                aimLine = aimLine,
                screenBounds = bounds,
                ballRadius = new() { _value = BallRadius },
                activeGridElements = blocks,
                cellSize = cell,
                lastGroundedBallChanged = LastGroundedBallChanged,
            }),
            new SceneObject("Effects").With(new GraphicEffectsContainer()),
            Scenery(),
        ];
    }

    /// <summary>
    /// With FloorY at -4.62, the ground strip of height 1 is centred at -5.12, so its top edge lies
    /// at -4.62 and it reaches below the camera's view. The thin line is centred 0.01 below FloorY
    /// for the same reason: half its height of 0.02 puts its top edge level with the ground's.
    /// </summary>
    static SceneObject Scenery() => new SceneObject("Scenery").Holding(
        // Balls turn at the screen's lower edge; the ground hides the last of their way there.
        Shown(Chip, new(FloorWidth, 1), BoardOrder.Effect, Palette.Night).PutAt(0, FloorY - 0.5f),
        Shown(Chip, new(FloorWidth, 0.02f), BoardOrder.Effect + 1, Palette.Muted).PutAt(0, FloorY - 0.01f),
        Words(Localized.Caption("txt_prototype_title", 72)).PutAt(0, 4.55f),
        Words(Widgets.Column(
            8,
            Localized.Caption("txt_prototype_aim", 40, Palette.Muted, FontWeight.Medium),
            Localized.Caption("txt_prototype_space", 40, Palette.Muted, FontWeight.Medium))).PutAt(0, 3.95f));

    /// <summary>
    /// Gives the title and the hints the same canvas settings, so that their font sizes stay
    /// comparable.
    /// </summary>
    static SceneObject Words(SceneObject content) => WorldCanvas(192, BoardOrder.Lines, content);
}
