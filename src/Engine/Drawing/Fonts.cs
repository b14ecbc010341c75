using System.Text;
using Lanxiao.Engine.Device;
using Lanxiao.Engine.Packages;
using Lanxiao.Engine.Scenes;
using SkiaSharp;

namespace Lanxiao.Engine.Drawing;

public enum FontFace
{
    Body,

    /// <summary>For headings. A character that it lacks is taken from the body face.</summary>
    Brush,
}

/// <summary>The faces that labels are set in. Until there are some, text takes up room but is not drawn.</summary>
public static class Fonts
{
    /// <summary>
    /// The face that the build puts beside the program: printable ASCII and the characters of the engine's and the
    /// fixed layer's own texts. A character that it lacks keeps its room as the face's box for a missing one.
    /// </summary>
    public const string NoticeFaceFile = "notice-face.ttf";

    // Large enough for the measured advances to be exact at every size in use.
    const float MeasuringSize = 256;

    static readonly Dictionary<(FontFace, Rune), Glyph> Known = [];
    static SKFont? body;
    static SKFont? brush;

    public static bool AreLoaded => body is not null;

    /// <summary>Rises whenever the faces change.</summary>
    internal static int Revision { get; private set; }

    /// <summary>Sets all text in these TrueType or OpenType files from now on.</summary>
    /// <exception cref="InvalidDataException">A file is no font; the faces stay as they were.</exception>
    public static void Use(byte[] bodyFile, byte[] brushFile) =>
        Use(new FontAsset("body", SKData.CreateCopy(bodyFile)), new FontAsset("brush", SKData.CreateCopy(brushFile)));

    /// <summary>Sets all text in these faces from now on.</summary>
    public static void Use(FontAsset? bodyFace, FontAsset? brushFace)
    {
        body = bodyFace is null ? null : NewFont(bodyFace.Typeface, MeasuringSize);
        brush = brushFace is null ? null : NewFont(brushFace.Typeface, MeasuringSize);
        Known.Clear();
        Revision++;
        Stage.RedoLayouts();
    }

    /// <summary>
    /// For when the game's own faces are unusable: sets all text in the notices' face beside the program, or where that
    /// is missing in a face of the system that has Chinese.
    /// </summary>
    /// <returns>Whether there is either.</returns>
    public static bool UseNoticeFace()
    {
        if ((ReadNoticeFace() ?? SKFontManager.Default.MatchCharacter('游')) is not { } face)
        {
            return false;
        }
        body = NewFont(face, MeasuringSize);
        brush = null;
        Known.Clear();
        Revision++;
        Stage.RedoLayouts();
        return true;
    }

    static SKTypeface? ReadNoticeFace()
    {
        try
        {
            using SKData data = SKData.CreateCopy(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, NoticeFaceFile)));
            return SKTypeface.FromData(data);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The notices' own face is unusable: {error.Message}");
            return null;
        }
    }

    /// <summary>Whether a character would be drawn as itself.</summary>
    public static bool Has(Rune character) => Find(FontFace.Body, character).Id != 0;

    internal static Glyph Find(FontFace face, Rune character)
    {
        if (!Known.TryGetValue((face, character), out Glyph glyph))
        {
            SKFont? font = face == FontFace.Brush && brush is not null && brush.ContainsGlyph(character.Value) ? brush : body;
            Known[(face, character)] = glyph = Measure(font, character);
        }
        return glyph;
    }

    internal static SKFont NewFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    static Glyph Measure(SKFont? font, Rune character)
    {
        if (font is null)
        {
            return new Glyph(null, 0, character.IsAscii ? 0.5f : 1);
        }
        ushort id = font.GetGlyph(character.Value);
        return new Glyph(font.Typeface, id, font.MeasureText([id]) / MeasuringSize);
    }
}

/// <param name="Advance">As a share of the font size.</param>
readonly record struct Glyph(SKTypeface? Typeface, ushort Id, float Advance);
