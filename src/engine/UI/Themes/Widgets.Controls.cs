/*
 * Builds ready-made controls as small trees of scene objects, coloured from Theme.Current at the
 * moment of the call. A builder makes the object that the pointer lands on, attaches the control
 * component and adds the children that it drives, such as a slider's fill or a scroller's thumb.
 * The building steps have an order: Placed replaces the whole rectangle, so Sized comes after it,
 * while At reads the size already set, so Sized comes before it.
 */
namespace Bumpvale.Engine;

/// <summary>
/// A new style needs an arm in ColorsOf and in TextButton's size switch, or it gets the bare
/// colours of Quiet and the height of Primary.
/// </summary>
public enum ButtonStyle
{
    /// <summary>The one thing to do on a screen.</summary>
    Primary,

    /// <summary>Agreeing, going on.</summary>
    Positive,

    /// <summary>Getting coins.</summary>
    Reward,

    /// <summary>Any other action, on the screen's background.</summary>
    Secondary,

    /// <summary>Any other action, on a card.</summary>
    Raised,

    /// <summary>Declining: only the words.</summary>
    Quiet,
}

public static partial class Widgets
{
    /// <summary>
    /// Switch, SliderBar, Choice and TextBox use it too, so a change resizes them all.
    /// </summary>
    public const float ButtonWidth = 700;

    static readonly Sprite ButtonShape = new("button", 1, (p, area) =>
    {
        const float ShadowDepth = 9;
        // The face leaves 9 units free at the bottom, and the shadow is the same shape moved down
        // into them. At a height of 160 the face is 151 high and its radius about 54.
        var face = Rect.Between(area.Min + new Vector2(0, ShadowDepth), area.Max);
        float radius = 0.36f * face.Height;
        p.FillRoundRect(face with { Y = area.Y }, radius, Color.Black.WithAlpha(0.3f));
        p.FillRoundRect(face, radius, Color.White);
    })
    { Resizes = true };

    /// <summary>A button with words, which shrink to fit whatever size it is given.</summary>
    public static SceneObject TextButton(string text, ButtonStyle style, Action? onClick = null)
    {
        var (face, ink) = ColorsOf(style);
        var (height, fontSize) = style switch
        {
            ButtonStyle.Quiet => (96, 44),
            ButtonStyle.Secondary or ButtonStyle.Raised => (140, 50),
            _ => (160, 58),
        };
        var label = Label(text, fontSize, ink, style == ButtonStyle.Quiet ? FontWeight.Medium : FontWeight.Bold);
        // Quiet has no shape and a clear face: Image draws nothing at zero alpha yet still blocks
        // the pointer, so the button can be pressed. The label's bottom inset of 9 centres the
        // words on the face, above the shadow.
        return Clickable(style == ButtonStyle.Quiet ? null : ButtonShape, face, onClick)
            .Sized(ButtonWidth, height)
            .Holding(label.Placed(AnchoredRect.Fill(left: 28, right: 28, bottom: 9)));
    }

    /// <summary>A round button with one of the <see cref="Icons"/>, and named after it.</summary>
    public static SceneObject IconButton(
        Sprite icon, Action? onClick = null, ButtonStyle style = ButtonStyle.Secondary, float size = 104)
    {
        var (face, ink) = ColorsOf(style);
        return Clickable(Shapes.Pill, face, onClick).Named(icon.Name).Sized(size, size).Holding(Icon(icon, 0.56f * size, ink));
    }

    /// <summary>Any shape as a button.</summary>
    public static SceneObject Clickable(Sprite? shape, Color color, Action? onClick = null)
    {
        var button = new Button();
        if (onClick is not null)
            button.OnClick.Add(onClick);
        return new SceneObject("Button").Sized(100, 100).With(new Image { Sprite = shape, Color = color }, button);
    }

    /// <summary>A line of words with a <see cref="Toggle"/> at its right; all of it takes the click.</summary>
    public static SceneObject Switch(string text, bool isOn, Action<bool>? onChanged = null)
    {
        var theme = Theme.Current;
        var toggle = new Toggle { WhenOn = Track(theme.Positive, Anchor.Right), WhenOff = Track(theme.Well, Anchor.Left) };
        toggle.SetWithoutNotice(isOn);
        if (onChanged is not null)
            toggle.OnValueChanged.Add(onChanged);

        var label = Label(text, 44, weight: FontWeight.Medium).Set<Text>(words => (words.Alignment, words.Wraps) = (Anchor.Left, true));
        return Box(Color.Clear).Named("Switch").Placed(new()).Sized(ButtonWidth, 104).With(toggle)
            .Holding(label.Placed(AnchoredRect.Fill(right: 160)), toggle.WhenOn, toggle.WhenOff);

        // The knob stays 9 units inside the track's end: a side.X of 1 gives -9, and 0 gives 9.
        // That equals the gap above and below it, (76 - 58) / 2.
        SceneObject Track(Color color, Vector2 side) => Icon(Shapes.Pill, 76, color).Sized(136, 76).At(Anchor.Right)
            .Holding(Icon(Shapes.Pill, 58, theme.Ink).At(side, x: 9 - 18 * side.X));
    }

