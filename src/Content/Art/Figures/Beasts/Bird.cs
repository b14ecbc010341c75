/*
 * Paints either of two birds from one sequence, with IsCrane choosing the proportions, legs, neck
 * and head. Paint moves the origin up to the body, then works from the far wing through tail,
 * legs, body and head to the near wing, so that each covers what lies behind it. Wings and tail
 * are both built from PaintFeather.
 */
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

/// <summary>A bird with its wings thrown up: a crane on its long legs, or a bird of prey that strikes with its talons.</summary>
sealed record Bird(SKColor Plumage, SKColor Pinions, bool IsCrane) : Figure
{
    /// <summary>
    /// The lift matches the leg lengths: the crane's longer leg ends at y = 68, just above the
    /// ground 70 below the origin, while the talons of the other bird end at 24 and 36 and hang in
    /// the air.
    /// </summary>
    protected override void Paint(SKCanvas canvas) => canvas.At((0, IsCrane ? -70 : -56), () =>
    {
        canvas.Wake((-10, 14), 78, width: 24);
        canvas.At((8, -8), () => PaintWing(canvas, shade: 0.3), angle: 42, scale: 0.85);
        for (int feather = 0; feather < 5; feather++)
        {
            PaintFeather(canvas, (-16, 8), Vec.Polar(178 - feather * 11, IsCrane ? 36 : 48), Pinions);
        }
        PaintLegs(canvas);
        // Ends the neck, places the dark patch on it and is the origin for PaintHead, so all three
        // move together.
        Vec head = IsCrane ? (50, -44) : (35, -17);
        SKPath neck = IsCrane
            ? Ribbon([20, 8, 6, 6], [(10, -2), (33, -6), (36, -24), (37, -40), head])
            : Ribbon([28, 22, 18], [(8, -2), (22, -10), head]);
        SKPath body = Anatomy.Join(Shape([(-30, 13), (-14, -8), (10, -15), (26, -3), (16, 15), (-6, 19)]), neck);
        canvas.Hide(body, Plumage, () =>
        {
            canvas.Scales(body, IsCrane ? InkWash.Fade(0.3) : Mist.Fade(0.4), size: 5.5);
            // The oval is wider than the neck; the clip in Hide trims it to the plumage.
            canvas.Fill(Brushes.Oval(head + (-10, IsCrane ? 12 : 4), 12, 17), IsCrane ? Ink : Muted, blur: 2);
        });
        canvas.At(head, () => PaintHead(canvas), angle: 10);
        canvas.At((0, -4), () => PaintWing(canvas, shade: 0), angle: -14);
    });

    void PaintWing(SKCanvas canvas, double shade)
    {
        Vec[] arm = [(-4, 4), (2, -22), (0, -44), (-12, -58)];
        Vec[] roots = [.. Textures.Sections([1, 1], arm, 13).Select(section => section.Centre)];
        // Longest row first, so each shorter row covers the roots of the one beneath. Root 0 gives
        // feathers of 34, about 21 and about 12.
        foreach (var (reach, colour) in (ReadOnlySpan<(double, SKColor)>)[(1, Pinions), (0.62, Plumage), (0.34, Plumage.Mix(Mist, 0.18))])
        {
            for (int i = roots.Length - 1; i >= 0; i--)
            {
                // The angle grows with the square of i, so the fan opens faster towards the wing
                // tip: i = 0 gives 172 degrees and length 34, i = 10 gives 220 degrees and length
                // 51, before reach is applied.
                PaintFeather(canvas, roots[i], Vec.Polar(172 + i * i * 0.48, (34 + i * 1.7) * reach), colour.Mix(InkWash, shade));
            }
        }
        canvas.Inked(Ribbon([0, 8, 8, 6, 1], arm), Plumage.Mix(InkWash, shade));
    }

    static void PaintFeather(SKCanvas canvas, Vec root, Vec reach, SKColor colour)
    {
        Vec[] shaft = [root, root + reach * 0.5 - reach.Normal * 2, root + reach];
        canvas.Inked(Ribbon([5, 7, 7.5, 6, 0], shaft), Brushes.Gradient(root, root + reach, colour.Mix(Ink, 0.2), colour,
            colour.Mix(Mist, 0.15)));
        canvas.Stroke(Mist.Fade(0.4), [0.2, 0.7, 0], shaft);
    }

    void PaintLegs(SKCanvas canvas)
    {
        Vec[][] legs = IsCrane
            ? [[(2, 14), (22, 30), (8, 46)], [(-4, 14), (-8, 42), (-3, 68)]]
            : [[(8, 10), (20, 22), (38, 24)], [(-2, 12), (6, 29), (24, 36)]];
        foreach (Vec[] leg in legs)
        {
            // JointedLeg tapers its last segment to 0.2, so a stub of length 1 is added to take
            // that taper. At width 5 the shin then runs from 3.9 to about 2.9 instead of shrinking
            // to a point above the toes.
            canvas.JointedLeg(IsCrane ? InkWash : Amber, IsCrane ? 2.8 : 5, [.. leg, leg[^1] + (1, 0)]);
            canvas.Inked(Ribbon([13, 9, 2], [leg[0], leg[0].Toward(leg[1], IsCrane ? 0.45 : 1.1)]), Plumage);
            foreach (int angle in IsCrane ? (int[])[-8, 14, 170] : [-35, 15, 95])
            {
                canvas.Spike(leg[^1], Vec.Polar(angle, 12), 2, bow: IsCrane ? 0 : 0.25, IsCrane ? InkWash : Amber);
            }
        }
    }

    void PaintHead(SKCanvas canvas)
    {
        if (IsCrane)
        {
            canvas.Spike((4, 0.6), (25, 1), 3.6, bow: 0, Gold);
            canvas.Inked(Brushes.Oval((0, 0), 7, 4.6), Plumage);
            canvas.Fill(Brushes.Oval((1, -3.6), 4.4, 2.2), Cinnabar);
            canvas.Dot((2.6, 0), 1.1, Ink);
            return;
        }
        // The lower beak goes first so that the head covers its root; the upper beak is laid over
        // the head afterwards.
        canvas.Spike((7, 4), (10, 5), 4, colour: Gold);
        canvas.Hide(Anatomy.Join(Brushes.Oval((0, 0), 11, 9.5), Anatomy.Locks([(0, -7), (-5, -2), (-5, 6)], (-13, -3), 5)), Plumage);
        canvas.Inked(Shape([(8, -5), (8, -5), (17, -3), (21, 3), (19, 9), (19, 9), (16, 3), (7, 3), (7, 3)]), Amber);
        canvas.Eye((3, -2), Amber, 1.1);
    }
}
