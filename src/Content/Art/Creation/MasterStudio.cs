using Lanxiao.Content.Art.Figures;
using Lanxiao.Content.Art.Figures.People;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Creation;

/// <summary>The old master who meets a newcomer at the gate.</summary>
sealed class MasterStudio : Studio
{
    const int Scale = 3;

    static readonly Person Master = new(
        Stance.Sentry, Garment.Robe, Headwear.Knot, Weapon.Fists, Pigments.Slate, Amber, 1.2,
        Extra.WhiteHair | Extra.Beard | Extra.Gourd | Extra.Patches);

    /// <summary>The part of a figure's frame that he fills.</summary>
    static readonly SKRectI Crop = new(-70, -165, 80, 10);

    public static Picture Eating => Portrait("eating", Master, PaintDrumstick);

    /// <summary>Holds out an empty hand, on which the screen sets the manual.</summary>
    public static Picture Offering => Portrait("offering", Master with { Stance = Stance.Point });

    public override IEnumerable<string> BorrowedFolders => ["Art/Figures"];

    public override SKColor SheetGround => Paper;

    public override IEnumerable<Recipe> Recipes() => [Eating, Offering];

    static Picture Portrait(string name, Person person, Action<SKCanvas>? paintHeld = null)
    {
        return new Picture($"etc_p/master/{name}", Crop.Width * Scale, Crop.Height * Scale, Paint) { Lossy = true };

        void Paint(SKCanvas canvas)
        {
            canvas.Scale(Scale);
            canvas.Translate(-Crop.Left, -Crop.Top);
            canvas.At(person.Stance.FrontArm.End, () => paintHeld?.Invoke(canvas), angle: 18);
            person.Stand(canvas, detail: 2 * Scale);
        }
    }

    // Upright, with the bone at the origin.
    static void PaintDrumstick(SKCanvas canvas) => canvas.Rough(0.8f, 0.25f, () =>
    {
        canvas.Inked(Brushes.Oval((0, -2), 1.8, 10), Ivory);
        canvas.Inked(Brushes.Oval((-1.6, 8), 2.2, 2.2), Ivory);
        canvas.Inked(Brushes.Oval((1.6, 8), 2.2, 2.2), Ivory);
        SKPath meat = Curve.Shape([(-2.4, -7), (-7.5, -16), (-7.5, -25), (0, -30), (7.5, -25), (7.5, -16), (2.4, -7)]);
        canvas.Inked(meat, Brushes.Gradient((-6, -28), (6, -8), Amber, Ochre.Mix(Cinnabar, 0.45), GoldDark));
        canvas.Stroke(GoldLight.Fade(0.8), [0.2, 1.6, 0.2], [(-4.5, -18), (-4.5, -24), (-1, -27)]);
    });
}
