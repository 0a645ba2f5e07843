namespace Bumpvale.Engine;

/// <summary>Shows a sprite in the world.</summary>
public sealed class SpriteRenderer : Renderer
{
    Vector2? _size;

    public Sprite? Sprite { get; set; }

    /// <summary>In the object's own units; unless it is set, the sprite's size.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>Where in the picture the object's origin lies.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Centre;

    /// <summary>The box around the picture in the world.</summary>
    public Rect Bounds => Area.Transformed(SceneObject.LocalToWorld);

    Rect Area => new(-Size * Pivot, Size);

    internal override void Record(List<DrawCommand> commands, in DrawContext context)
    {
        if (Sprite is not null)
            commands.Add(Command(Sprite, Area, context));
    }
}
