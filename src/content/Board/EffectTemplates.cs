/*
 * Defines the templates of the rising "+1" labels and of the chips that fly off a brick. Rising
 * builds both labels, which differ only in component and colour, and one animation moves, grows
 * and fades them. The chips get their colour and number from CellTemplates when a brick is hit.
 */
using Plinkara.Scripts;

namespace Bumpvale.Content;

/// <summary>The board's short-lived effects.</summary>
public static class EffectTemplates
{
    const float LabelSeconds = 0.8f;
    const float ChipSeconds = 0.55f;

    public static readonly Template<BallPlus1> BallPlusOne =
        new("BallPlus1", () => Rising(new BallPlus1(), Palette.Ink));

    public static readonly Template<CoinPlus1> CoinPlusOne =
        new("CoinPlus1", () => Rising(new CoinPlus1(), Palette.Gold));

    public static readonly Template<HitParticle> Chips = new("HitParticle", () => new SceneObject().With(
        new HitParticle { time = ChipSeconds },
        new ParticleEmitter
        {
            Sprite = BoardArt.Chip,
            SortingOrder = BoardOrder.Effect,
            LifeSeconds = ChipSeconds,
            Radius = 0.4f,
            Speed = (1.2f, 3.2f),
            Size = (0.06f, 0.13f),
            Gravity = new(0, -7),
        }));

    static SceneObject Rising(PlusLabel label, Color color)
    {
        // The same length as the animation below, so that the label has just faded out when its
        // time is up.
        label.destroyTime = LabelSeconds;
        var words = Widgets.Label("+1", 34, color).Sized(160, 50).Out(out Text text);
        var canvas = BoardArt.WorldCanvas(100, BoardOrder.Effect, words);
        var sparks = new ParticleEmitter
        {
            Color = color,
            SortingOrder = BoardOrder.Effect,
            BurstCount = 10,
            LifeSeconds = 0.35f,
            Speed = (1, 1.8f),
            Size = (0.05f, 0.09f),
        };
        AnimationState rise = new("Rise", LabelSeconds, t =>
        {
            canvas.LocalPosition = new(0, 0.55f * Ease.Out(t));
            // The words reach full size in the first quarter, 0.2 seconds, while the canvas goes
            // on rising.
            words.LocalScale = new(Ease.OutBack(Maths.Clamp01(4 * t)));
            // The bounds are reversed to fade out: 1 at t = 0.55, 0.5 at 0.775 and 0 at the end.
            text.Alpha = Maths.InverseLerp(1, 0.55f, t);
        });
        return new SceneObject().Holding(canvas)
            .With(label, sparks, new Animator { States = [rise], DefaultState = rise.Name });
    }
}
