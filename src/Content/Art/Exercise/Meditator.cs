/*
 * Paints a meditating figure on a round seat before a moon with hills. UnderTheMoon sets the scene
 * from back to front and has the figure call Paint, which layers hair, legs, torso, sleeves, hands
 * and head in the same way. The body is drawn around the axis x = 0, with the seat at y = 0.
 * Symmetrical parts are given as their left half only: Mirrored completes an outline, while
 * BothSides repeats a whole painting action. Sashes, collar and hairpin are drawn directly,
 * because they differ from side to side.
 */
using Lanxiao.Content.Art.Figures;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Exercise;

/// <summary>Seated cross-legged and seen from the front, with the hands cupped in the lap.</summary>
sealed record Meditator : Figure
{
    static readonly SKColor Robe = Pigments.White;
    /// <summary>
    /// Reads Robe, which therefore has to be declared first.
    /// </summary>
    static readonly SKColor Shade = Robe.Mix(FarHill, 0.6);
    static readonly SKColor Trim = Pigments.Pine;

    /// <summary>As large as the practice effect, whose rings lie round the moon and the seat.</summary>
    public static Picture UnderTheMoon => new("prefab_p/exercise/meditator", 300, 300, canvas =>
    {
        PaintMoon(canvas, (150, 140), 108);
        canvas.At((150, 252), () => PaintSeat(canvas));
        // At this scale the centre of the skull, 115 above the seat, lands at 250 - 156 = 94, well
        // inside the moon, which spans 32 to 248.
        canvas.At((150, 250), () => new Meditator().Stand(canvas, detail: 4), scale: 1.36);
    })
    { Density = 2, Lossy = true };

    protected override void Paint(SKCanvas canvas)
    {
        PaintLooseHair(canvas);
        PaintLegs(canvas);
        PaintTorso(canvas);
        // The sleeves cover the sides of the torso, and the hands must follow them to lie on top
        // in the lap.
        BothSides(canvas, () => PaintSleeve(canvas));
        PaintHands(canvas);
        canvas.At((0, -115), () => PaintHead(canvas));
    }

    static void PaintMoon(SKCanvas canvas, Vec centre, double radius)
    {
        SKPath moon = Brushes.Oval(centre, radius, radius);
        // The glow is wider than the moon and lies under it, so only a halo remains visible.
        canvas.Glow(centre, radius * 1.3, GoldLight.Fade(0.5));
        canvas.Within(moon, () =>
        {
            canvas.Fill(moon, moon.Bounds.Downwards(Paper.Mix(Gold, 0.35), Paper.Mix(Gold, 0.6), Gold));
            canvas.Mottle(Ochre, (0.018, 0.03), 0.7f);
            // The ranges go from the farthest to the nearest, each 22 lower and covering the foot
            // of the one before.
            foreach (var (range, colour) in new[] { FarHill.Mix(Paper, 0.3), FarHill.Mix(NearHill, 0.4), NearHill }.Index())
            {
                // The power presses low noise down and leaves the peaks standing. For range 0,
                // noise of 0.5 gives 0.33 * 125 = 41, so the crest is at 192 - 41 = 151. The range
                // also shifts the noise arguments, so the three crests differ.
                double Crest(int x) => centre.Y + 52 + range * 22 - Math.Pow(Noise.Fractal(x / 34.0 + range * 9, range + 4), 1.6) * 125;
                // The outline closes at y = 260, below the moon's lowest point at 248, so the clip
                // hides its straight base.
                SKPath hills = Polygon([.. Enumerable.Range(0, 300).Select(x => new Vec(x, Crest(x))), (300, 260), (0, 260)]);
                canvas.Fill(hills, hills.Bounds.Downwards(colour, colour, colour.Mix(Ink, 0.3)));
            }
        });
    }

