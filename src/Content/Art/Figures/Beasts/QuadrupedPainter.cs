/*
 * Paints a four-legged beast from the proportions in its Physique. Every landmark is derived from
 * Hip and Shoulder, which stand at the physique's height above a ground at y = 0, and the trunk,
 * legs, coat marks and tail are all hung on those points. Paint sets the depth by its order: wake,
 * tail, far legs, hackles, body, toes, head. Near legs and trunk form one shape, and PaintCoat
 * runs clipped inside it. The painter keeps no changing state of its own, only the canvas and
 * values read from the beast.
 */
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

/// <summary>Paints a four-legged beast in mid-stride: tail, far legs, then trunk and near legs inside one contour.</summary>
sealed partial class QuadrupedPainter(SKCanvas canvas, Quadruped beast)
{
    readonly Physique physique = beast.Physique;
    readonly double girth = beast.Physique.Girth;
    readonly double bulk = beast.Physique.Bulk;
    readonly SKColor coat = beast.Coat;

    Vec Hip => (-physique.Length / 2 - 8, -physique.Height);
    Vec Shoulder => (physique.Length / 2 - 8, -physique.Height);
    Vec Head => Shoulder + physique.Carriage;
    /// <summary>
    /// Bulk raises the shoulder hump: at bulk 0 it stands 0.9 girth above the shoulder, at bulk 1
    /// it stands 1.2.
    /// </summary>
    Vec Withers => Shoulder + (-4, -girth * (0.9 + bulk * 0.3));
    Vec Saddle => Hip.Toward(Shoulder, 0.45) + (0, -girth * (0.66 + bulk * 0.32));
    Vec Croup => Hip + (-girth * 0.2, -girth * 0.82);
    /// <summary>
    /// Nape and Throat scale with HeadSize, as the head itself does, so the neck stays as thick as
    /// the skull it meets.
    /// </summary>
    Vec Nape => Head + new Vec(-7, -11) * physique.HeadSize;
    /// <summary>
    /// Hangs 0.42 girth below the hip line at bulk 0, a tucked belly, and 0.97 at bulk 1, a paunch.
    /// </summary>
    Vec Belly => Hip.Toward(Shoulder, 0.42) + (0, girth * (0.42 + bulk * 0.55));
    Vec Brisket => Shoulder + (0, girth);
    Vec Throat => Head + new Vec(-2, 14) * physique.HeadSize;
    double Shank => 5.4 + bulk * 11;
    /// <summary>
    /// Chooses the feet as well as the head, so adding Tusks or NoseHorn to a beast also replaces
    /// its paws and claws.
    /// </summary>
    bool IsHoofed => Has(Trait.Tusks) || Has(Trait.NoseHorn);
    /// <summary>
    /// Heavy beasts get an underside only a little lighter than the coat; those at bulk 0.6 or less
    /// get one that is nearly white.
    /// </summary>
    SKColor Pale => coat.Mix(White, bulk > 0.6 ? 0.25 : 0.8);

    public void Paint()
    {
        canvas.Wake(Hip + (10, physique.Height * 0.55), 66);
        PaintTail();
        Vec[] farHind = Stride(Hip, (0.3, 0.42), (0.1, 0.7), 0.24), farFore = Stride(Shoulder, (-0.2, 0.44), (-0.2, 0.76), -0.16);
        Vec[] hind = Stride(Hip, (0.02, 0.42), (-0.34, 0.66), -0.4), fore = Stride(Shoulder, (0.02, 0.44), (0.28, 0.76), 0.42);
        // Far legs are painted one by one and darker, before the body, which then covers their
        // upper ends.
        foreach (Vec[] leg in (Vec[][])[farHind, farFore])
        {
            canvas.Hide(Leg(leg, 1.2), coat.Mix(Ink, 0.38));
            PaintToes(leg[^1]);
        }
        SKPath body = Anatomy.Join(Trunk(), Leg(hind, 1.6), Leg(fore, 1.25));
        if (Has(Trait.Hackles))
        {
            // The locks are rooted slightly inside the back line, so the body painted next hides
            // their roots and leaves a ragged crest.
            canvas.Inked(Anatomy.Locks([Nape + (2, 4), Withers + (0, 3), Saddle + (0, 4), Croup + (4, 5)], (-11, -13), 15),
                coat.Mix(Ink, 0.65));
        }
        canvas.Hide(body, coat, () => PaintCoat(body, hind, fore));
        PaintToes(hind[^1]);
        PaintToes(fore[^1]);
        // Comes last, over the neck end of the trunk; PaintHead relies on this origin and scale.
        canvas.At(Head, PaintHead, angle: IsHoofed ? 10 : 2, scale: physique.HeadSize);
    }

    bool Has(Trait trait) => beast.Traits.HasFlag(trait);

