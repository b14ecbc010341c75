/*
 * Draws trees, bamboo and blossom as tapering strokes with dabs of leaves. Grove calls Tree inside
 * Weathered, PlumBough grows by recursion and finishes with Blossom, while Pine, Bamboo and Fir
 * stand alone. Shapes vary through a seeded generator, so the order of the draws is part of the
 * picture: moving one changes what comes after it. Angles are in degrees, and negative ones point
 * upwards.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Scenery;

static partial class Landscape
{
    /// <summary>A crooked pine that leans to the right, about 260 wide at scale 1.</summary>
    public static void Pine(this SKCanvas canvas, Vec root, double scale, bool flip = false) => canvas.At(root, () =>
    {
        var random = new Random(2);
        // The fill, the dry brush and the outline share these points and nearly the same widths,
        // and the boughs start from them, so moving a point moves the crown as well.
        Vec[] trunk = [(0, 8), (14, -50), (50, -92), (52, -140), (92, -182), (136, -204)];
        canvas.Stroke(GoldDark.Mix(InkWash, 0.4), [26, 18, 14, 9, 3], trunk);
        canvas.DryStroke(Ink, [28, 20, 15, 10, 4], trunk, 1.15, 3);
        canvas.Outline(Curve.Ribbon([26, 18, 14, 9, 3], trunk), Ink, 2.4);
        foreach (Vec knot in Curve.Through(trunk[..^1], steps: 5))
        {
            canvas.Splatter(knot, (11 + knot.Y / 30, 6), 3, 2.6, Ink, random.Next());
        }
        (Vec From, Vec To)[] boughs =
        [
            (trunk[2], (170, -104)), (trunk[3], (-14, -168)), (trunk[3], (128, -146)),
            (trunk[4], (62, -206)), (trunk[4], (206, -176)), (trunk[4], (140, -212)),
        ];
        foreach (var (from, to) in boughs)
        {
            // Bent up by 7 and then down by 7, which gives the bough its crooked S shape.
            canvas.Stroke(Ink, [7, 4, 1], [from, from.Toward(to, 0.35) + (0, -7), from.Toward(to, 0.65) + (0, 7), to]);
            canvas.Fill(Brushes.Oval(to + (0, -12), 48, 15), NearHill.Fade(0.6), blur: 7);
            for (int tuft = 0; tuft < 38; tuft++)
            {
                double x = random.Between(-44, 44);
                // Tufts form a dome: at x = 0 they spread over 32 units of height, at x = 44 over
                // only about 7.
                Vec centre = to + (x, 6 + random.Between(-32, 0) * (1 - Math.Abs(x) / 56));
                // A fan over the upper half circle, of 9 to 14 needles depending on the random
                // steps.
                for (double angle = -172; angle < -5; angle += random.Between(12, 20))
                {
                    Vec needle = Vec.Polar(angle, random.Between(10, 15));
                    canvas.Stroke(Ink.Mix(NearHill, 0.5).Fade(0.85), [1.1, 0.2], [centre, centre + (needle.X, needle.Y * 0.75)]);
                }
            }
        }
    }, scale: scale, flip: flip);

    public static void Bamboo(this SKCanvas canvas, Vec root, Vec top, SKColor ink, int variant)
    {
        var random = new Random(variant);
        const int Joints = 7;
        for (int joint = 0; joint < Joints; joint++)
        {
            // The sideways part works out as the square of i / Joints, while height grows evenly.
            // The stem therefore leaves the root upright and leans more and more: halfway up it
            // has made a quarter of its sideways shift.
            Vec Node(double i) => root.Toward(top, i / Joints) + ((top.X - root.X) * (i / Joints - 1) * i / Joints, 0);
            double girth = 8 - joint * 0.9;
            // Stopping 0.03 short of both ends leaves a gap at the nodes, and the wider ends
            // suggest their rings. Girth falls from 8 to 2.6.
            canvas.Stroke(ink, [girth * 1.3, girth, girth, girth, girth * 1.3], [Node(joint + 0.03), Node(joint + 0.97)]);
            // The two lowest joints stay bare.
            for (int twig = 0; twig < 2 && joint > 1; twig++)
            {
                Vec node = Node(joint + 1), end = node + Vec.Polar(random.Between(-190, -70), random.Between(18, 56));
                canvas.Stroke(ink, [1.6, 0.6], [node, node.Toward(end, 0.5) + (0, -4), end]);
                for (int leaf = 0; leaf < 4; leaf++)
                {
                    // Leaves hang from straight down (about 85) round to nearly level on the left
                    // (169), each turned by up to 12.
                    Vec blade = Vec.Polar(85 + leaf * 28 + random.Between(-12, 12), random.Between(28, 48));
                    canvas.Stroke(ink, [0.5, 7, 5, 0], [end + blade * 0.08, end + blade * 0.5 + (0, -2), end + blade]);
                }
            }
        }
    }

    /// <summary>A far-off conifer: a stack of dashes.</summary>
    public static void Fir(this SKCanvas canvas, Vec root, double height, SKColor ink)
    {
        // Small trees get five dashes, at steps of 0.24; above a height of 12.5 the dashes stay 3
        // units apart instead. The height must be positive, since a negative one would make t run
        // backwards without end.
        for (double t = 0; t < 1; t += Math.Min(0.24, 3 / height))
        {
            double half = height * 0.4 * (1.1 - t);
            Vec middle = root - (0, height * t);
            canvas.Stroke(ink, [0.3, 1.9, 0.3], [middle + (-half, 1), middle, middle + (half, 1)]);
        }
    }

    /// <summary>Trees in the middle distance: dabs of leaves on thin trunks.</summary>
    public static void Grove(this SKCanvas canvas, Vec middle, float width, float height, SKColor leaves, int variant)
    {
        var random = new Random(variant);
        // About two trees for each height's worth of width, and at least one: 340 by 84 gives 8 +
        // 1 = 9.
        int trees = (int)(width / height * 2) + 1;
        // The clip leaves a full height at both sides and 1.6 above, room for crowns of trees up
        // to 1.25 times the height.
        Weathered(canvas, middle, 1, new SKRect(-width / 2 - height, -height * 1.6f, width / 2 + height, 20), () =>
        {
            for (int tree = 0; tree < trees; tree++)
            {
                // Each tree has its own equal slot and a random place within it, which avoids both
                // even rows and large gaps.
                Vec root = (((tree + random.NextDouble()) / trees - 0.5) * width, random.Between(-3, 5));
                Tree(canvas, root, height * random.Between(0.6, 1.25), leaves.Mix(GoldDark, random.Between(0, 0.3)), random);
            }
        });
    }

    /// <summary>An angular old bough that forks again and again, with blossom on its twigs.</summary>
    public static void PlumBough(this SKCanvas canvas, Vec root, double heading, double length, SKColor petals, int variant)
    {
        var random = new Random(variant);
        var blossoms = new List<Vec>();
        Grow(root, heading, length, length / 9);
        // Blossoms wait until the whole bough has grown; painted during the recursion, they would
        // be crossed by later branches.
        blossoms.ForEach(at => Blossom(canvas, at, random.Between(2, 4.6), petals.Mix(Mist, random.Between(0, 0.35))));

        void Grow(Vec from, double angle, double reach, double girth)
        {
            Vec to = from + Vec.Polar(angle, reach);
            Vec elbow = from.Toward(to, 0.5) + (to - from).Normal * (reach * random.Between(-0.13, 0.13));
            // Naming the elbow twice makes a hard corner there, while the dry stroke rounds it
            // slightly.
            canvas.Stroke(InkWash.Mix(Ink, 0.5), [girth, girth * 0.75, girth * 0.6], [from, elbow, elbow, to]);
            canvas.DryStroke(Ink, [girth * 1.1, girth * 0.85, girth * 0.65], [from, elbow, to], 0.9, random.Next(50));
            canvas.Dot(to, girth * 0.33, Ink);
            // Only wood thinner than 7 bears blossom, so the thick base stays bare.
            for (int i = 0; i < 3 && girth < 7; i++)
            {
                blossoms.Add(from.Toward(to, random.NextDouble()) + Vec.Polar(random.Between(0, 360), 5));
            }
            // Ends the recursion, as girth shrinks at each fork. A length of 150 starts at 16.7
            // and goes 10.3, 6.4, 4.0, 2.46, 1.5 along the main line, where it stops.
            if (girth > 2.4)
            {
                int side = random.Next(2) * 2 - 1;
                Grow(to, angle + side * random.Between(8, 24), reach * 0.78, girth * 0.62);
                // The side branch leaves from the elbow, on the opposite side to the main line's
                // turn, and is thinner, so it stops sooner.
                Grow(elbow, angle - side * random.Between(32, 58), reach * 0.62, girth * 0.42);
            }
        }
    }

    static void Tree(SKCanvas canvas, Vec root, double height, SKColor leaves, Random random)
    {
        Vec top = root + (random.Between(-0.2, 0.2) * height, -height * 0.85);
        canvas.Stroke(Ink, [height / 15, height / 26, 0.4], [root, root.Toward(top, 0.45) + (random.Between(-0.08, 0.08) * height, 0), top]);
        for (int bough = 0; bough < 6; bough++)
        {
            double share = 0.4 + bough * 0.12;
            Vec fork = root.Toward(top, share - 0.1), spread = new Vec(0.2, 0.09) * height;
            // Boughs alternate left and right. The factor 1.15 - share shrinks from 0.75 to 0.15,
            // which narrows the crown towards the top.
            Vec end = root.Toward(top, share) + ((bough % 2 * 2 - 1) * random.Between(0.25, 0.5) * (1.15 - share) * height, -height * 0.06);
            canvas.Stroke(Ink, [height / 40, 0.3], [fork, fork.Toward(end, 0.6) + (0, 2), end]);
            canvas.Fill(Brushes.Oval(end, spread.X, spread.Y), leaves.Fade(0.4), blur: 3);
            // The cast applies to height before the division, so a height of 84.9 gives 84 / 2 =
            // 42 leaves.
            canvas.Splatter(end, spread, (int)height / 2, height / 34, leaves.Mix(Ink, random.Between(0, 0.35)).Fade(0.7), random.Next());
        }
    }

    static void Blossom(SKCanvas canvas, Vec centre, double size, SKColor petals)
    {
        for (int petal = 0; petal < 5; petal++)
        {
            // The centre's x turns the flower, so blossoms differ without another random draw.
            // Neighbouring petals lie 1.18 sizes apart and are 1.44 wide, so they overlap.
            canvas.Dot(centre + Vec.Polar(petal * 72 + centre.X * 9, size), size * 0.72, petals.Fade(0.85));
        }
        canvas.Dot(centre, size * 0.35, GoldLight);
    }
}
