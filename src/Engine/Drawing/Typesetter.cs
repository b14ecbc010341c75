using System.Text;

namespace Lanxiao.Engine.Drawing;

/// <summary>Everything that decides where the glyphs of a text go.</summary>
/// <param name="MinSize">The size down to which the text shrinks to fit the room.</param>
/// <param name="Lead">The share of a short line's spare width that goes to its left.</param>
readonly record struct TextRequest(
    string Text, bool Rich, FontFace Face, float Size, float MinSize, float LineSpacing, float Lead,
    bool Wrap, Vector2 Room, int FontsRevision, float TabWidth = 0);

/// <summary>Breaks text into lines and places its glyphs.</summary>
sealed class Typesetter
{
    // As shares of the font size.
    const float TabStops = 2;
    const float NarrowestTab = 0.5f;
    const float BaselineBelowMiddle = 0.36f;

    readonly TextRequest request;
    readonly List<Letter> letters;
    readonly float shrink;
    readonly PlacedGlyph[] glyphs;

    Typesetter(TextRequest request, List<Letter> letters, float size)
    {
        (this.request, this.letters) = (request, letters);
        shrink = size / request.Size;
        glyphs = new PlacedGlyph[letters.Count];
    }

    float WrapWidth => request is { Wrap: true, Room.X: > 0 } ? request.Room.X + TextBlock.Tolerance : float.PositiveInfinity;

    public static TextBlock Set(TextRequest request)
    {
        List<Letter> letters = Markup.Read(request.Text, request.Rich);
        for (float size = request.Size; ; size = MathF.Max(request.MinSize, size - 1))
        {
            TextBlock block = new Typesetter(request, letters, size).Set();
            if (!(size > request.MinSize) || block.Fits(request.Room))
            {
                return block;
            }
        }
    }

    TextBlock Set()
    {
        var lines = new List<(int Start, int End, float Width)>();
        for (int start = 0; start < letters.Count || lines.Count == 0;)
        {
            int end = FillLine(start);
            lines.Add((start, end, WidthOf(start, end)));
            start = end;
        }

        float width = lines.Max(line => line.Width);
        float top = 0;
        foreach ((int start, int end, float lineWidth) in lines)
        {
            float size = start == end ? request.Size * shrink : glyphs[start..end].Max(glyph => glyph.Size);
            float height = size * request.LineSpacing;
            for (int i = start; i < end; i++)
            {
                glyphs[i].Position += new Vector2((width - lineWidth) * request.Lead, top + height / 2 + size * BaselineBelowMiddle);
            }
            top += height;
        }
        return new TextBlock(glyphs, request.Text.Length, new Vector2(width, top), request.Size * shrink * (request.LineSpacing - 1));
    }

    /// <returns>The index of the first letter of the next line.</returns>
    /// <remarks>
    /// The cells of a table, text between tabs such as "攻击吸血:30", stay whole: a line that has passed a tab ends
    /// after its last tab. Only a cell wider than a whole line breaks inside, as any text does.
    /// </remarks>
    int FillLine(int start)
    {
        float x = 0;
        int lastBreak = start, lastCellBreak = start;
        for (int i = start; i < letters.Count; i++)
        {
            Rune rune = letters[i].Rune;
            glyphs[i] = Shape(letters[i], x);
            x += glyphs[i].Width;
            if (rune.Value == '\n')
            {
                return i + 1;
            }
            if (i > start && LineBreaks.AreAllowedBetween(letters[i - 1].Rune, rune))
            {
                lastBreak = i;
                lastCellBreak = letters[i - 1].Rune.Value == '\t' ? i : lastCellBreak;
            }
            if (i > start && x > WrapWidth && !Rune.IsWhiteSpace(rune))
            {
                return lastCellBreak > start ? lastCellBreak : lastBreak > start ? lastBreak : i;
            }
        }
        return letters.Count;
    }

    // Blanks at which a line was wrapped take no room; those at the very end do, or a caret could not pass them.
    float WidthOf(int start, int end)
    {
        while (end > start && (end < letters.Count || request.Wrap) && Rune.IsWhiteSpace(letters[end - 1].Rune))
        {
            end--;
        }
        return end == start ? 0 : glyphs[end - 1].Position.X + glyphs[end - 1].Width;
    }

    PlacedGlyph Shape(Letter letter, float x)
    {
        float size = (letter.Size ?? request.Size) * shrink;
        Glyph glyph = Rune.IsControl(letter.Rune) ? default : Fonts.Find(request.Face, letter.Rune);
        float stop = request.TabWidth > 0 ? request.TabWidth : TabStops * request.Size * shrink;
        float width = letter.Rune.Value == '\t' ? MathF.Ceiling((x + NarrowestTab * size) / stop) * stop - x : glyph.Advance * size;
        return new PlacedGlyph(glyph, letter.Index, size, width, letter.Color) { Position = new Vector2(x, 0) };
    }
}
