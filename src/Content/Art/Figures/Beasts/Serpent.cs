/*
 * Paints four kinds of snake from one body routine. Paint picks a spine by Kind, hands it to the
 * painter for that pose, then sets the head on the spine's last point, so that body and head meet.
 * PaintLength draws tail, coils and neck alike, and PaintMark adds the pattern. Girth sets the
 * widths and the head size, while the spines are fixed points with y negative upwards. What is
 * painted later lies in front, so the order of calls is the order of depth.
 */
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

enum SerpentKind { Krait, Cobra, Python, FloodDragon }

/// <summary>A snake that rears out of its coils, or the horned kind that rears out of the water.</summary>
sealed record Serpent(SerpentKind Kind, SKColor Colour, SKColor Marks, double Girth) : Figure
{
    static readonly Vec[] Rearing = [(4, -24), (22, -42), (14, -64), (0, -84), (8, -106), (32, -110)];
    static readonly Vec[] Gliding = [(-56, -30), (-42, -52), (-22, -50), (-10, -30), (4, -10), (32, -14), (36, -44), (26, -72), (46, -88)];
    static readonly Vec[] Surging = [(-62, -4), (-56, -44), (-30, -52), (-12, -14), (22, -14), (26, -52), (6, -92), (16, -118), (40, -118)];

    protected override void Paint(SKCanvas canvas)
    {
        // Cobra and Python share the default here and in the switch below, so a kind added to the
        // enum rears out of coils until both get a case.
        Vec[] neck = Kind switch { SerpentKind.Krait => Gliding, SerpentKind.FloodDragon => Surging, _ => Rearing };
        switch (Kind)
        {
            case SerpentKind.Krait:
                // Eight widths serve a spine of eleven points, two for the tail and nine from
                // Gliding: the two lists need not match in length.
                PaintLength(canvas, [0.05, 0.5, 0.8, 1, 1, 1, 0.9, 0.7], [(-90, -22), (-72, -7), .. neck]);
                break;
            case SerpentKind.FloodDragon:
                PaintDragon(canvas, neck);
                break;
            default:
                PaintCoils(canvas, neck);
                break;
        }
        // Comes last so that the head covers the end of the neck. Girth 14 gives a scale of about
        // 1.02, and 24 gives 1.35.
        canvas.At(neck[^1], () => PaintHead(canvas), angle: 8, scale: 0.55 + Girth / 30);
    }

    /// <summary>
    /// Works from back to front: tail, wide coil, hood, neck, narrow coil. The narrow coil must
    /// follow the neck to hide where it starts.
    /// </summary>
    void PaintCoils(SKCanvas canvas, Vec[] neck)
    {
        PaintLength(canvas, [0.05, 0.45, 0.7, 0.9], [(-80, -52), (-84, -30), (-68, -10), (-30, -Girth / 2)]);
        // The tail ends at this same height, so it runs into the coil. The later coil sits 0.7 of
        // a girth higher, less than one thickness, so the two overlap: at girth 16 they lie at -8
        // and -19.2.
        PaintCoil(canvas, 42, -Girth * 0.5);
        if (Kind == SerpentKind.Cobra)
        {
            SKPath hood = Shape([(26, -116), (2, -122), (-20, -102), (-16, -74), (16, -50), (16, -50), (24, -78), (32, -98)]);
            canvas.Hide(hood, Colour, () =>
            {
                canvas.Fill(Brushes.Oval((8, -90), 18, 24), Marks.Fade(0.7), blur: 5);
                canvas.Bands(Ink.Fade(0.6), [40, 60, 40], [(14, -58), (2, -86), (12, -116)], count: 10, thickness: 0.9);
            });
        }
        PaintLength(canvas, [1, 1.1, 1, 0.85, 0.7], neck);
        PaintCoil(canvas, 31, -Girth * 1.2);
    }

    /// <summary>The near side of one turn of the body, sagging towards the eye.</summary>
    void PaintCoil(SKCanvas canvas, double radius, double height) =>
        PaintLength(canvas, [1, 1.1, 1], [(-radius, height - 6), (-radius * 0.5, height - 1), (0, height), (radius * 0.5, height - 1),
            (radius, height - 7)]);

