using Plinkara.Scripts;
using static Bumpvale.Content.BoardArt;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The interactive tutorial's message and its hand.</summary>
static class TutorialPrompts
{
    const float HandHeight = 0.95f;
    const float TiltDegrees = 22;

    // Hanging down to the line, the hand leans less, and its fingertip rests this many units above the line's middle.
    const float TraceTiltDegrees = 12;
    const float TraceHeight = 0.1f;
    const float MirroredBeyondX = 1.2f;
    const int HandOrder = BoardOrder.Effect + 2;

    /// <summary>Fits the playfield's top row, which is empty between turns. The pointer passes through.</summary>
    public static SceneObject Message() => Icon(Shapes.Rounded(36), 0, Palette.Ink)
        .Named("TutorialMessage")
        .Sized(1000, 112)
        .At(Anchor.Top, 0, -20)
        .Holding(Label("", 46, Palette.Night).Placed(AnchoredRect.Fill(left: 36, right: 36)))
        .With(new FadeOnEnable())
        .Hidden();

    public static SceneObject Build(SceneObject message, SceneObject bottomLine) => new SceneObject("Tutorial")
        .Holding(Hand(bottomLine).Out(out HandPointer hand))
        .With(
            new TutorialController
            {
                isTutorialActive = ScreenAssets.IsTutorialActive,
                panelTutorialUi = message,
                _textTutorial = message.GetInChildren<Text>()!,
                hand = hand,
            },
            new TutorialElements());

    static SceneObject Hand(SceneObject bottomLine)
    {
        var hand = new SceneObject("Hand");
        var size = ScreenArt.Hand.Size * HandHeight / ScreenArt.Hand.Size.Y;
        var finger = Shown(ScreenArt.Hand, size, HandOrder).Out(out SpriteRenderer fingerArt);
        var ripple = Shown(ScreenArt.Ripple, Vector2.One, HandOrder - 1).Out(out SpriteRenderer rippleArt);
        var line = Shown(Shapes.Square, new(BoardLayout.Width, 0.06f), HandOrder - 1, Palette.Rose)
            .Out(out SpriteRenderer lineArt);
        fingerArt.Pivot = ScreenArt.Fingertip;
        AnimationState[] states =
        [
            new("Idle", 1, _ => Pose(Vector2.Zero, opacity: 0)),
            new("Aim", 2.8f, Aim) { Trigger = "01", Loops = true },
            new("Point", 0.9f, Point) { Trigger = "02", Loops = true },
            new("Line", 2, Trace) { Trigger = "03", Loops = true },
        ];
        return hand.Holding(line, ripple, finger).With(
            new Animator { States = states, DefaultState = "Idle" }, new HandPointer { bottomLine = bottomLine });

        // Comes down, swings to both sides while it holds, and lets go.
        void Aim(float progress)
        {
            float held = Maths.Clamp01(MathF.Min(progress, 0.95f - progress) / 0.12f);
            float swing = 1.1f * MathF.Sin(Ease.InOut(Maths.InverseLerp(0.15f, 0.8f, progress)) * MathF.Tau);
            Pose(new(swing, 0), opacity: Maths.Clamp01(3 * held), lift: 1 - held);
            Ripple(new(swing, 0), size: 0.55f * held, opacity: held);
        }

        void Point(float progress)
        {
            Pose(new Vector2(0.14f, -0.2f) * (1 + Ease.ThereAndBack(progress)));
            Ripple(Vector2.Zero, size: 0.6f + 0.6f * progress, opacity: 1 - progress);
        }

        // From above the line, so that it never hides the count of balls below it.
        void Trace(float progress)
        {
            Pose(new(Maths.Lerp(-2.4f, 1.8f, Ease.InOut(progress)), TraceHeight), fromAbove: true);
            lineArt.Alpha = 0.55f - 0.45f * MathF.Cos(3 * MathF.Tau * progress);
        }

        void Pose(Vector2 tip, float opacity = 1, float lift = 0, bool fromAbove = false)
        {
            // Near the right wall it comes from the left, to stay on the screen.
            var mirror = new Vector2(hand.Position.X > MirroredBeyondX ? -1 : 1, 1);
            finger.LocalPosition = tip * mirror;
            finger.LocalScale = (1 + 0.25f * lift) * mirror;
            finger.LocalRotation = (fromAbove ? 180 - TraceTiltDegrees : TiltDegrees) * mirror.X;
            (fingerArt.Alpha, rippleArt.Alpha, lineArt.Alpha) = (opacity, 0, 0);
        }

        void Ripple(Vector2 place, float size, float opacity) =>
            (ripple.LocalPosition, ripple.LocalScale, rippleArt.Alpha) = (place, new(size), opacity);
    }
}
