using SkiaSharp;

namespace Lanxiao.Engine.Drawing;

/// <param name="Index">The place of its character in the text.</param>
/// <param name="Color">From a tag; none is the label's own.</param>
record struct PlacedGlyph(Glyph Glyph, int Index, float Size, float Width, Color? Color)
{
    /// <summary>The left end of its baseline.</summary>
    public Vector2 Position { get; set; }
}

/// <summary>Text that has been set, in design units from its upper left corner with y down.</summary>
/// <param name="leading">The blank that the first and the last line bring along, together.</param>
sealed class TextBlock(PlacedGlyph[] glyphs, int textLength, Vector2 size, float leading)
{
    public const float Tolerance = 0.01f;

    // How far strokes may reach out of their line, as a share of the font size.
    const float Overhang = 0.2f;

    readonly float overhang = Overhang * (glyphs.Length == 0 ? 0 : glyphs.Max(glyph => glyph.Size)) + MathF.Max(0, -leading);
    (SKTextBlob Blob, Color? Color)[]? blobs;

    public Vector2 Size => size;

    /// <summary>One for each colour.</summary>
    public (SKTextBlob Blob, Color? Color)[] Blobs => blobs ??=
    [
        .. glyphs.Where(placed => placed.Glyph.Typeface is not null)
            .GroupBy(placed => placed.Color)
            .Select(group => (Build(group), group.Key)),
    ];

    public bool Fits(Vector2 room) => size.X <= room.X + Tolerance && size.Y - leading <= room.Y + Tolerance;

    public Rect InkBounds(TextInk ink) => new Rect(Vector2.Zero, size).Grown(new Vector2(overhang + ink.Weight / 2 + ink.OutlineWidth));

    /// <summary>In a text of one line, where the character at an index starts.</summary>
    public float OffsetOf(int index) =>
        Array.FindIndex(glyphs, placed => placed.Index >= index) is >= 0 and var i ? glyphs[i].Position.X : size.X;

    /// <summary>In a text of one line, the index of the gap nearest to an offset.</summary>
    public int IndexAt(float offset) =>
        Array.FindIndex(glyphs, placed => placed.Position.X + placed.Width / 2 > offset) is >= 0 and var i ? glyphs[i].Index : textLength;

    /// <summary>Frees their native memory now, instead of at some later collection.</summary>
    public void ReleaseBlobs()
    {
        Array.ForEach(blobs ?? [], run => run.Blob.Dispose());
        blobs = null;
    }

    static SKTextBlob Build(IEnumerable<PlacedGlyph> glyphs)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var run in glyphs.GroupBy(placed => (placed.Glyph.Typeface, placed.Size)))
        {
            using SKFont font = Fonts.NewFont(run.Key.Typeface!, run.Key.Size);
            SKPoint[] places = [.. run.Select(placed => new SKPoint(placed.Position.X, placed.Position.Y))];
            builder.AddPositionedRun([.. run.Select(placed => placed.Glyph.Id)], font, places);
        }
        return builder.Build()!;
    }
}
