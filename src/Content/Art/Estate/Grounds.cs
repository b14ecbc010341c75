/*
 * Paints the open parts of the estate, which EstateStudio hands to its Building method as
 * callbacks. The origin is the foot of the picture and y grows downwards, so heights are negative,
 * and only 14 below the origin fits in. Each method paints from back to front. Things that touch
 * are tied only by their coordinates, so moving one means moving the others.
 */
using Lanxiao.Content.Art.Scenery;
using static Lanxiao.Content.Art.Estate.Props;
using static Lanxiao.Content.Art.Painting.Ornaments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Estate;

/// <summary>The fields and yards, each about 170 wide around the origin.</summary>
static class Grounds
{
    public static void Farmland(SKCanvas canvas)
    {
        canvas.Grove((-50, -48), 26, 42, Leaf, 2);
        canvas.Hut((-14, -48), 23);
        canvas.Inked(Curve.Shape([(26, -48), (26, -48), (30, -64), (40, -73), (50, -64), (54, -48), (54, -48)]), Straw);
        canvas.Stroke(Timber, [0.4, 1.4, 0.4], [(29, -61), (40, -59), (51, -61)]);
        SKColor[] crops = [Jade.Mix(Amber, 0.3), Amber, Amber.Mix(Jade, 0.3)];
        foreach (var (terrace, crop) in crops.Index())
        {
            // The terraces lie at y -39, -24 and -9 and reach 62, 73 and 84 to each side, so each
            // nearer one overlaps the one behind.
            double y = -39 + terrace * 15, half = 62 + terrace * 11;
            Vec[] bank = [(-half, y + 2), (-half * 0.6, y - 8), (half * 0.6, y - 9), (half, y), (half * 0.6, y + 10), (-half * 0.5, y + 10)];
            canvas.Inked(Curve.Shape(bank), crop.Mix(Paper, 0.45));
            for (double x = 9 - half; x < half - 8; x += 4.5)
            {
                Tuft(canvas, (x, y + Noise.Smooth(x, y) * 8 - 1), 9, crop.Mix(Ink, 0.3));
            }
        }
        // The scarecrow comes after the crops so that it stands in front of them.
        canvas.Beam((58, -20), (58, -54), 1.4);
        canvas.Beam((47, -43), (69, -44), 1.4);
        canvas.Inked(Curve.Polygon([(54, -46), (62, -46), (65, -32), (51, -32)]), Cinnabar);
        canvas.Inked(Curve.Polygon([(49, -51), (58, -59), (67, -51)]), Straw);
    }

    public static void BackHill(SKCanvas canvas)
    {
        canvas.Crag([(-10, -4), (14, -48), (36, -78), (54, -66), (66, -36), (88, -4)], Azure.Mix(NearHill, 0.45));
        canvas.Crag([(-88, 0), (-66, -34), (-52, -48), (-38, -92), (-18, -106), (2, -76), (16, -46), (52, 0)], Leaf);
        SKPath cave = Curve.Shape([(-34, 0), (-34, 0), (-31, -22), (-19, -33), (-7, -22), (-3, 0), (-3, 0)]);
        canvas.Inked(cave, cave.Bounds.Downwards(Ink, Ink.Mix(Amber, 0.35)));
        canvas.Lantern((-19, -20));
        canvas.Pine((36, -2), 0.23);
        // The firs are rooted on the crags by hand: (-53, -48) is next to the outline's point
        // (-52, -48).
        canvas.Fir((-62, -38), 17, Ink);
        canvas.Fir((-53, -48), 13, Ink);
        canvas.Fir((40, -77), 14, Ink);
    }

