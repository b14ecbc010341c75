using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Lanxiao.Engine.Drawing;
using ScriptAdapter;

namespace Lanxiao.Content.Lettering;

/// <summary>
/// The face that the fixed layer's notices fall back on where the templates, and the fonts in them, are unusable: the
/// body font cut down to printable ASCII, for paths and the system's own messages, and to every other character of
/// the texts that the engine and the fixed layer hold. It ships beside the program, outside every package.
/// </summary>
static class NoticeFace
{
    public static byte[] Make()
    {
        byte[] font = Supplies.ReadFont(Supplies.BodyFontFile);
        using SKTypeface typeface = SKTypeface.FromData(SKData.CreateCopy(font));
        using var measure = new SKFont(typeface);
        return FontSubset.Cut(font, Characters(), character => measure.GetGlyph(character.Value));
    }

    /// <summary>What a fallback notice can show.</summary>
    public static IEnumerable<Rune> Characters() =>
        Enumerable.Range(' ', '~' - ' ' + 1).Select(code => new Rune(code))
            .Concat(new[] { typeof(Fonts), typeof(GameNotice) }.SelectMany(type => Literals(type.Assembly.Location)).SelectMany(text => text.EnumerateRunes()))
            .Where(character => !Rune.IsControl(character))
            .Distinct();

    // The string literals of an assembly, the pieces of its formatted texts among them.
    static IEnumerable<string> Literals(string assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly));
        MetadataReader metadata = image.GetMetadataReader();
        List<string> literals = [];
        for (UserStringHandle handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            literals.Add(metadata.GetUserString(handle));
        }
        return literals;
    }
}
