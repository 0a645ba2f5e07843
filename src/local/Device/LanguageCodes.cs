/*
 * Maps a two-letter language code to the platform's language value through one stateless lookup.
 * LocalDevice calls it when its settings section names no language, passing the code from the
 * options or "en".
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>The languages by their ISO 639-1 codes. The game runs without culture data to name them.</summary>
static class LanguageCodes
{
    /// <summary>
    /// The match is exact and case-sensitive, so "de" gives German while "DE" and "de-AT" both fall
    /// through to Unknown; a caller has to pass the bare lower-case code. Several codes can share
    /// one value: "hr" and "sr" both give SerboCroatian, and "nb" gives Norwegian, so the code
    /// cannot be recovered from the result. An unlisted code does not throw, and it does not fall
    /// back to English either.
    /// </summary>
    public static SystemLanguage ToLanguage(string code) => code switch
    {
        "af" => SystemLanguage.Afrikaans,
        "ar" => SystemLanguage.Arabic,
        "be" => SystemLanguage.Belarusian,
        "bg" => SystemLanguage.Bulgarian,
        "bs" or "hr" or "sr" => SystemLanguage.SerboCroatian,
        "ca" => SystemLanguage.Catalan,
        "cs" => SystemLanguage.Czech,
        "da" => SystemLanguage.Danish,
        "de" => SystemLanguage.German,
        "el" => SystemLanguage.Greek,
        "en" => SystemLanguage.English,
        "es" => SystemLanguage.Spanish,
        "et" => SystemLanguage.Estonian,
        "eu" => SystemLanguage.Basque,
        "fi" => SystemLanguage.Finnish,
        "fo" => SystemLanguage.Faroese,
        "fr" => SystemLanguage.French,
        "he" => SystemLanguage.Hebrew,
        "hi" => SystemLanguage.Hindi,
        "hu" => SystemLanguage.Hungarian,
        "id" => SystemLanguage.Indonesian,
        "is" => SystemLanguage.Icelandic,
        "it" => SystemLanguage.Italian,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "lt" => SystemLanguage.Lithuanian,
        "lv" => SystemLanguage.Latvian,
        "nb" or "nn" or "no" => SystemLanguage.Norwegian,
        "nl" => SystemLanguage.Dutch,
        "pl" => SystemLanguage.Polish,
        "pt" => SystemLanguage.Portuguese,
        "ro" => SystemLanguage.Romanian,
        "ru" => SystemLanguage.Russian,
        "sk" => SystemLanguage.Slovak,
        "sl" => SystemLanguage.Slovenian,
        "sv" => SystemLanguage.Swedish,
        "th" => SystemLanguage.Thai,
        "tr" => SystemLanguage.Turkish,
        "uk" => SystemLanguage.Ukrainian,
        "vi" => SystemLanguage.Vietnamese,
        "zh" => SystemLanguage.Chinese,
        _ => SystemLanguage.Unknown,
    };
}