    public static void HerbGarden(SKCanvas canvas)
    {
        canvas.Grove((48, -36), 24, 50, Plum.Mix(Rose, 0.5), 3);
        canvas.Fence((-66, -36), (68, -36), 14);
        canvas.Shed((-34, -36), 20, 26);
        canvas.Jar((-34, -36), 0.9, Jade);
        SKColor[] blooms = [Plum.Mix(Mist, 0.3), Amber, Rose, Mist, Cinnabar, Azure.Mix(Mist, 0.3)];
        foreach (var (bed, bloom) in blooms.Index())
        {
            // Whole-number division makes two rows of three. Bed 5 is in the right column of the
            // front row, so its middle is (53, -5); the back row is spaced 46 apart, not 53.
            Vec middle = ((bed % 3 - 1) * (46 + bed / 3 * 7), -24 + bed / 3 * 19);
            canvas.Inked(Curve.Polygon([middle + (-20, -6), middle + (20, -6), middle + (24, 5), middle + (-24, 5)]), Timber.Mix(Paper, 0.35));
            for (int x = -15; x <= 15; x += 10)
            {
                Tuft(canvas, middle + (x, 2), 12, Leaf);
                // x + 15 runs from 0 to 30, so steps of 40 between beds give each plant its own
                // last argument.
                canvas.Splatter(middle + (x, -9), (4, 3), 7, 2.2, bloom, bed * 40 + x + 15);
                canvas.Dot(middle + (x, -10), 1.9, bloom);
            }
        }
    }

    public static void OreYard(SKCanvas canvas)
    {
        canvas.Crag([(-86, -2), (-72, -44), (-54, -56), (-40, -82), (-8, -78), (8, -52), (30, -42), (50, -4)], InkWash.Mix(Ochre, 0.3));
        canvas.Block((-30, -2), 30, 34, Ink);
        canvas.Beam((-46, 0), (-44, -38), 4, Ochre);
        canvas.Beam((-14, 0), (-16, -38), 4, Ochre);
        canvas.Beam((-51, -37), (-9, -37), 4.5, Ochre);
        canvas.Lantern((-30, -25));
        canvas.Beam((56, -6), (56, -66));
        canvas.Beam((36, -52), (80, -76), 2);
        // The rope ends at y -46, which is the top of the load: 9 high on a base at -37.
        canvas.Stroke(Ink, [0.8, 0.8], [(78, -75), (78, -46)]);
        canvas.Block((78, -37), 12, 9, Ochre);
        canvas.Ore((62, 1), 5, Azure);
        canvas.Ore((12, -17), 3, Amber);
        // The cart goes over the foot of the ore, which then seems to lie inside it.
        canvas.Inked(Curve.Polygon([(-5, -21), (29, -21), (25, -6), (-1, -6)]), Timber);
        canvas.Wheel((12, -5), 7, 6);
        canvas.Ore((-68, 2), 3, Jade);
    }

    public static void LumberYard(SKCanvas canvas)
    {
        canvas.Grove((-38, -18), 52, 72, Leaf, 1);
        canvas.Grove((46, -24), 24, 62, Amber.Mix(Cinnabar, 0.3), 6);
        canvas.Shed((10, -5), 32, 34);
        canvas.Logs((10, -5), 3);
        canvas.Logs((-54, 2), 4);
        canvas.Block((66, 2), 18, 12, Timber);
        // The block is 12 high from y 2, so its cut top lies at -10.
        canvas.Inked(Brushes.Oval((66, -10), 9, 3), Straw);
        canvas.Beam((66, -15), (83, -31), 1.8, Ochre);
        canvas.Inked(Curve.Polygon([(63, -19), (68, -22), (72, -12), (63, -10)]), Mist.Mix(FarHill, 0.4));
    }

    static void Tuft(SKCanvas canvas, Vec root, double height, SKColor colour)
    {
        foreach (int lean in new[] { -28, 0, 28 })
        {
            // Straight up is -90 degrees. The middle of a blade takes only 0.7 of the lean, so a
            // lean of 28 passes through -70.4 and ends at -62, which bends the blade outwards.
            Vec[] blade = [root, root + Vec.Polar(lean * 0.7 - 90, height * 0.55), root + Vec.Polar(lean - 90, height)];
            canvas.Stroke(colour, [0.6, height / 5.5, 0], blade);
        }
    }
}
