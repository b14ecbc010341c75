namespace Lanxiao.Content.Art.Figures;

/// <summary>The heroes and monsters of the battle field, all on one size of canvas with one foot point.</summary>
sealed class FigureStudio : Studio
{
    /// <summary>Sharp at 1920×1080 for a boss, which is drawn half as large again.</summary>
    const float MonsterDensity = 2.25f;

    /// <summary>Heroes are also shown at twice their size when a character is made.</summary>
    const float HeroDensity = 3;

    public override SKColor SheetGround => Palette.Paper;

    public override IEnumerable<Recipe> Recipes() =>
    [
        new Atlas("battle_p/battle",
        [
            .. Cast.Heroes.Select(hero => Sprite(hero.Key, hero.Value, HeroDensity)),
            .. Cast.Monsters.Select(monster => Sprite(monster.Key, monster.Value, MonsterDensity)),
        ]),
    ];

    static Picture Sprite(string name, Figure figure, float density)
    {
        void Paint(SKCanvas canvas) =>
            canvas.At((-Figure.Frame.Left, -Figure.Frame.Top), () => figure.Stand(canvas, detail: (int)density + 1));

        return new Picture(name, Figure.Frame.Width, Figure.Frame.Height, Paint) { Density = density, Lossy = true };
    }
}