    /// <summary>A leg's joints, given in leg lengths from its root. Heavy beasts take shorter steps.</summary>
    Vec[] Stride(Vec root, Vec knee, Vec hock, double foot)
    {
        // Bulk shortens only the sideways part of a step: the factor is 0.9 at bulk 0.5 and 0.6 at
        // bulk 1.
        Vec Place(Vec joint) => root + new Vec(joint.X * (1 - bulk * bulk * 0.4), joint.Y) * physique.Height;
        // A foot at height 1 lands on y = 0 because the root lies at -Height; the last offset then
        // lifts it to -3. A root at another height would leave the foot off the ground.
        return [root, Place(knee), Place(hock), Place((foot, 1)) + (0, -3)];
    }

    SKPath Leg(Vec[] joints, double thigh)
    {
        SKPath leg = Anatomy.Limb([girth * thigh, girth * thigh * 0.4 + Shank * 0.45, Shank, Shank * 0.86], joints);
        // The foot oval is centred 0.8 above the joint with a half-height of 3.8, so its sole
        // rests at y = 0. Paws reach further forward and are wider than hooves.
        return Anatomy.Join(leg, Brushes.Oval(joints[^1] + (IsHoofed ? 0.5 : 3, -0.8), Shank * 0.5 + (IsHoofed ? 0.5 : 3.4), 3.8));
    }

    /// <summary>
    /// The points go round in order, along the back to the head and home along the underside.
    /// Passing through Head tucks the open end of the neck under the skull.
    /// </summary>
    SKPath Trunk() => Shape(
    [
        Hip + (-girth * 0.85, -girth * 0.1), Croup, Saddle, Withers, Nape, Head, Throat, Shoulder + (girth * 0.85, girth * 0.6),
        Brisket, Belly, Hip + (0, girth * 0.5),
    ]);

    void PaintToes(Vec foot)
    {
        for (int toe = 0; toe < 3; toe++)
        {
            if (IsHoofed)
            {
                // Hooves are spaced by Shank and sit slightly forward: at 16.4 they lie about
                // -3.4, 1.5 and 6.4 from the foot.
                canvas.Fill(Brushes.Oval(foot + ((toe - 0.7) * Shank * 0.3, 1), Shank * 0.17, 2.6), Ink);
            }
            else
            {
                canvas.Spike(foot + (Shank * 0.5 + 4 - toe * 3.2, -0.6), (3.4, 3.4), 1.3);
            }
        }
    }

    /// <summary>
    /// Works within the clip of the body, so strokes may overshoot its edge. Pale underside and
    /// dark back go down first, then fur or folds, then the pattern, so that stripes and spots stay
    /// on top.
    /// </summary>
    void PaintCoat(SKPath body, Vec[] hind, Vec[] fore)
    {
        canvas.Fill(Ribbon([girth * 0.9, girth * 0.8, 3], [Throat, Shoulder + (girth * 0.9, girth * 0.5), fore[1] + (8, 0)]), Pale,
            blur: 3);
        canvas.Fill(Ribbon([3, girth * 0.6, 4], [Brisket + (-girth * 0.5, 0), Belly, Hip + (girth * 0.7, girth * 0.5)]), Pale, blur: 3);
        canvas.DryStroke(coat.Mix(Ink, 0.7).Fade(0.6), [girth * 0.6, girth, girth * 0.7],
            [Nape, Withers, Saddle, Croup, Hip + (-girth, 6)], 0.75);
        if (Has(Trait.Folds))
        {
            PaintFolds();
        }
        else
        {
            canvas.Fur(body.Bounds, (-6, 4));
        }
        if (Has(Trait.Stripes))
        {
            PaintStripes(hind, fore);
        }
        if (Has(Trait.Spots))
        {
            PaintSpots(body.Bounds);
        }
        // Joining the legs to the trunk removed their contours; these two lines bring back the
        // edge of haunch and shoulder, running to the knees in hind[1] and fore[1].
        canvas.Line(Hip + (girth * 0.35, -girth * 0.45), Hip + (girth * 0.8, girth * 0.2), hind[1] + (girth * 0.45, 0));
        canvas.Line(Shoulder + (-girth * 0.3, -girth * 0.6), Shoulder + (-girth * 0.66, girth * 0.1), fore[1] + (-girth * 0.42, 0));
    }

