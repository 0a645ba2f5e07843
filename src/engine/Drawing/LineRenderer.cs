/*
 * Lists one pill for each pair of neighbouring points, so joints are covered by overlapping ends
 * and fewer than two points show nothing.
 */
namespace Bumpvale.Engine;

/// <summary>Shows a line with round ends through points of the world.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = 0.05f;

    internal override void Record(List<DrawCommand> commands, in DrawContext context)
    {
        for (int i = 1; i < Points.Count; i++)
        {
            var (from, step) = (Points[i - 1], Points[i] - Points[i - 1]);
            var placement = Matrix3x2.CreateRotation(MathF.Atan2(step.Y, step.X)) with { Translation = from };
            // Starts flat and grows on all sides: length 2 and width 0.05 span -0.025 to 2.025.
            var area = new Rect(0, 0, step.Length(), 0).Inflated(Width / 2);
            commands.Add(Command(Shapes.Pill, area, context) with { ToScreen = placement * context.View });
        }
    }
}
