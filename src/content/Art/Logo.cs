/*
 * Builds the logo as a tree of scene objects: three numbered bricks, a trail of dots and the name
 * as a label. Each brick carries its own looping animator, which moves it about its place; the
 * rest stands still.
 */
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The game's name below three floating bricks and a ball on its way to them.</summary>
public static class Logo
{
    public const float Width = 800;
    public const float Height = 680;

    const float BrickSide = 176;
    const float FloatSeconds = 2.6f;
    const float FloatHeight = 9;
    const int TrailLength = 5;

    public static SceneObject Build() => new SceneObject("Logo").Sized(Width, Height).Holding(
    [
        Brick("8", Palette.Rose, new(-240, 150), degrees: 12, phase: 0),
        Brick("5", Palette.Orange, new(-15, 230), degrees: -6, phase: 0.33f),
        Brick("3", Palette.Mint, new(215, 135), degrees: -14, phase: 0.66f),
        .. Enumerable.Range(0, TrailLength).Select(TrailDot),
        Label("Bumpvale", 154).Sized(Width, 200).At(Anchor.Bottom, y: 20),
    ]);

    static SceneObject Brick(string number, Color color, Vector2 place, float degrees, float phase)
    {
        var brick = Icon(BoardArt.Brick, BrickSide, color).Holding(
            Icon(BoardArt.BrickLight, 27, Color.White.WithAlpha(0.25f)).At(Anchor.Top, y: -12),
            Label(number, 76, Palette.Night).Placed(AnchoredRect.Fill(top: 8)));
        brick.LocalRotation = degrees;

        AnimationState floating = new("Float", FloatSeconds, Pose) { Loops = true };
        return brick.With(new Animator { States = [floating], DefaultState = floating.Name });

        // Sets the whole position, so the place given to Brick takes effect only here. A sine over
        // a full turn has the same height at progress 0 and 1, so the loop does not jump. Phases a
        // third apart keep the bricks out of step.
        void Pose(float progress) => brick.Rect.AnchoredPosition =
            place + new Vector2(0, FloatHeight * MathF.Sin((progress + phase) * MathF.Tau));
    }

    /// <summary>
    /// Dot 0 is opaque and serves as the ball; dot 4 has an alpha of 0.28 and lies 112 to the left
    /// and 128 lower.
    /// </summary>
    static SceneObject TrailDot(int place) =>
        Icon(Shapes.Pill, 36, Palette.Ink.WithAlpha(1 - 0.18f * place)).At(Anchor.Centre, -28 * place, 68 - 32 * place);
}
