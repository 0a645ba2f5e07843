/*
 * Builds the part of the board that the player controls. The launcher aims and previews the path,
 * the character shows the main ball with the count of balls, and the volley object holds the
 * handlers for shooting, dragging and fast-forward. Launcher and character start at the same
 * point, one ball radius above the floor. The Ball template serves both the volley and the
 * character, and a ball's look is a separate child made by Skin.
 */
using Plinkara.Scripts;
using static Bumpvale.Content.BoardArt;
using static Bumpvale.Content.BoardLayout;

namespace Bumpvale.Content;

/// <summary>The launcher with its preview, the balls, and the controls of a volley.</summary>
public static class LauncherSetup
{
    /// <summary>
    /// Canvas units to one world unit, which makes the count's label 330 / 425, about 0.78, wide.
    /// AvailableBallsText gets the same number as its offset, so both follow a change here.
    /// </summary>
    const float LabelUnits = 425;

    public static readonly Template<Ball> Ball = new("Ball", () =>
    {
        // Made first because the object carries it and the Ball component refers to it; the two
        // must be the same body. The collider, by contrast, sits on the skin child and is fetched
        // from there by Out. Only that child is scaled, to 0.2, the ball's diameter.
        var body = new Body { Kind = BodyKind.Kinematic, GravityScale = 0, Mass = 1 };
        return new SceneObject().Holding(Skin().Out(out Collider collider)).With(
            new Tag { value = Tag.BALL },
            body,
            new Ball
            {
                rigidBody = body,
                coll = collider,
                velocity = 550,
                pointerReturnVelocity = 12,
                _mainBallSpriteChanged = BoardAssets.MainBallSpriteChanged,
            });
    });

    /// <summary>
    /// Starts with no length. The pivot at the bottom makes a segment grow away from its starting
    /// point when it is given a height.
    /// </summary>
    static readonly Template<SpriteRenderer> Segment = new("Segment", () =>
        Shown(Dots, new(0.075f, 0), BoardOrder.Preview, Palette.Ink.WithAlpha(0.75f))
            .Set<SpriteRenderer>(dots => dots.Pivot = Anchor.Bottom));

    /// <summary>The child of a ball that is seen and that bounces, in the default look.</summary>
    public static SceneObject Skin() =>
        new SceneObject(BoardArt.Ball.Name) { Layer = BoardLayers.Balls, LocalScale = new(2 * BallRadius) }.With(
            new BallSprite(),
            new SpriteRenderer { Sprite = BoardArt.Ball, Size = Vector2.One, SortingOrder = BoardOrder.Ball },
            new CircleCollider());

    /// <summary>
    /// The order of the children matters: the marker below the ball count has to exist before
    /// FastForward takes it, and the trigger that comes out of FastForward is then handed to the
    /// ShootHandler, its object to the prompt. The marker lies at -3.95, under the count, which is
    /// centred at -3.73.
    /// </summary>
    internal static SceneObject Build() => new SceneObject("Volley")
        .Holding(
            Launcher(),
            Character(),
            new SceneObject("Balls").With(new BallsContainer()),
            new SceneObject("BelowBallCount").PutAt(0, Floor - 0.45f).As(out var marker),
            Widgets.ScreenCanvas(
                "VolleyControls", ScreenOrder.VolleyControls, FastForward(marker).Out(out PointerTrigger fastForward)))
        .With(
            new ShootHandler { _fastForvardTrigger = fastForward },
            new FastForwardPrompt { _control = fastForward.SceneObject },
            new DragHandler(),
            new StuckFixer());

    /// <summary>
    /// The arrow starts hidden and is handed to the Arrow component, the marker to the trajectory
    /// controller as the end of its line. Pointer and controller share the Aiming settings, which
    /// the bounce bonus also receives, so a change to them reaches all three.
    /// </summary>
    static SceneObject Launcher() => new SceneObject("Launcher")
        .PutAt(0, LauncherY)
        .Holding(
            Shown(BoardArt.Arrow, new(0.3f), BoardOrder.Ball).PutAt(0, 0.32f).Hidden().As(out var arrow),
            Shown(Marker, new(0.27f), BoardOrder.Ball).As(out var marker))
        .With(
            // The ball flies to meet the launcher, so only a quick slide ends near where it came down.
            new Pointer { _pointerSettings = BoardAssets.Aiming, moveToPointerVelocity = 80 },
            new Arrow { isActive = BoardAssets.IsAiming, _arrowTransform = arrow },
            new BumpvaleTrajectoryController
            {
                _layerDetection = BoardLayers.PreviewMask,
                _segmentTemplate = Segment,
                _endLineImage = marker,
                _mainBallSpriteChanged = BoardAssets.MainBallSpriteChanged,
                _pointerSettings = BoardAssets.Aiming,
            });

    /// <summary>
    /// The main ball is an ordinary one from the template, built on the spot with its body switched
    /// off. It moves with its parent, as does the count 0.33 below it.
    /// </summary>
    static SceneObject Character() => new SceneObject("Character")
        .PutAt(0, LauncherY)
        .With(new Character())
        .Holding(
            new SceneObject(Tag.MAINBALL)
                .With(new Tag { value = Tag.MAINBALL }, new MainBall())
                // With a body it would collect the bonuses that pass it.
                .Holding(Ball.Build().Set<Body>(body => body.Enabled = false)),
            WorldCanvas(
                LabelUnits,
                BoardOrder.Ball,
                Widgets.Label("x1", 100).Sized(330, 125).With(new AvailableBallsText { offsetToScreen = LabelUnits }))
                .PutAt(0, -0.33f));

    // The outer rectangle takes whatever height the screen leaves; the pill that is seen keeps its own.
    static SceneObject FastForward(SceneObject marker) => Widgets.Clickable(null, Color.Clear)
        .Named("FastForward")
        .Placed(new() { AnchorMin = Anchor.Bottom, AnchorMax = Anchor.Bottom, AnchoredPosition = new(0, 230) })
        .Sized(220, 100)
        .With(new PointerTrigger(), new FastForwardButtonPosSetter { pos = 0.65f, posBottom = marker })
        .Holding(
            Widgets.Box(Palette.Panel, 50).Placed(new()).Sized(220, 100),
            Widgets.Icon(Icons.FastForward, 56, Palette.Ink))
        .Hidden();
}