    static void PaintSeat(SKCanvas canvas)
    {
        // The darker oval lies 7 lower and shows beneath the upper one as the thickness of the
        // seat.
        canvas.Inked(Brushes.Oval((0, 5), 104, 17), Pigments.Wood.Mix(Ink, 0.4));
        canvas.Inked(Brushes.Oval((0, -2), 104, 16), Ochre.Mix(Ink, 0.3));
        // Six rings, from 0.96 down to 0.56. Both radii shrink by the same factor, which keeps the
        // coils in perspective.
        for (double coil = 0.96; coil > 0.5; coil -= 0.08)
        {
            canvas.Outline(Brushes.Oval((0, -2), 104 * coil, 16 * coil), GoldLight.Fade(0.3), 0.7);
        }
    }

    static void PaintLooseHair(SKCanvas canvas)
    {
        canvas.Fill(Mirrored([(0, -128), (-11, -122), (-14, -106), (-18, -90), (0, -88)]), Ink);
        // Both ribbons start from the same point at the back of the head and stream to one side,
        // so they are not mirrored.
        canvas.Stroke(Cinnabar, [2, 3.4, 1.4, 3, 0], [(-2, -133), (-15, -131), (-27, -124), (-40, -126), (-54, -119)]);
        canvas.Stroke(Pigments.Crimson, [2, 2.6, 1.2, 2.4, 0], [(-2, -133), (-13, -126), (-23, -115), (-34, -114), (-44, -106)]);
    }

    static void PaintLegs(SKCanvas canvas)
    {
        // The first and last points lie on the axis and are not repeated in the mirror image:
        // eight points make an outline of fourteen.
        SKPath lap = Mirrored([(0, -42), (-24, -39), (-50, -30), (-66, -18), (-65, -6), (-44, 0), (-20, -1), (0, 1)]);
        canvas.Inked(lap, lap.Bounds.Downwards(Robe, Robe, Shade));
        BothSides(canvas, () =>
        {
            Fold(canvas, (-61, -19), (-54, -10), (-34, -6));
            Fold(canvas, (-58, -5), (-40, -3), (-20, -7));
        });
        // The apron comes after the folds of the legs and covers their inner ends.
        SKPath apron = Mirrored([(0, -36), (-17, -34), (-23, -16), (-21, -1), (-10, 3), (0, 6)]);
        canvas.Inked(apron, apron.Bounds.Downwards(Shade, Robe, Robe));
        // The trim follows the apron's lower edge about 1.5 inside it, so the two have to be
        // changed together.
        canvas.Stroke(Trim, [1, 3.4, 3.4, 1], [(-22, -4), (-11, 1.5), (0, 4.4), (11, 1.5), (22, -4)]);
        canvas.Stroke(Cinnabar, [3, 4, 3, 0], [(-1, -36), (-4, -22), (-2, -12), (-7, -2)]);
        canvas.Stroke(Pigments.Crimson, [3, 3.4, 2.6, 0], [(1, -36), (4, -24), (3, -16), (8, -8)]);
    }

    static void PaintTorso(SKCanvas canvas)
    {
        SKPath torso = Mirrored([(0, -101), (-8, -100), (-21, -93), (-25, -76), (-22, -50), (-22, -34), (0, -32)]);
        canvas.Inked(torso, torso.Bounds.Downwards(Robe, Robe, Shade));
        canvas.Inked(Mirrored([(0, -108), (-4.4, -107), (-5.4, -97), (-3, -90), (0, -87)]), Skin.Mix(Ochre, 0.25));
        canvas.Inked(Ribbon([3.6, 4.6, 4], [(-7, -101), (-4.5, -92), (2, -84)]), Trim);
        // The longer collar band is painted second, so that it laps over the shorter one.
        canvas.Inked(Ribbon([3.6, 5, 4.6, 3], [(7, -101), (4, -90), (-6, -77), (-17, -66)]), Trim);
        Fold(canvas, (15, -84), (11, -71), (3, -62));
        // The sash goes over the torso, and the sleeves painted later cover its ends.
        canvas.Inked(Ribbon([8, 9, 8], [(-22, -57), (0, -55), (22, -57)]), Cinnabar);
        canvas.Stroke(GoldLight, [0.9, 0.9], [(-22, -57), (0, -55), (22, -57)]);
    }

