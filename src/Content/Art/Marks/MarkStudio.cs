using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Marks;

/// <summary>Paints the small marks and the animations that the screens load by path.</summary>
sealed class MarkStudio : Studio
{
    public override IEnumerable<Recipe> Recipes() =>
    [
        Bead("etc_p/red", Cinnabar.Mix(SKColors.Red, 0.35)), Bead("etc_p/blue", Azure.Mix(InkWash, 0.3)), Lock, RoleFrames,
        .. CellEffects.StarFrames, CellEffects.Selection, Auras.Tap, Auras.LevelUp, Auras.Book, Auras.Practice,
    ];

    static Picture Lock => new("etc_p/locked", 32, 32, canvas =>
    {
        canvas.Dot((16, 16), 15, Well.Fade(0.92));
        canvas.Outline(Brushes.Oval((16, 16), 15, 15), GoldDark);
        canvas.Emblem("padlock", (16, 15.5), 21, GoldLight, Gold);
    })
    { Density = 3 };

    /// <summary>A ring for a portrait in the colour of each star grade.</summary>
    static Atlas RoleFrames => new("common_p/role",
    [
        .. Stars.Select((star, grade) => new Picture($"frame-{grade}", 96, 96, canvas =>
        {
            canvas.DryStroke(star.Mix(Muted, 0.4), [2, 7, 6, 3], Curve.Arc((48, 48), (43, 43), 120, 470), 0.8, grade);
            canvas.Outline(Brushes.Oval((48, 48), 39, 39), Gold, 1.6);
        })),
    ]);

    /// <summary>A notice dot, which doubles as a lamp of the sign-in streak.</summary>
    static Picture Bead(string path, SKColor colour) => new(path, 20, 20, canvas =>
    {
        SKPath bead = Brushes.Oval((10, 10), 7, 7);
        canvas.Fill(Brushes.Oval((10, 10.5), 7.5, 7.5), Well.Fade(0.7), blur: 1);
        canvas.Fill(bead, bead.Bounds.Downwards(colour.Mix(Ivory, 0.15), colour, colour.Mix(Ink, 0.4)));
        canvas.Glow((8, 7), 4, Ivory.Fade(0.7));
        canvas.Outline(bead, GoldLight, 0.9);
    })
    { Density = 5 };
}