    /// <summary>A <see cref="Slider"/> from 0 to 1 that the pointer can move.</summary>
    public static SceneObject SliderBar(Color color)
    {
        // Being stretched, the fill gets its width from the anchors alone, and the slider moves
        // AnchorMax to the value's share.
        var fill = Icon(Shapes.Pill, 0, color).Named("Fill").Placed(AnchoredRect.Fill());
        return new SceneObject("Slider").Sized(ButtonWidth, 32)
            .With(new Image { Sprite = Shapes.Pill, Color = Theme.Current.Panel }, new Slider { Fill = fill })
            .Holding(fill);
    }

    /// <summary>A <see cref="Slider"/> from 0 to 1 that only shows.</summary>
    public static SceneObject ProgressBar(Color color) =>
        SliderBar(color).Set<Slider>(slider => slider.Interactable = slider.ShowsState = false);

    /// <summary>A <see cref="Dropdown"/>.</summary>
    public static SceneObject Choice(params IReadOnlyList<string> options) => new SceneObject("Choice")
        .Sized(ButtonWidth, 140)
        .Holding(
            Label("", 50).Placed(AnchoredRect.Fill(left: 100, right: 100, bottom: 9)).Out(out Text caption),
            Icon(Icons.Down, 48, Theme.Current.Muted).At(Anchor.Right, -40, 4))
        .With(
            new Image { Sprite = ButtonShape, Color = Theme.Current.Raised },
            new Dropdown { Caption = caption, BuildList = OptionList, Options = options });

    /// <summary>An <see cref="InputField"/>.</summary>
    public static SceneObject TextBox(string placeholder)
    {
        var theme = Theme.Current;
        // Holding comes before With because it assigns hint and label, which the InputField takes.
        return Box(theme.Well, 32).Named("TextBox").Placed(new()).Sized(ButtonWidth, 116)
            .Holding(Line(placeholder, theme.Muted).As(out var hint), Line("", theme.Ink).Out(out Text label))
            .With(new RectMask(), new InputField { Label = label, Placeholder = hint });

        static SceneObject Line(string text, Color color) => Label(text, 44, color, FontWeight.Medium)
            .Placed(AnchoredRect.Fill(left: 32, right: 32))
            .Set<Text>(line => (line.Alignment, line.HasTags) = (Anchor.Left, false));
    }

    /// <summary>A <see cref="ScrollView"/> of this height over a column of the children.</summary>
    public static SceneObject Scroller(float height, float spacing, params ReadOnlySpan<SceneObject> children)
    {
        // ScrollView uses the content's anchored Y as its offset, with 0 at the top, hence the
        // anchor at 1. It reads the height again in each late frame, so that can start at 0.
        var content = Column(spacing, children).Placed(AnchoredRect.Strip(anchorY: 1, y: 0, height: 0));
        // With no height of its own, the thumb takes it from the anchors that ScrollView sets. A
        // view of 600 over content of 1500, moved up by 300, gives 0.4 to 0.8 of the height.
        var thumb = Icon(Shapes.Pill, 0, Theme.Current.Muted)
            .Placed(new() { AnchorMin = Anchor.BottomRight, AnchorMax = Anchor.TopRight, Pivot = Anchor.Right, SizeDelta = new(8, 0) });
        return Box(Color.Clear).Named("Scroller").Placed(new()).Sized(ContentWidth, height)
            .With(new RectMask(), new ScrollView { Content = content, Thumb = thumb })
            .Holding(content, thumb);
    }

    static SceneObject OptionList(Dropdown dropdown)
    {
        const int MaxShown = 8;
        SceneObject[] buttons = [.. dropdown.Options.Select((option, index) => TextButton(
            option, index == dropdown.Value ? ButtonStyle.Positive : ButtonStyle.Raised, () => dropdown.Choose(index)))];
        // The dimmer comes first because the pointer tests the last child first, so the options
        // win over it. Nine buttons of at least 140 with gaps of 24 need 1452, more than the
        // scroller's 1300, so a list that gets a scroller has something to scroll.
        return Group(
            "Options",
            Dimmer().With(new Button { ShowsState = false, OnClick = { dropdown.Close } }),
            buttons.Length <= MaxShown ? Card(buttons) : Card(Scroller(1300, 24, buttons)));
    }

    static (Color Face, Color Ink) ColorsOf(ButtonStyle style)
    {
        var theme = Theme.Current;
        return style switch
        {
            ButtonStyle.Primary => (theme.Primary, theme.Ink),
            ButtonStyle.Positive => (theme.Positive, theme.Night),
            ButtonStyle.Reward => (theme.Reward, theme.Night),
            ButtonStyle.Secondary => (theme.Panel, theme.Ink),
            ButtonStyle.Raised => (theme.Raised, theme.Ink),
            _ => (Color.Clear, theme.Muted),
        };
    }
}
