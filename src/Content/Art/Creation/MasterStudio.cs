/*
 * Describes two still pictures of one old man, one with a drumstick at his hand and one with the
 * arm held out empty. Both go through the same painter, which cuts the same window out of the
 * figure's frame, so he keeps his size and place when one picture replaces the other. They differ
 * only in stance and in the optional callback that paints the held thing.
 */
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
        // Crop is 150 by 175 units, which at a Scale of 3 makes a picture of 450 by 525.
        return new Picture($"etc_p/master/{name}", Crop.Width * Scale, Crop.Height * Scale, Paint) { Lossy = true };

        void Paint(SKCanvas canvas)
        {
            // Scaling comes first, so that the shift after it counts in the figure's own units:
            // the crop's corner (-70, -165) lands on (0, 0).
            canvas.Scale(Scale);
            canvas.Translate(-Crop.Left, -Crop.Top);
            // The held thing is painted before the figure, so the hand covers it. Without a
            // painter nothing is drawn here.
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
        SKPath meat = Curve.Shape(
            [(-2.6, -6), (-4.5, -12), (-8.5, -17), (-8.5, -21), (-4, -22), (-3, -26), (-3, -30), (5, -30), (10.5, -23), (8.5, -15), (2.8, -6)]);
        canvas.Inked(meat, Brushes.Gradient((-6, -28), (6, -8), Amber, Ochre.Mix(Cinnabar, 0.45), GoldDark));
        canvas.Stroke(Ivory, [0.4, 3, 2.6, 0.4], [(-7.5, -19.5), (-2.6, -21), (-1.4, -25), (-1.6, -29)]);
        canvas.Splatter((4, -19), (4, 6), 14, 0.7, GoldDark, variant: 3);
    });
}
