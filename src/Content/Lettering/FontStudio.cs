using ScriptAdapter;

namespace Lanxiao.Content.Lettering;

/// <summary>The two fonts, whole, since players type names of their own. They lie with the templates so that the update screen has them.</summary>
sealed class FontStudio : Studio
{
    public override IEnumerable<Recipe> Recipes() =>
    [
        new Typeface(ScriptLoader.BodyFont, () => Supplies.ReadFont(Supplies.BodyFontFile)),
        new Typeface(ScriptLoader.BrushFont, () => Supplies.ReadFont(Supplies.BrushFontFile)),
    ];
}
