using SkiaSharp;

namespace Bumpvale.Engine;

/// <summary>All that decides where a text's glyphs go. A side of <paramref name="Box"/> may be infinite.</summary>
readonly record struct TextRequest(
    string Value, FontWeight Weight, float Size, float MinSize, Vector2 Box, bool Wraps, bool HasTags, float AlignX);

/// <summary>A text broken into lines, sized to fit and ready to be drawn. It never changes.</summary>
sealed class TextLayout : IDrawable
{
    const int MaxCached = 1024;
    const float ShrinkStep = 0.95f;
    const float LineHeight = 1.25f * Font.LayoutSize;
    const float CapHeight = 0.7f * Font.LayoutSize;

    // Making a text blob allocates, and a board shows the same few numbers again and again.
    static readonly AppLocal<Dictionary<TextRequest, TextLayout>> Cache = new(() => []);

    readonly List<(SKTextBlob Blob, Color? Color)> _runs = [];
    readonly List<(Sprite Sprite, Vector2 Centre, Color? Color, bool TakesColor)> _sprites = [];
    readonly float _scale;

    TextLayout(TextRequest request)
    {
        var theme = Theme.Current;
        var glyphs = new Markup(theme, request.Weight == FontWeight.Bold ? theme.Bold : theme.Medium)
            .Read(request.Value, request.HasTags);

        List<Line> lines;
        Vector2 extent;
        for (float size = request.Size; ; size = MathF.Max(size * ShrinkStep, request.MinSize))
        {
            _scale = size / Font.LayoutSize;
            lines = BreakLines(glyphs, request.Wraps ? request.Box.X / _scale : float.PositiveInfinity, out bool splitWord);
            extent = new(lines.Max(line => line.Width), (lines.Count - 1) * LineHeight + Font.LayoutSize);
            Size = extent * _scale;
            Overflows = Size.X > request.Box.X * 1.001f || Size.Y > request.Box.Y * 1.001f;
            if (!(Overflows || splitWord) || !(size > request.MinSize))
                break;
        }

        Lines = [.. lines.Select(line => string.Concat(glyphs[line.Start..line.End].Select(glyph => glyph.Character)))];
        for (int row = 0; row < lines.Count; row++)
        {
            float left = (extent.X - lines[row].Width) * request.AlignX - extent.X / 2;
            float middle = row * LineHeight + (Font.LayoutSize - extent.Y) / 2;
            Place(glyphs, lines[row], new(left, middle), theme);
        }
    }

    public Vector2 Size { get; }

    /// <summary>The characters of each line, for checks.</summary>
    internal IReadOnlyList<string> Lines { get; }

    /// <summary>True when the text does not fit its box even at its smallest size.</summary>
    public bool Overflows { get; }

    /// <summary>How far accents and tails can reach beyond <see cref="Size"/>.</summary>
    public float Margin => 0.25f * Font.LayoutSize * _scale;

    public static TextLayout For(TextRequest request)
    {
        var cache = Cache.Value;
        if (cache.TryGetValue(request, out var layout))
            return layout;

        if (cache.Count >= MaxCached)
            cache.Clear();
        return cache[request] = new(request);
    }

    public void Draw(Painter painter, Rect area)
    {
        // A tag's colour replaces the text's own, but fades with it.
        var own = painter.Tint with { A = 1 };
        painter.Tint = Color.White.WithAlpha(painter.Tint.A);
        painter.Canvas.Translate(area.Centre.X, area.Centre.Y);
        painter.Canvas.Scale(_scale);
        foreach (var (sprite, centre, color, takesColor) in _sprites)
            painter.Draw(sprite, Rect.Around(centre, new(Markup.SpriteSize)), takesColor ? color ?? own : null);

        painter.Canvas.Scale(1, -1);
        foreach (var (blob, color) in _runs)
            painter.Canvas.DrawText(blob, 0, 0, painter.Fill(color ?? own));
    }

    static List<Line> BreakLines(List<Glyph> glyphs, float maxWidth, out bool splitWord)
    {
        var lines = new List<Line>();
        splitWord = false;
        int start = 0;
        int lastSpace = -1;
        int lastJoint = -1;
        float width = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            bool isFull = width + glyphs[i].Advance > maxWidth && i > start && !glyphs[i].IsSpace;
            if (!glyphs[i].IsLineBreak && !isFull)
            {
                width += glyphs[i].Advance;
                lastSpace = glyphs[i].IsSpace ? i : lastSpace;
                lastJoint = glyphs[i].IsJoint ? i : lastJoint;
                continue;
            }

            // A word that is longer than the line, such as an address, is broken after a slash or a hyphen if it has one.
            bool splits = !glyphs[i].IsLineBreak && lastSpace <= start;
            int end = glyphs[i].IsLineBreak ? i : !splits ? lastSpace : lastJoint >= start ? lastJoint + 1 : i;
            EndLine(end);
            splitWord |= splits;
            start = splits ? end : end + 1;
            (i, width, lastSpace, lastJoint) = (start - 1, 0, -1, -1);
        }
        EndLine(glyphs.Count);
        return lines;

        void EndLine(int end)
        {
            while (end > start && glyphs[end - 1].IsSpace)
                end--;
            lines.Add(new(start, end, glyphs[start..end].Sum(glyph => glyph.Advance)));
        }
    }

    /// <param name="pen">The line's left end at half the height of a capital, y down.</param>
    void Place(List<Glyph> glyphs, Line line, Vector2 pen, Theme theme)
    {
        for (int start = line.Start, end; start < line.End; start = end)
        {
            var first = glyphs[start];
            end = start + 1;
            if (first.Sprite is { } sprite)
            {
                bool takesColor = theme.InlineSprites.First(inline => inline.Sprite == sprite).TakesTextColor;
                _sprites.Add((sprite, new(pen.X + first.Advance / 2, -pen.Y), first.Color, takesColor));
                pen.X += first.Advance;
                continue;
            }

            while (end < line.End && glyphs[end] is { Sprite: null } next && next.Font == first.Font && next.Color == first.Color)
                end++;

            using var builder = new SKTextBlobBuilder();
            var run = glyphs[start..end];
            builder.AddRun([.. run.Select(glyph => glyph.Id)], first.Font.Skia, new SKPoint(pen.X, pen.Y + CapHeight / 2));
            _runs.Add((builder.Build()!, first.Color));
            pen.X += run.Sum(glyph => glyph.Advance);
        }
    }

    readonly record struct Line(int Start, int End, float Width);
}
