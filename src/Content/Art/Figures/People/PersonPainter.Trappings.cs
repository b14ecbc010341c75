/*
 * Paints what is worn over or behind the clothes. Paint calls PaintCape and PaintStreamer before
 * anything else, so the body hides the parts that pass behind it. PaintTrappings runs after the
 * sash but before the back arm, which can therefore cross over the mantle, beads and gourd. The
 * extras set on the person are independent, and several can appear together.
 */
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.People;

sealed partial class PersonPainter
{
    void PaintCape()
    {
        Vec tip = Neck + (-66, 44), hem = Neck + (-42, 88);
        Vec notch = Neck + (-50, 55), spur = Neck + (-60, 72);
        SKColor dark = person.Accent.Mix(Ink, 0.75);
        // The two rough strokes lie under the cape and reach past its edge, at x = -84 and -72
        // from the neck, which leaves a ragged fringe.
        canvas.DryStroke(dark, [8, 26, 24], [Neck + (-8, 14), Neck + (-36, 48), Neck + (-84, 58)], 0.9, 3);
        canvas.DryStroke(Ink, [8, 22, 18], [Neck + (-4, 30), Neck + (-28, 70), Neck + (-72, 88)], 0.9, 6);
        canvas.Fill(
            Shape([Neck + (4, 0), Neck + (-14, 2), Neck + (-29, 22), Neck + (-48, 35), tip, tip, notch, spur, spur,
                Neck + (-41, 74), hem, hem, Neck + (-20, 80), Waist + (4, 20)]),
            Brushes.Gradient(Waist, tip, dark, person.Accent));
        canvas.Stroke(Ink, [1, 2.6, 1, 1.8, 0], [Neck + (-6, 0), Neck + (-15, 3), Neck + (-29, 22), Neck + (-48, 35),
            tip + (-8, 3)]);
        foreach (Vec end in new[] { notch, Neck + (-41, 75) })
        {
            canvas.DryStroke(Ink.Fade(0.7), [1, 5, 8], [Neck + (-12, 8), Neck.Toward(end, 0.55) + (1, 5), end], 0.8);
        }
    }

    /// <summary>
    /// The widths swing between about 1.5 and 6, so the band seems to twist as it passes over the
    /// head and trails off behind.
    /// </summary>
    void PaintStreamer() => canvas.Stroke(
        person.Accent.Fade(0.85),
        [0, 5, 1.5, 6, 2, 5, 1.5, 6, 0],
        [Neck + (44, 52), Neck + (26, 34), Neck + (30, -4), Neck + (8, -38), Neck + (-24, -36), Neck + (-44, -6),
            Neck + (-68, 4), Neck + (-84, -10), Neck + (-104, -4)]);

    void PaintTrappings()
    {
        // The mantle must come first, because it covers most of the chest and would hide the
        // patches and beads.
        if (Has(Extra.Kasaya))
        {
            PaintKasaya();
        }
        if (Has(Extra.Patches))
        {
            PaintPatch(OnTorso(4, 22), 14, Gold);
            PaintPatch(Waist.Toward(stance.FrontLeg.Joint, 0.5), -20, FarHill);
            PaintPatch(Waist.Toward(stance.BackLeg.Joint, 0.5) + (-6, 0), 25, Ochre);
        }
        if (Has(Extra.Beads))
        {
            foreach (Vec bead in Through([OnTorso(-6, 1), OnTorso(-4, 14), OnTorso(3, 22), OnTorso(8, 13), OnTorso(6, 1)], steps: 3))
            {
                canvas.Inked(Brushes.Oval(bead, 1.7, 1.7), Cinnabar.Mix(Ink, 0.3));
            }
        }
        if (Has(Extra.Gourd))
        {
            // Repeats the knot position from PaintSash, so that the gourd hangs from the sash.
            // Change both together.
            Vec knot = Waist - Across * (7 * build);
            canvas.Inked(Brushes.Oval(knot + (-4, 9), 3.6, 3.6), Amber);
            canvas.Inked(Brushes.Oval(knot + (-7, 17), 6, 6), Amber);
        }
    }

    /// <summary>The abbot's mantle (袈裟), laid out in fields like a paddy.</summary>
    void PaintKasaya()
    {
        Vec hem = Waist + (14, 50), tail = Waist + (-27, 44);
        SKPath mantle = Shape([OnTorso(5, 0), OnTorso(11, 5), Waist + (12, 4), hem, hem, Waist + (-6, 54), tail, tail,
            OnTorso(-10, 26), OnTorso(-10, 26), OnTorso(0, 15)]);
        canvas.Inked(mantle, Brushes.Gradient(Neck, tail, person.Accent, person.Accent.Mix(Ink, 0.4)));
        // The grid is wider than the mantle, so it is drawn within the mantle's shape to cut off
        // the excess.
        canvas.Within(mantle, () =>
        {
            for (int row = 0; row < 9; row++)
            {
                Vec left = Neck + (-36, 16 + row * 10);
                canvas.Stroke(GoldLight.Fade(0.8), [0.8, 0.8], [left, left + (60, -8)]);
                // Odd rows start 6 further along, half a step, so the fields are staggered like
                // bricks. Each row line rises 8 over 60, which is x / 7.5, so the upright at x =
                // 30 starts 4 higher and still meets its line.
                for (int x = row % 2 * 6; x < 60; x += 12)
                {
                    canvas.Stroke(GoldLight.Fade(0.8), [0.7, 0.7], [left + (x, -x / 7.5), left + (x, 10 - x / 7.5)]);
                }
            }
        });
        canvas.Outline(Brushes.Oval(OnTorso(5, 11), 2.6, 2.6), GoldLight, 1.4);
    }

    void PaintPatch(Vec centre, double angle, SKColor colour) =>
        canvas.At(centre, () => canvas.Inked(Polygon([(-3.5, -3), (3.5, -3.4), (3.2, 3.4), (-3.2, 3)]), colour), angle);
}
