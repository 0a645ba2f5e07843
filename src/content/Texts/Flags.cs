/*
 * Paints the flags in code and lists the languages on offer, each with its name and its flag. The
 * painters draw in an area centred on the origin, with heights measured from the bottom up.
 */
using Bumpvale.Platform;
using VXLocalization;

namespace Bumpvale.Content;

/// <summary>The badges by which the language button shows each language.</summary>
public static class Flags
{
    static readonly Vector2 Size = new(84, 56);
    static readonly Color Red = Color.Hex(0xD8323F);
    static readonly Color Blue = Color.Hex(0x2A5BC7);

    /// <summary>
    /// Replacing one side of the area's size gives the two bars of the cross: 12 by 56 upright and
    /// 84 by 12 across.
    /// </summary>
    public static readonly Sprite English = new("flag-en", Size, (p, area) =>
    {
        const float CrossWidth = 12;
        p.FillRect(area, Palette.Ink);
        p.FillRect(Rect.Around(Vector2.Zero, area.Size with { X = CrossWidth }), Red);
        p.FillRect(Rect.Around(Vector2.Zero, area.Size with { Y = CrossWidth }), Red);
    });

    public static readonly Sprite Russian = Stripes("flag-ru", Palette.Ink, Blue, Red);

    public static readonly Sprite Ukrainian = Stripes("flag-uk", Blue, Palette.Gold);

    public static readonly SharedAsset<LanguageAsset> EnabledLanguages = new(() => new()
    {
        Languages =
        [
            Entry(SystemLanguage.English, English),
            Entry(SystemLanguage.Russian, Russian),
            Entry(SystemLanguage.Ukrainian, Ukrainian),
        ],
    });

    static Language Entry(SystemLanguage language, Sprite flag) =>
        new(language, LanguageController.GetLocalizedLanguageName(language), flag);

    // Each stripe reaches down to the bottom and is painted over by the next, so that no seam shows.
    static Sprite Stripes(string name, params Color[] fromTop) => new(name, Size, (p, area) =>
    {
        // With three colours the heights are 56, about 37 and about 19, so the first fills the
        // flag and the last keeps the bottom third. The order of painting matters.
        for (int i = 0; i < fromTop.Length; i++)
            p.FillRect(area with { Height = area.Height * (fromTop.Length - i) / fromTop.Length }, fromTop[i]);
    });
}
