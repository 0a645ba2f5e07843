using Bumpvale.Platform;

namespace VXLocalization;

/// <summary>Translates something on its object when it starts and whenever the language is changed.</summary>
public abstract class ComponentLocalizator : Component
{
    public string _key = "";

    public string Key
    {
        get => _key;
        set => _key = value;
    }

    public abstract void Translate(SystemLanguage language);

    protected override void OnCreate() => LanguageController.onLanguageChanged += OnLanguageChanged;

    protected override void OnStarted() => OnLanguageChanged();

    protected override void OnDestroyed() => LanguageController.onLanguageChanged -= OnLanguageChanged;

    void OnLanguageChanged() => Translate(LanguageController.languageSelected);
}

/// <summary>Translates a text. A key that the table lacks is an error and leaves the text as it is.</summary>
public abstract class TextLocalizator : ComponentLocalizator
{
    public abstract string text { get; set; }

    public override void Translate(SystemLanguage language)
    {
        if (LocalizationController.IsExist(Key, language)
            || LocalizationController.IsExist(Key, LanguageController.languageDefault))
            text = LocalizationController.GetLocalizedString(Key, language);
        else
            Log.Error($"###[Localizator]: No translation for key {Key} at path: {SceneObject}");
    }
}

/// <summary>Translates the <see cref="Text"/> on its object.</summary>
public class TextUILocalizator : TextLocalizator
{
    Text? _t;

    public override string text
    {
        get => Target.Value;
        set => Target.Value = value;
    }

    Text Target => _t.IsAlive() ? _t : _t = SceneObject.Require<Text>();
}

/// <summary>Translates a styled text, which in this engine is the same component as a plain one.</summary>
public sealed class RichTextLocalizator : TextUILocalizator;
