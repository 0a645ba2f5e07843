namespace Bumpvale.Engine;

/// <summary>
/// The few themed pieces from which every screen and popup is built, sized for a canvas of 1080 by 1920. Each is a new
/// object that is not yet in a scene; <see cref="Building"/> places, sizes and wires it.
/// </summary>
public static partial class Widgets
{
    public const float CardWidth = 880;

    /// <summary>The room for content between a card's sides.</summary>
    public const float ContentWidth = 760;

    const float DimmerOpacity = 0.78f;

    static readonly Sprite CardShape = Shapes.Rounded(68);

    /// <summary>A canvas that holds all of 1080 by 1920 on any screen.</summary>
    public static SceneObject ScreenCanvas(string name, int sortingOrder, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject(name)
            .With(new Canvas { SortingOrder = sortingOrder }, new CanvasScaler { FitsInside = true })
            .Holding(children);

    /// <summary>An invisible rectangle that fills its parent.</summary>
    public static SceneObject Group(string name, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject(name) { Rect = AnchoredRect.Fill() }.Holding(children);

    /// <summary>A coloured rectangle that fills its parent and stops the pointer.</summary>
    public static SceneObject Box(Color color, float cornerRadius = 0) =>
        Group("Box").With(new Image { Color = color, Sprite = cornerRadius > 0 ? Shapes.Rounded(cornerRadius) : null });

    /// <summary>A picture of this height that the pointer passes through.</summary>
    public static SceneObject Icon(Sprite sprite, float height, Color? color = null) => new SceneObject(sprite.Name)
        .Sized(height * sprite.Size.X / sprite.Size.Y, height)
        .With(new Image { Sprite = sprite, Color = color ?? Color.White, BlocksPointer = false });

    /// <summary>One line that shrinks to fit its rectangle.</summary>
    public static SceneObject Label(string text, float size, Color? color = null, FontWeight weight = FontWeight.Bold) =>
        new SceneObject("Label")
            .Sized(ContentWidth, size * 1.25f)
            .With(new Text { Value = text, FontSize = size, Color = color ?? Theme.Current.Ink, Weight = weight });

    /// <summary>Text that wraps; in a column or a card it takes the height that it needs.</summary>
    public static SceneObject Paragraph(string text, float size, Color? color = null, FontWeight weight = FontWeight.Medium) =>
        Label(text, size, color, weight).Set<Text>(label => label.Wraps = label.SetsHeight = true);

    public static SceneObject Heading(string text) => Paragraph(text, 68, weight: FontWeight.Bold).Named("Heading");

    public static SceneObject BodyText(string text) => Paragraph(text, 42, Theme.Current.Muted).Named("Body");

    /// <summary>Empty room in a column or a row.</summary>
    public static SceneObject Gap(float size) => new SceneObject("Gap").Sized(size, size);

    public static SceneObject Column(float spacing, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject("Column").Sized(ContentWidth, 0).With(new StackLayout { Spacing = spacing }).Holding(children);

    public static SceneObject SideBySide(float spacing, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject("Row").With(new StackLayout { IsHorizontal = true, Spacing = spacing }).Holding(children);

    /// <summary>A rounded panel in the middle of its parent, as high as the column of its children.</summary>
    public static SceneObject Card(params ReadOnlySpan<SceneObject> children) => new SceneObject("Card")
        .Sized(CardWidth, 0)
        .With(
            new Image { Sprite = CardShape, Color = Theme.Current.Panel },
            new StackLayout { Spacing = 36, Padding = new((CardWidth - ContentWidth) / 2, 76) })
        .Holding(children);

    /// <summary>Darkens all behind it and stops the pointer.</summary>
    public static SceneObject Dimmer() =>
        Box(Color.Lerp(Theme.Current.Night, Color.Black, 0.6f).WithAlpha(DimmerOpacity)).Named("Dimmer");

    /// <summary>A <see cref="Card"/> above a <see cref="Dimmer"/>.</summary>
    public static SceneObject Modal(params ReadOnlySpan<SceneObject> children) => Group("Modal", Dimmer(), Card(children));

    /// <summary>An open ring that turns, also while the game stands still.</summary>
    public static SceneObject Spinner(float size)
    {
        var ring = Icon(Icons.Spinner, size, Theme.Current.Positive);
        AnimationState turn = new("Turn", 0.9f, progress => ring.LocalRotation = -360 * progress) { Loops = true };
        return ring.With(new Animator { States = [turn], DefaultState = turn.Name, UsesUnscaledTime = true });
    }
}