    void PaintStripes(Vec[] hind, Vec[] fore)
    {
        // The fixed seed gives the same stripes on every painting; adding or reordering draws
        // changes all those that follow.
        var random = new Random(2);
        foreach (var (top, _) in Textures.Sections([1, 1], [Nape, Withers, Saddle, Hip.Toward(Saddle, 0.4) + (0, -10), Croup + (-12, 0)],
            13))
        {
            double length = girth * random.Between(0.9, 1.7);
            canvas.Stroke(Ink, [3.4, 3.8, 1.6, 2.4, 0],
                [top + (0, -4), top + (3, length * 0.35), top + (random.Between(-1, 3), length * 0.7), top + (-3, length)]);
        }
        foreach (Vec[] leg in (Vec[][])[hind, fore])
        {
            // Skips the section at the leg's root, which lies on the trunk among the stripes
            // already drawn.
            foreach (var (centre, across) in Textures.Sections([girth * 1.3, Shank * 1.8, Shank], leg, 7).Skip(1))
            {
                canvas.Stroke(Ink, [2.6, 2, 0], [centre + across, centre + across * 0.3 + (0, 1.5), centre - across * 0.4]);
            }
        }
    }

    void PaintSpots(SKRect box)
    {
        var random = new Random(4);
        // Rows are 7 apart and spots 8.5 apart, with odd rows moved 4 to the right and each spot
        // shifted by up to 2, which hides the grid.
        for (int row = 0; row * 7 < box.Height; row++)
        {
            for (double x = box.Left + row % 2 * 4; x < box.Right; x += 8.5)
            {
                double radius = random.Between(1.2, 2.4), turn = random.Between(0, 360);
                Vec centre = (x + random.Between(-2, 2), box.Top + row * 7 + random.Between(-2, 2));
                // An arc of 260 degrees leaves the ring open by 100, at a random turn.
                canvas.Stroke(Ink.Fade(0.9), [0.6, 1.8, 0.6], Arc(centre, (radius, radius), turn, turn + 260));
            }
        }
    }

    void PaintFolds()
    {
        // Shares above 1 lie beyond the shoulder, on the neck: with a length of 64, a share of 1.2
        // is about 13 ahead of it.
        foreach (double share in (double[])[0.3, 0.4, 0.72, 1.2, 1.32])
        {
            Vec middle = Hip.Toward(Shoulder, share);
            canvas.Stroke(Mist.Fade(0.35), [0, 3, 0], [middle + (0, -girth * 1.1), middle + (7, 0), middle + (1, girth)]);
            canvas.Line(middle + (-2, -girth * 1.2), middle + (5, 0), middle + (-1, girth));
        }
        canvas.Splatter(Hip, (girth * 0.7, girth * 0.7), 40, 1.4, Ink.Fade(0.4), 1);
        canvas.Splatter(Shoulder, (girth * 0.5, girth * 0.8), 30, 1.4, Ink.Fade(0.4), 2);
    }

    void PaintTail()
    {
        Vec root = Hip + (-girth * 0.6, -girth * 0.4);
        // Shared by Whip and Tufted; the root lies inside the haunch, which is painted later and
        // covers it.
        Vec[] whip = [root, root + (-18, 4), root + (-31, -10), root + (-26, -30), root + (-12, -38)];
        switch (beast.Tail)
        {
            case Tail.Stub:
                canvas.Inked(Ribbon([8, 6, 4, 0], [root, root + (-10, 1), root + (-15, 11)]), coat.Mix(Ink, 0.5));
                break;
            case Tail.Whip:
                canvas.Hide(Ribbon([8, 6, 5.4, 5.4, 5.4, 5, 0.5], whip), coat);
                // Repeats the ribbon's widths so that the bands fit the tail; change both lists
                // together.
                canvas.Bands(Ink, [8, 6, 5.4, 5.4, 5.4, 5, 0.5], whip, count: 9, thickness: 2.8);
                break;
            case Tail.Tufted:
                canvas.Hide(Ribbon([7, 4, 3.4], whip), coat);
                canvas.Hide(Ribbon([2, 13, 7, 0], [whip[^1] + (-5, 1), whip[^1] + (7, -4), whip[^1] + (14, -16)]), coat.Mix(Maroon, 0.7));
                break;
            case Tail.Bushy:
                PaintBrush([root + (4, 0), root + (-18, 6), root + (-34, 6), root + (-50, -4)], 15);
                break;
            case Tail.Threefold:
                // The three brushes overlap at the root, and the last one lies in front.
                PaintBrush([root, root + (-8, -22), root + (-2, -46), root + (-16, -70)], 21);
                PaintBrush([root, root + (-20, -12), root + (-28, -38), root + (-48, -52)], 22);
                PaintBrush([root + (3, 0), root + (-20, 4), root + (-40, -10), root + (-60, -12)], 20);
                break;
        }
    }

    void PaintBrush(Vec[] spine, double width)
    {
        SKPath brush = Ribbon([5, width * 0.8, width, width * 0.7, 0], spine);
        canvas.Hide(brush, coat, () =>
        {
            // The clip cuts this blurred disc to the brush, leaving a white tip that fades into
            // the coat.
            canvas.Fill(Brushes.Oval(spine[^1], 19, 19), White, blur: 4);
            canvas.DryStroke(Ink.Fade(0.4), [4, width, width * 0.6], spine, 1.1);
        });
    }
}
