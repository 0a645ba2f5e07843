using Bumpvale.Platform;

namespace VXLocalization;

public sealed record LocalizedString(SystemLanguage language, string key, string value);

/// <summary>Looks texts up in the packaged translations, which are read when they are first needed.</summary>
public static class LocalizationController
{
    static readonly AppLocal<Table?> _txtData = new();

    /// <summary>Every key once, in the order in which the table first has it.</summary>
    public static IReadOnlyList<string> Keys => Current.Keys;

    public static IReadOnlyList<SystemLanguage> Languages => Current.Languages;

    static Table Current => _txtData.Value ??= Read();

    /// <summary>Reads the table anew.</summary>
    public static void Load() => _txtData.Value = Read();

    /// <summary>The entry in that language, else in the default language, else one with an empty text.</summary>
    public static LocalizedString GetLocalized(string key, SystemLanguage language) =>
        Current.Entries.GetValueOrDefault((language, key))
        ?? Current.Entries.GetValueOrDefault((LanguageController.languageDefault, key))
        ?? new(LanguageController.languageDefault, key, "");

    public static string GetLocalizedString(string key, SystemLanguage language) => GetLocalized(key, language).value;

    public static string GetLocalizedString(string key) => GetLocalizedString(key, LanguageController.languageSelected);

    public static bool IsExist(string key, SystemLanguage language) => Current.Entries.ContainsKey((language, key));

    /// <summary>The picture of the <see cref="TexData"/> that is packaged under the key, if there is one.</summary>
    public static Sprite? GetLocalizedSprite(string key, SystemLanguage language)
    {
        if (string.IsNullOrEmpty(key))
            Log.Warning("Invalid empty key");
        else if (LocalizationSerializer.Resource<TexData>(key) is { } pictures)
            return pictures.GetSprite(language);
        else
            Log.Warning($"No asset for {key}");
        return null;
    }

    public static Sprite? GetLocalizedSprite(string key) =>
        GetLocalizedSprite(key, LanguageController.languageSelected);

    static Table Read()
    {
        string? csv = LocalizationSerializer.Resource<string>(LocalizationSerializer.FILENAME_LANGS);
        if (csv is null)
            Log.Error("Can't load langs.csv!");

        var columns = LocalizationSerializer.Parse(csv ?? "");
        var entries = columns
            .SelectMany(column => column.Value.Select(text => new LocalizedString(column.Key, text.Key, text.Value)))
            .ToList();
        return new(
            entries.ToDictionary(entry => (entry.language, entry.key)),
            [.. entries.Select(entry => entry.key).Distinct()],
            [.. columns.Keys]);
    }

    sealed record Table(
        Dictionary<(SystemLanguage, string), LocalizedString> Entries,
        IReadOnlyList<string> Keys,
        IReadOnlyList<SystemLanguage> Languages);
}
