/*
 * Supplies the colours and small parts from which larger scenes are composed, as extension methods
 * on the canvas. Block, Beam and Thatch are the base that Shed, Hut, Fence, Crate and others build
 * on, and Logs and Ore only tell Pile what to draw at each place. Many parts move the origin to
 * their foot point through At and then use local coordinates, with up being negative. Irregularity
 * comes from noise fed with positions or indexes, not from a random generator. Within a part,
 * later strokes cover earlier ones.
 */
using static Lanxiao.Content.Art.Painting.Ornaments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Estate;

/// <summary>The parts that the estate's buildings are put together from. Each stands on its foot point.</summary>
static class Props
{
    /// <summary>
    /// None of these colours is mixed from another one here, so their order is free.
    /// </summary>
    public static readonly SKColor Timber = Ochre.Mix(Ink, 0.38);
    public static readonly SKColor Straw = Amber.Mix(Paper, 0.35);
    public static readonly SKColor Stone = Paper.Mix(InkWash, 0.4);
    public static readonly SKColor Plaster = Mist.Mix(Ochre, 0.12);
    public static readonly SKColor Leaf = Jade.Mix(NearHill, 0.45);

    public static void Block(this SKCanvas canvas, Vec foot, float width, float height, SKColor colour)
    {
        // The foot is the middle of the lower edge: foot (0, -3), width 70 and height 56 give a
        // box from -35 to 35 and from -59 to -3.
        var box = SKRect.Create((float)foot.X - width / 2, (float)foot.Y - height, width, height);
        canvas.Inked(Notched(box, 0), box.Downwards(colour, colour.Mix(InkWash, 0.22)));
    }

    /// <summary>
    /// The colour is nullable because a default argument must be a compile-time constant, which
    /// Timber is not.
    /// </summary>
    public static void Beam(this SKCanvas canvas, Vec from, Vec to, double width = 2.6, SKColor? colour = null) =>
        canvas.Inked(Curve.Ribbon([width, width], [from, to]), colour ?? Timber);

    /// <summary>A wall of coursed stone.</summary>
    public static void Masonry(this SKCanvas canvas, SKPath shape, SKColor colour)
    {
        SKRect box = shape.Bounds;
        // Both gradient points have y = 0, so the shade runs purely from left to right, dark to
        // light, and gives the wall its roundness.
        canvas.Inked(shape, Brushes.Gradient((box.Left, 0), (box.Right, 0), colour.Mix(InkWash, 0.35), colour, colour.Mix(Mist, 0.25)));
        // The bricks are laid over the whole bounding box, so they need the clip to follow a
        // slanted or curved outline.
        canvas.Within(shape, () =>
        {
            // Courses are counted up from the bottom, 6 high each, so a wall 18 high gets three. A
            // cut course can only occur at the top.
            for (int course = 0; course * 6 < box.Height; course++)
            {
                // Odd courses begin half a brick further left, which staggers the joints.
                for (float x = box.Left - course % 2 * 6; x < box.Right; x += 12)
                {
                    canvas.Outline(Notched(SKRect.Create(x, box.Bottom - course * 6 - 6, 12, 6), 0), Ink.Fade(0.22), 0.6);
                }
            }
        });
    }

    /// <summary>
    /// The eaves point is the middle of the lower edge, and half must be positive because the straw
    /// spacing is divided by it.
    /// </summary>
    public static void Thatch(this SKCanvas canvas, Vec eaves, double half, double rise) => canvas.At(eaves, () =>
    {
        SKPath roof = Curve.Shape([(-half, 0), (-half, 0), (-half * 0.55, -rise), (half * 0.55, -rise), (half, 0), (half, 0), (0, 2)]);
        canvas.Inked(roof, roof.Bounds.Downwards(Straw.Mix(Timber, 0.55), Straw));
        // x is a share of the half width, so a step of 2.6 / half keeps the straws 2.6 apart at
        // the eaves on a roof of any width.
        for (double x = -0.92; x < 0.93; x += 2.6 / half)
        {
            double start = 0.35 + 0.6 * Noise.Smooth(x * 40, half);
            // The upper end is drawn inwards to follow the slope: at the full rise the factor is 1
            // - 0.45 = 0.55, the same share that the ridge has in the outline.
            canvas.Stroke(Timber.Fade(0.6), [0.2, 0.9], [(x * half * (1 - start * 0.45), -rise * start), (x * half, 2)]);
        }
    });

    /// <summary>A thatched roof on posts, open at the front.</summary>
    public static void Shed(this SKCanvas canvas, Vec foot, float half, float height) => canvas.At(foot, () =>
    {
        canvas.Fill(Notched(new SKRect(-half, -height, half, -3), 0), Timber.Mix(Ink, 0.5).Fade(0.75));
        canvas.Beam((-half, 0), (-half, -height));
        canvas.Beam((half, 0), (half, -height));
        // The roof is last so that it covers the tops of the posts, and overhangs them by 11 on
        // each side.
        canvas.Thatch((0, -height), half + 11, half * 0.55);
    });

