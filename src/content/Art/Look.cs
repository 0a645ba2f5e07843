/*
 * Holds the shared colours and assigns most of them to the roles of the interface theme, together
 * with the fonts and the pictures that texts may embed. Art elsewhere reads the palette directly,
 * so changing a colour here alters both the widgets and the drawings.
 */
namespace Bumpvale.Content;

/// <summary>The colours from which everything is made.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Hex(0x0E1020);
    public static readonly Color Board = Color.Hex(0x171A33);
    public static readonly Color Panel = Color.Hex(0x232749);
    public static readonly Color Raised = Color.Hex(0x363C6B);
    public static readonly Color Ink = Color.Hex(0xF4F6FF);
    public static readonly Color Muted = Color.Hex(0x8D93BF);
    public static readonly Color Rose = Color.Hex(0xFF4D79);
    public static readonly Color Orange = Color.Hex(0xFF963C);
    public static readonly Color Gold = Color.Hex(0xFFC83D);
    public static readonly Color Mint = Color.Hex(0x3DDC97);
    public static readonly Color Sky = Color.Hex(0x4CC9F0);
    public static readonly Color Violet = Color.Hex(0xA78BFA);
}

/// <summary>Bumpvale's theme, and the art that both screens and texts show.</summary>
public static class Look
{
    /// <summary>In a text: <c>&lt;sprite=coin&gt;</c> or <c>&lt;sprite=0&gt;</c>.</summary>
    public static readonly Sprite Coin = new("coin", 100, (p, _) =>
    {
        p.FillCircle(Vector2.Zero, 48, Palette.Gold);
        // The ring covers radii 25 to 33, well inside the disc of 48.
        p.StrokeCircle(Vector2.Zero, 29, 8, Color.Hex(0xD99A14));
    });

    /// <summary>
    /// Must stay below Coin: static fields are initialised in the order of the text, and
    /// InlineSprites would otherwise receive null. The coin also has to remain first in that list,
    /// because texts can name it by the number 0. It keeps its own colours, while the play icon
    /// takes the text's.
    /// </summary>
    public static readonly Theme Theme = new()
    {
        Bold = new(() => PackagedFiles.Open("Rubik-Bold.ttf")),
        Medium = new(() => PackagedFiles.Open("Rubik-Medium.ttf")),
        Night = Palette.Night,
        Well = Palette.Board,
        Panel = Palette.Panel,
        Raised = Palette.Raised,
        Ink = Palette.Ink,
        Muted = Palette.Muted,
        Primary = Palette.Rose,
        Positive = Palette.Mint,
        Reward = Palette.Gold,
        InlineSprites = [new(Coin), new(Icons.Play, TakesTextColor: true)],
    };
}
