using Bumpvale.Platform;

namespace VXLocalization;

/// <summary>Shows the picture that the <see cref="TexData"/> named by its key holds for the language.</summary>
public abstract class ImageLocalizator : ComponentLocalizator
{
    public abstract Sprite? sprite { get; set; }

    public override void Translate(SystemLanguage language)
    {
        if (LocalizationController.GetLocalizedSprite(Key, language) is { } localized)
            sprite = localized;
    }
}

/// <summary>Translates the <see cref="Image"/> on its object.</summary>
public sealed class ImageUILocalizator : ImageLocalizator
{
    public override Sprite? sprite
    {
        get => SceneObject.Require<Image>().Sprite;
        set => SceneObject.Require<Image>().Sprite = value;
    }
}

/// <summary>Translates the <see cref="SpriteRenderer"/> on its object.</summary>
public sealed class SpriteLocalizator : ImageLocalizator
{
    public override Sprite? sprite
    {
        get => SceneObject.Require<SpriteRenderer>().Sprite;
        set => SceneObject.Require<SpriteRenderer>().Sprite = value;
    }
}
