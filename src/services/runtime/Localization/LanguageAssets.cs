using Bumpvale.Platform;

namespace VXLocalization;

public sealed record TextureLocalized(SystemLanguage language, Sprite? sprite);

/// <summary>One picture in each language, packaged as "VXLocalization/" and its key.</summary>
public sealed class TexData : Asset
{
    public List<TextureLocalized> sprs = [];

    /// <summary>The picture in that language, else the first one.</summary>
    public Sprite? GetSprite(SystemLanguage language)
    {
        if (sprs.Count == 0)
        {
            Log.Warning($"Invalid TexData {Name}");
            sprs.Add(new(default, null));
        }
        return (sprs.Find(entry => entry.language == language) ?? sprs[0]).sprite;
    }
}

/// <param name="Sprite">Its flag.</param>
public sealed record Language(SystemLanguage lang, string DisplayName, Sprite? Sprite);

/// <summary>How the language button presents each language.</summary>
public sealed class LanguageAsset : Asset
{
    public const string ResourcePath = "EnabledLanguages";

    public List<Language> Languages = [];
}
