namespace Bumpvale.Engine;

/// <summary>A renderer that fills its object's rectangle, and that the pointer can land on.</summary>
public abstract class Graphic : Renderer
{
    private protected Graphic() { }

    /// <summary>Whether the pointer stops here, however transparent the graphic is. Images do so by default.</summary>
    public bool BlocksPointer { get; set; }
}

/// <summary>How an image shows less than all of itself.</summary>
public enum FillMethod
{
    /// <summary>The sprite is not cut, though it may follow the amount itself, as <see cref="Shapes.Ring"/> does.</summary>
    None,
    Horizontal,
    Vertical,
    Clockwise,
}

/// <summary>Shows a sprite, or without one a plain rectangle, in its object's rectangle.</summary>
public sealed class Image : Graphic
{
    public Image() => BlocksPointer = true;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    internal override void Record(List<DrawCommand> commands, in DrawContext context)
    {
        var command = Command(Sprite ?? Shapes.Square, SceneObject.Rect.Bounds, context);
        if (FillAmount > 0 && command.Tint.A > 0)
            commands.Add(command with { FillMethod = FillMethod, FillAmount = FillAmount });
    }
}
