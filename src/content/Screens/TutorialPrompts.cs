using Plinkara.Scripts;
using static Bumpvale.Content.BoardArt;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The interactive tutorial's message and its hand.</summary>
static class TutorialPrompts
{
    const float HandHeight = 0.95f;
    const int HandOrder = BoardOrder.Effect + 2;

    /// <summary>Fits the top row of the playfield, which is empty between turns. The pointer passes through it.</summary>
    public static SceneObject Message() => Icon(Shapes.Rounded(36), 0, Palette.Ink)
        .Named("TutorialMessage")
        .Sized(1020, 124)
        .At(Anchor.Top, 0, -14)
        .Holding(Label("", 44, Palette.Night).Placed(AnchoredRect.Fill(28, 6, 28, 6)).Set<Text>(text => text.Wraps = true))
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
        return new SceneObject("Hand")
            .Holding(line, ripple, finger)
            .With(new Animator { States = states, DefaultState = "Idle" }, new HandPointer { bottomLine = bottomLine });

        // Comes down, swings to both sides while it holds, and lets go.
        void Aim(float progress)
        {
            float held = Maths.Clamp01(MathF.Min(progress, 0.95f - progress) / 0.12f);
            float swing = 1.1f * MathF.Sin(Ease.InOut(Maths.InverseLerp(0.15f, 0.8f, progress)) * MathF.Tau);
            Pose(new(swing, 0), opacity: Maths.Clamp01(3 * held), lift: 1 - held);
            (rippleArt.Alpha, ripple.LocalScale, ripple.LocalPosition) = (held, new(0.55f * held), new(swing, 0));
        }

        void Point(float progress)
        {
            Pose(new Vector2(0.14f, -0.2f) * (1 + Ease.ThereAndBack(progress)));
            (rippleArt.Alpha, ripple.LocalScale, ripple.LocalPosition) = (1 - progress, new(0.6f + 0.6f * progress), default);
        }

        void Trace(float progress)
        {
            Pose(new(Maths.Lerp(-2.2f, 2.2f, Ease.InOut(progress)), 0));
            lineArt.Alpha = 0.55f - 0.45f * MathF.Cos(3 * MathF.Tau * progress);
        }

        void Pose(Vector2 tip, float opacity = 1, float lift = 0)
        {
            (finger.LocalPosition, finger.LocalScale, finger.LocalRotation) = (tip, new(1 + 0.25f * lift), 22);
            (fingerArt.Alpha, rippleArt.Alpha, lineArt.Alpha) = (opacity, 0, 0);
        }
    }
}
