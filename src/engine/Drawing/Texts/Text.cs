namespace Bumpvale.Engine;

public enum FontWeight
{
    Bold,
    Medium,
}

/// <summary>
/// Shows a text, on a canvas or in the world. It stays inside its object's rectangle by wrapping and shrinking; without
/// a rectangle it is laid around the object's origin. It follows the tags <c>color=</c>, <c>b</c>, <c>br</c> and
/// <c>sprite=</c> (an index or a name of the theme's inline sprites).
/// </summary>
public sealed class Text : Graphic, ISelfSizing
{
    TextRequest _request;
    TextLayout? _layout;

    public string Value { get; set => field = value ?? ""; } = "";

    /// <summary>The height of a line, in the object's own units.</summary>
    public float FontSize { get; set; } = 40;

    /// <summary>How far the text may shrink to fit, as a share of <see cref="FontSize"/>; 1 forbids it.</summary>
    public float MinScale { get; set; } = 0.6f;

    public FontWeight Weight { get; set; }

    /// <summary>One of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    public bool Wraps { get; set; }

    /// <summary>Switch this off for text from outside, so that it shows as it is.</summary>
    public bool HasTags { get; set; } = true;

    /// <summary>Inside a <see cref="StackLayout"/>, the rectangle becomes as high as the text.</summary>
    public bool SetsHeight { get; set; }

    /// <summary>Inside a <see cref="StackLayout"/>, the rectangle becomes as wide as the text.</summary>
    public bool SetsWidth { get; set; }

    /// <summary>The room that the text takes as it is shown.</summary>
    public Vector2 Size => Layout.Size;

    /// <summary>True when the text leaves its rectangle even at its smallest.</summary>
    public bool Overflows => Layout.Overflows;

    internal IReadOnlyList<string> Lines => Layout.Lines;

    TextLayout Layout
    {
        get
        {
            var box = SceneObject.HasRect ? SceneObject.Rect.Size : Vector2.PositiveInfinity;
            box = new(SetsWidth ? float.PositiveInfinity : box.X, SetsHeight ? float.PositiveInfinity : box.Y);
            var request = new TextRequest(Value, Weight, FontSize, FontSize * MinScale, box, Wraps, HasTags, Alignment.X);
            if (_layout is null || request != _request)
                (_request, _layout) = (request, TextLayout.For(request));
            return _layout;
        }
    }

    void ISelfSizing.Resize()
    {
        if (!SetsWidth && !SetsHeight)
            return;

        var rect = SceneObject.Rect;
        rect.Size = new(SetsWidth ? Size.X : rect.Size.X, SetsHeight ? Size.Y : rect.Size.Y);
    }

    internal override void Record(List<DrawCommand> commands, in DrawContext context)
    {
        if (Value.Length == 0)
            return;

        var layout = Layout;
        var box = SceneObject.HasRect ? SceneObject.Rect.Bounds : default;
        var area = new Rect(box.PointAt(Alignment) - layout.Size * Alignment, layout.Size);
        commands.Add(Command(layout, area.Inflated(layout.Margin), context));
    }
}
