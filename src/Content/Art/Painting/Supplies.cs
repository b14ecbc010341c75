using System.Text.Json;
using System.Text.RegularExpressions;

namespace Lanxiao.Content.Art.Painting;

/// <summary>The two fonts and the icon outlines, and text drawn with them.</summary>
static class Supplies
{
    public const string BodyFontFile = "lxgw-wenkai-latin-700-normal.woff";
    public const string BrushFontFile = "ma-shan-zheng-chinese-simplified-400-normal.woff";

    static readonly Lazy<SKTypeface> Body = new(() => SKTypeface.FromData(SKData.CreateCopy(ReadFont(BodyFontFile))));
    static readonly Lazy<SKTypeface> Brush = new(() => SKTypeface.FromData(SKData.CreateCopy(ReadFont(BrushFontFile))));
    static readonly Lazy<JsonElement> Icons = new(() => JsonDocument.Parse(Read("icons.json")).RootElement.GetProperty("icons"));

    /// <summary>A file that the build took from the npm packages.</summary>
    public static byte[] Read(string file) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "supplies", file));

    /// <summary>One of the two fonts, as TrueType.</summary>
    public static byte[] ReadFont(string file) => Woff.Unwrap(Read(file));

    /// <summary>An outline on a 512 grid.</summary>
    public static SKPath Icon(string name)
    {
        string markup = Icons.Value.GetProperty(name).GetProperty("body").GetString()!;
        return SKPath.ParseSvgPathData(Regex.Match(markup, " d=\"([^\"]+)\"").Groups[1].Value);
    }

    /// <summary>Draws one line whose middle is at the height of <paramref name="at"/>.</summary>
    public static void Text(
        this SKCanvas canvas, string text, Vec at, float size, SKColor colour,
        SKTextAlign align = SKTextAlign.Left, SKColor? outline = null, bool brush = false, float weight = 0.25f)
    {
        using var font = new SKFont(Brush.Value, size) { Subpixel = true, Hinting = SKFontHinting.None };
        if (!brush || !font.ContainsGlyphs(text))
        {
            font.Typeface = Body.Value;
        }
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        SKPoint baseline = at + (0, size * 0.36);
        if (outline is { } edge)
        {
            (paint.Color, paint.IsStroke, paint.StrokeWidth) = (edge, true, 3 + weight);
            canvas.DrawText(text, baseline, align, font, paint);
        }
        (paint.Color, paint.Style, paint.StrokeWidth) = (colour, SKPaintStyle.StrokeAndFill, weight);
        canvas.DrawText(text, baseline, align, font, paint);
    }
}