    void PaintDragon(SKCanvas canvas, Vec[] spine)
    {
        // The spikes precede the body, which then covers their bases. The minus signs put them on
        // the back, since PaintLength paints the belly on the plus side of across.
        foreach (var (centre, across) in Textures.Sections([Girth * 0.6, Girth, Girth, Girth * 0.7], spine, 26))
        {
            canvas.Spike(centre - across * 0.8, across.Unit * -12 + across.Normal * 5, 7, colour: Marks);
        }
        PaintLength(canvas, [0.6, 1, 1, 1, 0.7], spine);
        canvas.Hide(Anatomy.Limb([12, 8, 6], [(22, -62), (42, -52), (56, -66)]), Colour);
        for (int claw = 0; claw < 3; claw++)
        {
            canvas.Spike((56, -66), Vec.Polar(claw * 48 - 70, 13), 3.4, bow: 0.25);
        }
        canvas.Waves();
    }

    void PaintLength(SKCanvas canvas, double[] shares, Vec[] spine)
    {
        double[] widths = [.. shares.Select(share => share * Girth)];
        SKPath body = Anatomy.Join(Anatomy.Limb(widths, spine), Brushes.Oval(spine[^1], widths[^1] / 2, widths[^1] / 2));
        // Asks for six sections per spine point, so an extra point in a spine changes the spacing
        // of marks and belly lines. An array, because it is walked three times.
        var sections = Textures.Sections(widths, spine, spine.Length * 6).ToArray();
        canvas.Hide(body, Colour, () =>
        {
            canvas.Scales(body, Colour.Mix(Colour.Red < 70 ? Mist : Ink, 0.35).Fade(0.7), size: 3.8);
            foreach (var (index, (centre, across)) in sections.Index())
            {
                PaintMark(canvas, index, centre, across);
            }
            canvas.Stroke(GoldLight.Fade(0.9), [.. widths.Select(width => width * 0.34)],
                [.. sections.Select(at => at.Centre + at.Across * 0.74)]);
            foreach (var (centre, across) in sections)
            {
                canvas.Stroke(Ink.Fade(0.6), [0.4, 0.9], [centre + across * 0.4, centre + across]);
            }
        });
    }

    void PaintMark(SKCanvas canvas, int index, Vec centre, Vec across)
    {
        if (Kind == SerpentKind.Krait && index % 4 == 0)
        {
            canvas.Stroke(Marks, [7, 6], [centre - across * 1.2, centre + across]);
        }
        else if (Kind == SerpentKind.Python && index % 3 == 0)
        {
            Vec along = across.Normal * 6;
            // Corners at -0.85 and 0.25 centre the diamond on -0.3, towards the back and away from
            // the belly stroke at 0.74.
            canvas.Outline(Polygon([centre - across * 0.85, centre - across * 0.3 + along, centre + across * 0.25,
                centre - across * 0.3 - along]),
                Marks, 1.4);
        }
    }

    /// <summary>
    /// Draws around its own origin, which Paint moves to the neck's end. Horns, maw, tongue and
    /// fang come before the skull, which covers their roots.
    /// </summary>
    void PaintHead(SKCanvas canvas)
    {
        if (Kind == SerpentKind.FloodDragon)
        {
            canvas.Inked(Anatomy.Locks([(0, -7), (-5, 0), (0, 9)], (-17, 1), 5), Marks);
            canvas.Spike((2, -7), (-20, -17), 4, colour: GoldLight);
            // Starts about two fifths of the way along the horn above, near (2 - 8, -7 - 6.8), so
            // it reads as a branch. Move the two together.
            canvas.Spike((-6, -13), (-1, -11), 2.6, colour: GoldLight);
            canvas.Stroke(Ink, [1.2, 0.9, 0], [(21, -4), (30, -12), (27, -22), (35, -28)]);
        }
        canvas.Inked(Polygon([(3, 2), (20, 0), (15, 6), (18, 11), (4, 8)]), Anatomy.Maw);
        canvas.Stroke(Cinnabar, [1.6, 1.2, 0], [(8, 5), (20, 5), (27, 8), (35, 4)]);
        canvas.Stroke(Cinnabar, [1.2, 0], [(27, 8), (34, 11)]);
        canvas.Spike((18, 0), (-1, 7), 1.8);
        canvas.Hide(Shape([(-7, -4), (1, -9), (11, -8), (21, -4), (22, 0), (14, 1), (6, 3), (6, 3), (12, 8), (19, 11), (19, 11), (13, 13),
            (1, 10), (-7, 5)]),
            Colour, () => canvas.Stroke(GoldLight, [5, 4, 3], [(-5, 8), (6, 11), (19, 13)]));
        canvas.Eye((10, -4), Kind == SerpentKind.Python ? Cinnabar : Amber, 0.85);
    }
}
