using Bumpvale.Platform;

namespace VXLocalization;

public sealed record LanguageReplacementItem(SystemLanguage from, SystemLanguage to);

/// <summary>What to offer in place of languages that the app lacks.</summary>
public sealed class LanguageReplacement
{
    public List<LanguageReplacementItem> replacements { get; } =
        [new(SystemLanguage.Belarusian, SystemLanguage.Russian)];

    public bool TryGetReplacement(SystemLanguage language, out SystemLanguage replacement)
    {
        var item = replacements.Find(item => item.from == language);
        replacement = item?.to ?? language;
        return item is not null;
    }
}
