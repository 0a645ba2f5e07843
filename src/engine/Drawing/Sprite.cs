namespace Bumpvale.Engine;

/// <summary>Paints a picture. It must stay inside <paramref name="area"/>, which is centred on the origin, y up.</summary>
public delegate void PaintSprite(Painter painter, Rect area);

/// <summary>
/// A picture made by code, and so sharp at any size. It holds no state and must always paint the same, so it may be
/// kept in a static field. Whoever shows it multiplies its colours by a tint: paint in white what is to take one.
/// </summary>
/// <param name="size">The size at which it is painted, and shown unless another is asked for.</param>
public sealed class Sprite(string name, Vector2 size, PaintSprite paint) : IDrawable
{
    /// <summary>A square picture.</summary>
    public Sprite(string name, float side, PaintSprite paint) : this(name, new Vector2(side), paint) { }

    public string Name => name;

    public Vector2 Size => size;

    /// <summary>Painted anew for the size at which it is shown, not stretched: corners and dots keep their shape.</summary>
    public bool Resizes { get; init; }

    /// <summary>Kept as pixels and copied to whole pixels: for a small picture shown hundreds of times alike.</summary>
    public bool CachesPixels { get; init; }

    public override string ToString() => name;

    void IDrawable.Draw(Painter painter, Rect area) => painter.Draw(this, area);

    internal void Paint(Painter painter, Rect area) => paint(painter, area);
}
