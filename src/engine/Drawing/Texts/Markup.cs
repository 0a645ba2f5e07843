using System.Globalization;
using System.Text;

namespace Bumpvale.Engine;

/// <summary>One character or inline sprite, measured at <see cref="Font.LayoutSize"/>.</summary>
readonly record struct Glyph(Rune Character, ushort Id, float Advance, Font Font, Color? Color, Sprite? Sprite = null)
{
    public bool IsSpace => Character.Value == ' ';

    public bool IsLineBreak => Character.Value == '\n';

    /// <summary>A line may end after this character when a word is too long for it.</summary>
    public bool IsJoint => Character.Value is '/' or '-';
}

/// <summary>Turns text into glyphs, following the tags that <see cref="Text"/> lists. Any other tag is plain text.</summary>
sealed class Markup(Theme theme, Font plainFont)
{
    public const float SpriteSize = 0.95f * Font.LayoutSize;

    /// <summary>The room on each side of an inline sprite, which has no side bearings of its own as a letter has.</summary>
    const float SpriteBearing = 0.06f * Font.LayoutSize;

    readonly List<Glyph> _glyphs = [];
    readonly Stack<Color?> _colors = new([null]);
    bool _isBold;

    public List<Glyph> Read(ReadOnlySpan<char> text, bool hasTags)
    {
        while (!text.IsEmpty)
        {
            int tagEnd = hasTags && text[0] == '<' ? text.IndexOf('>') : -1;
            if (tagEnd > 0 && FollowTag(text[1..tagEnd]))
            {
                text = text[(tagEnd + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var character, out int length);
            text = text[length..];
            if (character.Value != '\r')
                Add(character.Value == '\t' ? new Rune(' ') : character);
        }
        return _glyphs;
    }

    static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag) => tag[(tag.IndexOf('=') + 1)..].Trim("\" ");

    bool FollowTag(ReadOnlySpan<char> tag)
    {
        if (tag is "b" or "/b")
            _isBold = tag is "b";
        else if (tag is "br")
            Add(new Rune('\n'));
        else if (tag is "/color" && _colors.Count > 1)
            _colors.Pop();
        else if (tag.StartsWith("color=") && Color.TryParse(ValueOf(tag), out var color))
            _colors.Push(color);
        else if (tag.StartsWith("sprite") && FindSprite(ValueOf(tag)) is { } sprite)
            _glyphs.Add(new(default, 0, SpriteSize + 2 * SpriteBearing, plainFont, _colors.Peek(), sprite));
        else
            return false;
        return true;
    }

    Sprite? FindSprite(ReadOnlySpan<char> nameOrIndex)
    {
        if (int.TryParse(nameOrIndex, CultureInfo.InvariantCulture, out int index))
            return theme.InlineSprites.ElementAtOrDefault(index)?.Sprite;

        string name = nameOrIndex.ToString();
        return theme.InlineSprites.FirstOrDefault(inline => inline.Sprite.Name == name)?.Sprite;
    }

    void Add(Rune character)
    {
        var font = _isBold ? theme.Bold : plainFont;
        Span<ushort> id = [font.Skia.GetGlyph(character.Value)];
        Span<float> advance = [0];
        if (character.Value != '\n')
            font.Skia.GetGlyphWidths(id, advance, []);
        _glyphs.Add(new(character, id[0], advance[0], font, _colors.Peek()));
    }
}
