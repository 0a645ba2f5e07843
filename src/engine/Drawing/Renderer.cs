namespace Bumpvale.Engine;

/// <summary>A component that shows something.</summary>
public abstract class Renderer : Component
{
    private protected Renderer() { }

    public Color Color { get; set; } = Color.White;

    /// <summary>A further opacity, for effects that must leave <see cref="Color"/> alone.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Higher is drawn later. Below a canvas it does not count: there the order is that of the tree.</summary>
    public int SortingOrder { get; set; }

    internal abstract void Record(List<DrawCommand> commands, in DrawContext context);

    private protected DrawCommand Command(IDrawable drawable, Rect area, in DrawContext context) => new(
        drawable,
        area,
        SceneObject.LocalToWorld * context.View,
        Color.WithAlpha(Color.A * Alpha) * context.Tint,
        context.Clip);
}
