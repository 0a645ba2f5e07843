using VXLocalization;

namespace Bumpvale.Content;

/// <summary>
/// The <see cref="Widgets"/> that carry words, by their key in <c>Files/langs.csv</c>. They follow the language, and
/// each is named after its key. Keys begin with "txt_", which is how a test finds those that the table lacks.
/// </summary>
public static class Localized
{
    public static SceneObject Title(string key) => Widgets.Heading("").Translated(key);

    /// <summary>Wraps, and in a column or a card takes the height that it needs.</summary>
    public static SceneObject BodyCopy(string key) => Widgets.BodyText("").Translated(key);

    /// <summary>One line that shrinks to fit.</summary>
    public static SceneObject Caption(
        string key, float size, Color? color = null, FontWeight weight = FontWeight.Bold) =>
        Widgets.Label("", size, color, weight).Translated(key);

    /// <inheritdoc cref="ButtonStyle.Primary"/>
    public static SceneObject PrimaryButton(string key, Action? onClick = null) =>
        KeyedButton(key, ButtonStyle.Primary, onClick);

    /// <inheritdoc cref="ButtonStyle.Positive"/>
    public static SceneObject PositiveButton(string key, Action? onClick = null) =>
        KeyedButton(key, ButtonStyle.Positive, onClick);

    /// <inheritdoc cref="ButtonStyle.Reward"/>
    public static SceneObject RewardButton(string key, Action? onClick = null) =>
        KeyedButton(key, ButtonStyle.Reward, onClick);

    /// <inheritdoc cref="ButtonStyle.Secondary"/>
    public static SceneObject SecondaryButton(string key, Action? onClick = null) =>
        KeyedButton(key, ButtonStyle.Secondary, onClick);

    /// <inheritdoc cref="ButtonStyle.Raised"/>
    public static SceneObject RaisedButton(string key, Action? onClick = null) =>
        KeyedButton(key, ButtonStyle.Raised, onClick);

    /// <inheritdoc cref="ButtonStyle.Quiet"/>
    public static SceneObject QuietButton(string key, Action? onClick = null) =>
        KeyedButton(key, ButtonStyle.Quiet, onClick);

    /// <summary>A button with the flag and the name of the language, which steps to the next one.</summary>
    public static SceneObject LanguageButton(ButtonStyle style = ButtonStyle.Raised) => Widgets.TextButton("", style)
        .Named("Language")
        .Out(out Text name)
        .Holding(Widgets.Icon(Flags.English, 56).At(Anchor.Left, 48, 4).Out(out Image flag))
        .With(new LanguageChangerButton { _displayName = name, _icon = flag });

    /// <summary>Gives any widget's first text the words of this key.</summary>
    public static SceneObject Translated(this SceneObject widget, string key) => widget.Named(key).Set<Text>(text =>
    {
        // Filled in at once, so that a layout measures the real words before the localizator has started.
        text.Value = LocalizationController.GetLocalizedString(key);
        text.SceneObject.Attach(new TextUILocalizator { Key = key });
    });

    static SceneObject KeyedButton(string key, ButtonStyle style, Action? onClick) =>
        Widgets.TextButton("", style, onClick).Translated(key);
}