    public static void Hut(this SKCanvas canvas, Vec foot, float half) => canvas.At(foot, () =>
    {
        canvas.Block((0, 0), half * 2, 24, Plaster);
        canvas.Block((-half * 0.35, 0), 10, 17, Ink.Mix(Timber, 0.3));
        canvas.Block((half * 0.45, -9), 9, 8, Amber);
        // The wall is 24 high but the eaves are at 22, so the thatch overlaps it and no gap shows.
        canvas.Thatch((0, -22), half + 9, 19);
    });

    public static void Fence(this SKCanvas canvas, Vec from, Vec to, double height = 12)
    {
        canvas.Beam(from - (0, height * 0.6), to - (0, height * 0.6), 0.9, Straw);
        // A run of at least 7 is needed, since the post positions are divided by gaps. From (-80,
        // 3) to (-30, 4) the length is about 50, which gives 7 gaps and 8 posts.
        int gaps = (int)((to - from).Length / 7);
        for (int post = 0; post <= gaps; post++)
        {
            // Without the cast, integer division would put every post but the last at the start.
            Vec foot = from.Toward(to, (double)post / gaps);
            canvas.Beam(foot, foot - (Noise.Smooth(post * 3, 1) * 2 - 1, height + Noise.Smooth(post * 5, 7) * 3), 1.3, Straw);
        }
    }

    /// <summary>A pyramid of round things: logs seen from their ends, or lumps of ore.</summary>
    public static void Pile(this SKCanvas canvas, Vec foot, int rows, double pitch, Action<Vec> piece)
    {
        for (int row = 0; row < rows; row++)
        {
            for (int i = 0; i < rows - row; i++)
            {
                // Each row is centred and has one piece fewer than the row below. With 3 rows and
                // pitch 7, the x offsets are -7, 0, 7, then -3.5, 3.5, then 0. The rows rise by
                // only 0.82 of the pitch, so that pieces settle into the gaps beneath.
                piece(foot + ((i - (rows - row - 1) / 2.0) * pitch, -pitch * (0.5 + row * 0.82)));
            }
        }
    }

    public static void Logs(this SKCanvas canvas, Vec foot, int rows) => canvas.Pile(foot, rows, 10, end =>
    {
        canvas.Inked(Brushes.Oval(end, 4.8, 4.8), Straw);
        canvas.Outline(Brushes.Oval(end, 2.2, 2.2), Timber, 0.6);
    });

    /// <summary>
    /// The lumps have radius 4.8 at a pitch of 7, so neighbours overlap and the heap looks solid,
    /// whereas the logs at pitch 10 stay just apart.
    /// </summary>
    public static void Ore(this SKCanvas canvas, Vec foot, int rows, SKColor vein) => canvas.Pile(foot, rows, 7, lump =>
    {
        // The turn comes from the lump's position, so moving the heap changes its shapes but
        // repainting it does not.
        IEnumerable<Vec> corners = Enumerable.Range(0, 5).Select(corner => lump + Vec.Polar(corner * 72 + lump.X * 31, 4.8));
        canvas.Inked(Curve.Polygon(corners), Stone.Mix(vein, 0.2 + Noise.Smooth(lump.X, lump.Y)));
    });

    public static void Crate(this SKCanvas canvas, Vec foot, float size)
    {
        canvas.Block(foot, size, size, Ochre);
        canvas.Stroke(Timber, [1, 1], [foot + (-size / 2, 0), foot + (size / 2, -size)]);
        canvas.Stroke(Timber, [1, 1], [foot + (size / 2, 0), foot + (-size / 2, -size)]);
    }

    /// <summary>
    /// The scale applies around the foot, so a larger jar still stands on the same point.
    /// </summary>
    public static void Jar(this SKCanvas canvas, Vec foot, double scale, SKColor glaze) => canvas.At(foot, () =>
    {
        canvas.Inked(Curve.Shape([(-4, 0), (-7, -8), (-3, -14), (3, -14), (7, -8), (4, 0)]), glaze);
        canvas.Beam((-3.5, -15), (3.5, -15), 2.4, Cinnabar);
    }, scale: scale);

    public static void Wheel(this SKCanvas canvas, Vec hub, double radius, int spokes)
    {
        for (int spoke = 0; spoke < spokes; spoke++)
        {
            // Spokes reach 12 percent beyond the rim as paddles: a radius of 24 gives 26.9. They
            // come first, so that the rim and the hub cover their crossings.
            canvas.Beam(hub, hub + Vec.Polar(spoke * 360.0 / spokes + 10, radius * 1.12), radius / 14);
        }
        // The ink ring is 1.4 wider than the ochre one painted over it, which leaves a 0.7 contour
        // on either side.
        canvas.Outline(Brushes.Oval(hub, radius, radius), Ink, radius / 9 + 1.4);
        canvas.Outline(Brushes.Oval(hub, radius, radius), Ochre, radius / 9);
        canvas.Inked(Brushes.Oval(hub, radius / 6, radius / 6), Ochre);
    }