    static void PaintSleeve(SKCanvas canvas)
    {
        // Left sleeve only, from shoulder to cuff and back along the inner side; the points listed
        // twice are its corners. The trim below traces the cuff between (-11, -46) and (-25, -11).
        SKPath sleeve = Shape(
        [
            (-17, -96), (-17, -96), (-27, -90), (-33, -72), (-43, -50), (-48, -30), (-41, -16), (-25, -11), (-25, -11),
            (-15, -25), (-11, -46), (-11, -46), (-23, -57), (-23, -57), (-20, -78),
        ]);
        canvas.Inked(sleeve, Brushes.Gradient((-20, -80), (-42, -10), Robe, Robe, Shade));
        canvas.Inked(Ribbon([4, 4.6, 1], [(-12, -46), (-16, -26), (-25, -12)]), Trim);
        Fold(canvas, (-25, -84), (-28, -68), (-34, -54));
        Fold(canvas, (-24, -56), (-35, -46), (-41, -28));
        Fold(canvas, (-20, -47), (-27, -36), (-31, -18));
    }

    static void PaintHands(SKCanvas canvas)
    {
        // Each thumb ends 0.4 short of the axis, so the mirrored pair almost touches above the
        // cupped fingers.
        BothSides(canvas, () => canvas.Inked(Ribbon([3.2, 2.4, 1.8], [(-10, -42), (-5, -45.5), (-0.4, -46)]), Skin));
        canvas.Inked(Mirrored([(0, -39), (-6, -40), (-11, -43), (-12, -37), (-6, -33.5), (0, -33)]), Skin);
        canvas.Stroke(Pigments.Wood, [0.1, 0.6, 0.1], [(-7, -37.5), (0, -36), (8, -37)]);
    }

    // Around the centre of the skull.
    static void PaintHead(SKCanvas canvas)
    {
        // The ears come before the face, which covers their inner edges.
        BothSides(canvas, () => canvas.Inked(Brushes.Oval((-9.2, 1.5), 1.5, 3), Skin.Mix(Ochre, 0.2)));
        canvas.Inked(Mirrored([(0, -11), (-7.5, -8), (-9, 0), (-7.2, 7), (-3, 11.4), (0, 12)]), Skin);
        canvas.Fill(Mirrored([(0, -14.5), (-8, -12), (-10.8, -4), (-9.2, 1), (-9.2, 1), (-7, -5), (-3, -8), (0, -7.4)]), Ink);
        canvas.Fill(Brushes.Oval((0, -20), 4.6, 5.4), Ink);
        // The band hides the place where the topknot, ending at -14.6, meets the hair, which
        // begins at -14.5.
        canvas.Inked(Ribbon([3.6, 4.2, 3.6], [(-4.4, -16), (0, -16.6), (4.4, -16)]), Gold);
        canvas.Stroke(Ivory, [1.6, 0.6], [(10, -21.5), (-11, -19.5)]);
        BothSides(canvas, () =>
        {
            canvas.Stroke(Ink, [0.7, 1, 0.2], [(-1.9, -1.9), (-4.6, -2.8), (-7.2, -2.6)]);
            canvas.Stroke(Ink, [0.2, 0.8, 0.2], [(-2, 0.9), (-4.2, 1.7), (-6.6, 0.6)]);
        });
        canvas.Stroke(Pigments.Wood, [0.1, 0.55, 0.2], [(-1.2, 4.6), (0, 5.3), (1.2, 4.6)]);
        canvas.Stroke(Pigments.Maroon, [0.1, 0.8, 0.1], [(-2.2, 7.8), (0, 8.1), (2.2, 7.8)]);
    }

    static void Fold(SKCanvas canvas, params Vec[] points) => canvas.Stroke(Ink.Fade(0.65), [0.1, 0.9, 0.5, 0], points);

    /// <summary>
    /// Runs the action twice, the second time flipped about x = 0. The action must therefore use
    /// left-hand coordinates and draw the same thing on both runs.
    /// </summary>
    static void BothSides(SKCanvas canvas, Action paintLeft)
    {
        paintLeft();
        canvas.At((0, 0), paintLeft, flip: true);
    }

    /// <summary>A shape from its left half, which begins and ends on the axis.</summary>
    static SKPath Mirrored(Vec[] left) => Shape([.. left, .. Enumerable.Reverse(left[1..^1]).Select(point => point with { X = -point.X })]);
}
