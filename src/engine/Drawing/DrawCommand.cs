namespace Bumpvale.Engine;

/// <summary>Something that never changes and can be painted into an area.</summary>
interface IDrawable
{
    void Draw(Painter painter, Rect area);
}

/// <summary>One thing on the screen. Equal commands paint equal pixels, which is how an unchanged frame is known.</summary>
readonly record struct DrawCommand(
    IDrawable Drawable,
    Rect Area,
    Matrix3x2 ToScreen,
    Color Tint,
    Rect Clip,
    FillMethod FillMethod = FillMethod.None,
    float FillAmount = 1)
{
    public Rect ScreenBounds => Area.Transformed(ToScreen).Intersection(Clip);
}

/// <summary>What an object's parents have decided about its picture.</summary>
struct DrawContext
{
    /// <summary>From the world (below a screen canvas: from the screen) to the screen.</summary>
    public Matrix3x2 View;
    public Color Tint;
    public Rect Clip;
}

/// <summary>A component that changes how its object and all below it are drawn.</summary>
interface IDrawModifier
{
    void Modify(ref DrawContext context);
}
