using System.Globalization;
using System.Text.Json;
using Bumpvale.Platform;

namespace VXLocalization;

/// <summary>Which languages the app offers, and which of them the player reads.</summary>
public static class LanguageController
{
    const string SelectedKey = "LocalizationSelected";

    static readonly AppLocal<SystemLanguage> _languageDefault = new(() => SystemLanguage.Unknown);
    static readonly AppLocal<IReadOnlyList<SystemLanguage>?> _languagesEnabled = new();
    static readonly AppLocal<LanguageReplacement> _languagesReplacements = new(() => new());
    static readonly AppLocal<Action?> Changed = new();

    /// <summary>Raised by every choice of a language, even of the present one.</summary>
    public static event Action onLanguageChanged
    {
        add => Changed.Value += value;
        remove => Changed.Value -= value;
    }

    /// <summary>Stands in for missing translations.</summary>
    public static SystemLanguage languageDefault
    {
        get => _languageDefault.Value == SystemLanguage.Unknown
            ? _languageDefault.Value = ReadDefault()
            : _languageDefault.Value;
        set => _languageDefault.Value = value;
    }

    public static SystemLanguage languageSystem => App.Get<IDeviceInfo>().Language;

    /// <summary>In display order, and never empty: without any, the default language is offered.</summary>
    public static IReadOnlyList<SystemLanguage> languagesEnabled
    {
        get => (_languagesEnabled.Value ??= ReadEnabled()) is { Count: > 0 } listed ? listed : [languageDefault];
        set => _languagesEnabled.Value = value;
    }

    public static LanguageReplacement languagesReplacements => _languagesReplacements.Value;

    /// <summary>The stored choice; at the first start, the device's language if offered, else the default.</summary>
    public static SystemLanguage languageSelected
    {
        get
        {
            if (!Prefs.HasKey(SelectedKey))
                Store(isLanguageEnabled(languageSystem) ? languageSystem : languageDefault);
            return IntToSystemLanguage(Prefs.GetInt(SelectedKey, SystemLanguageToInt(languageDefault)));
        }
        set => ChangeLanguage(value);
    }

    /// <summary>Selects the language or, if it is not offered, the nearest one that is.</summary>
    public static void ChangeLanguage(SystemLanguage language)
    {
        Store(Resolve(language));
        Changed.Value?.Invoke();
    }

    public static bool isLanguageEnabled(SystemLanguage language) => languagesEnabled.Contains(language);

    public static string GetLocalizedLanguageName(SystemLanguage language) => language switch
    {
        SystemLanguage.Russian => "Русский",
        SystemLanguage.Ukrainian => "Українська",
        _ => language.ToString(),
    };

    public static int SystemLanguageToInt(SystemLanguage language) => (int)language;

    public static SystemLanguage IntToSystemLanguage(int code) => (SystemLanguage)code;

    /// <summary>The selected language's place among the enabled ones, or -1.</summary>
    internal static int SelectedIndex => languagesEnabled.ToList().IndexOf(languageSelected);

    static void Store(SystemLanguage language) => Prefs.SetInt(SelectedKey, SystemLanguageToInt(language));

    static SystemLanguage Resolve(SystemLanguage language)
    {
        // Replacements may form a circle.
        for (HashSet<SystemLanguage> tried = []; !isLanguageEnabled(language);)
        {
            if (!tried.Add(language) || !languagesReplacements.TryGetReplacement(language, out language))
                return isLanguageEnabled(languageDefault) ? languageDefault : languagesEnabled[0];
        }
        return language;
    }

    static SystemLanguage ReadDefault()
    {
        string? text = LocalizationSerializer.Resource<string>("languageSelected");
        return int.TryParse(text, CultureInfo.InvariantCulture, out int code)
            ? IntToSystemLanguage(code)
            : SystemLanguage.English;
    }

    static IReadOnlyList<SystemLanguage> ReadEnabled() =>
        LocalizationSerializer.Resource<string>("languagesEnabled") is { } json
            ? JsonSerializer.Deserialize<LangsContainer>(json)?.langs ?? []
            : [];

    /// <summary>The form of the resource that lists the enabled languages.</summary>
    public sealed record LangsContainer(List<SystemLanguage>? langs);
}
