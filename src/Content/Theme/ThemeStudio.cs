namespace Lanxiao.Content.Theme;

/// <summary>Paints the sprites that templates are furnished with.</summary>
sealed class ThemeStudio : Studio
{
    public override SKColor SheetGround => Palette.LacquerLight.Mix(Palette.InkWash, 0.3);

    public override IEnumerable<Recipe> Recipes() => Decor.All();
}