    /// <summary>A shop's flag with one character, hanging to the right of its pole.</summary>
    public static void Banner(this SKCanvas canvas, Vec foot, double height, string sign, SKColor cloth) => canvas.At(foot - (0, height), () =>
    {
        // The origin is the top of the pole, so the cloth keeps its size and place there whatever
        // the height; only the pole grows.
        canvas.Beam((0, height), (0, -5), 1.6);
        canvas.Inked(Curve.Polygon([(2, 1), (21, 1), (22, 29), (12, 24), (3, 30)]), cloth);
        canvas.Beam((-2, 0), (23, 0), 1.2);
        canvas.Text(sign, (12, 12), 16, Ivory, SKTextAlign.Center, brush: true);
    });

    public static void Lantern(this SKCanvas canvas, Vec centre)
    {
        canvas.Glow(centre, 11, Amber.Fade(0.6));
        // The cord runs behind the body, which leaves 4.6 visible above it and 3.6 below as a
        // tassel.
        canvas.Stroke(Ink, [0.8, 0.8], [centre - (0, 9), centre + (0, 8)]);
        canvas.Inked(Brushes.Oval(centre, 3.6, 4.4), Cinnabar.Mix(Amber, 0.2));
    }

    /// <summary>A crag under the given skyline, with moss and firs along it.</summary>
    public static void Crag(this SKCanvas canvas, Vec[] skyline, SKColor colour)
    {
        // The shift depends on the point alone, so the outline, the folds and the moss are all
        // displaced by the same rule and stay together.
        static Vec Chipped(Vec point) => point + (Noise.Fractal(point.Y / 7, point.X / 30) * 14 - 7, Noise.Fractal(point.X / 9, 3) * 10 - 5);

        Vec[] edge = [.. Curve.Through(skyline, steps: 10).Select(Chipped)];
        // The polygon closes from the last point to the first, so the ends of the skyline also
        // make the base of the crag.
        SKPath body = Curve.Polygon(edge);
        canvas.Fill(body, body.Bounds.Downwards(colour, colour.Mix(Paper, 0.25), Paper.Mix(Ochre, 0.35).Mix(colour, 0.2)));
        canvas.Within(body, () =>
        {
            foreach (var (index, top) in Curve.Through(skyline, steps: 4).Select(Chipped).Index())
            {
                // Folds lean away from the middle: a point 100 to its right gets (22, 20) before
                // the noise varies the length.
                Vec fall = new Vec((top.X - body.Bounds.MidX) * 0.22, 20) * (0.7 + Noise.Smooth(index * 3, 5) * 1.3);
                canvas.DryStroke(Ink.Fade(0.55), [2, 6, 1], [top, top + fall * 0.5 + (-3, 0), top + fall], 0.9, index);
                Vec fold = top + fall * 1.1;
                canvas.Stroke(Ink.Fade(0.45), [0.2, 1.5, 0], [fold, fold + (fall.X * 0.5 - 3, 5), fold + (fall.X * 0.6 - 2, 16)]);
            }
        });
        canvas.Stroke(Ink, [0.4, 2.4, 1, 2.6, 1.2, 2, 0.3], edge);
        // The two end points get no moss. The slice needs a skyline of at least two points.
        foreach (Vec ledge in skyline[1..^1])
        {
            canvas.Splatter(Chipped(ledge) + (0, 3), (6, 3), 6, 1.8, Ink, (int)ledge.X);
        }
    }

    /// <summary>A servant in a straw hat, with two baskets on a pole.</summary>
    public static void Porter(this SKCanvas canvas)
    {
        canvas.Fill(Brushes.Oval((0, 0), 11, 1.6), NearHill.Fade(0.4), blur: 1);
        canvas.Stroke(Ink, [4, 2.4], [(-1, -13), (-4, 0)]);
        canvas.Stroke(Ink, [4, 2.4], [(1, -13), (4, -6), (4, 0)]);
        canvas.Inked(Curve.Shape([(-5, -11), (-4, -24), (4, -24), (5, -11)]), Azure);
        canvas.Inked(Brushes.Oval((0.5, -28), 3.2, 3.4), Skin);
        canvas.Inked(Curve.Polygon([(-8, -29), (0.5, -36), (9, -29)]), Straw);
        canvas.Beam((-13, -22), (13, -25), 0.9);
        // The hanging points follow the slope of the pole, so tilting it means moving these as
        // well.
        foreach (Vec end in new Vec[] { (-11, -22), (11, -25) })
        {
            canvas.Stroke(Ink, [0.6, 0.6], [end, end + (0, 10)]);
            canvas.Inked(Curve.Polygon([end + (-3.6, 10), end + (3.6, 10), end + (2.6, 16), end + (-2.6, 16)]), Ochre);
        }
    }
}
