/*
 * Paints buildings and a boat from strokes and filled outlines, measured from a point on the
 * ground or waterline, with negative y going up. Hall stacks calls to Storey, and both Storey and
 * Archway end their walls or posts with Roof. Archway alone goes through Weathered, which clips it
 * to Plot and fades its base. Later strokes cover earlier ones, so the order of calls decides what
 * stands in front.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Scenery;

static partial class Landscape
{
    /// <summary>
    /// Must contain the archway, since Weathered clips to it: the side eaves reach x = 58 + 36 =
    /// 94, and the top ridge reaches y = -107 - 25 - 4 = -136.
    /// </summary>
    static readonly SKRect Plot = new(-100, -150, 100, 20);

    public static void Pagoda(this SKCanvas canvas, Vec foot, double scale, SKColor ink) => canvas.At(foot, () =>
    {
        for (int floor = 0; floor < 5; floor++)
        {
            // Floors rise by 10 and narrow from 13 to 6.6. The wall of the next floor starts 2
            // below its own y, so it overlaps the eaves beneath; the fifth eaves end at -50, where
            // the spire begins.
            double y = -floor * 10, half = 13 - floor * 1.6;
            canvas.Stroke(ink.Mix(Cinnabar, 0.25), [half, half], [(0, y + 2), (0, y - 8)]);
            canvas.Stroke(ink, [0, 3, 4.5, 3, 0], [(-half - 2, y - 10), (-half + 3, y - 7.5), (0, y - 9),
                (half - 3, y - 7.5), (half + 2, y - 10)]);
        }
        canvas.Stroke(ink, [3, 0], [(0, -50), (0, -63)]);
    }, scale: scale);

    /// <summary>A timber hall on a stone terrace, about 130 wide at scale 1.</summary>
    public static void Hall(this SKCanvas canvas, Vec foot, double scale, int storeys = 1) => canvas.At(foot, () =>
    {
        canvas.Inked(Curve.Polygon([(-58, 0), (58, 0), (54, -6), (-54, -6)]), Paper.Mix(InkWash, 0.3));
        for (int storey = 0; storey < storeys; storey++)
        {
            // The upper storey starts at -45, below the first ridge at -55, so its wall hides that
            // ridge and no gap shows. The scale falls by 0.2 a storey and would reach 0 at the
            // sixth.
            canvas.At((0, -6 - storey * 39), () => Storey(canvas), scale: 1 - storey * 0.2);
        }
    }, scale: scale);

    /// <summary>A memorial archway (牌坊) of three bays, about 190 wide at scale 1.</summary>
    public static void Archway(this SKCanvas canvas, Vec foot, double scale, string name) => Weathered(canvas, foot, scale, Plot, () =>
    {
        SKColor timber = Cinnabar.Mix(Ink, 0.3);
        // Half the span and the height of a pair of posts: the low outer pair first, then the tall
        // inner pair. The beam lies 14 below the post tops.
        foreach (var (half, height) in new[] { (72, 72), (34, 108) })
        {
            canvas.Inked(Curve.Ribbon([6, 6], [(-half - 7, 14 - height), (half + 7, 14 - height)]), timber);
            foreach (int x in new[] { -half, half })
            {
                canvas.Inked(Curve.Ribbon([7, 6], [(x, 0), (x, -height)]), timber);
                canvas.Inked(Curve.Ribbon([12, 10], [(x, 2), (x, -12)]), Paper.Mix(InkWash, 0.35));
            }
        }
        canvas.Roof((-58, -70), 36, 17);
        canvas.Roof((58, -70), 36, 17);
        // Covers the inner beam at y = -94, so it has to follow the loop; the roof at -107 then
        // overlaps its top edge.
        canvas.Inked(Ornaments.Notched(new SKRect(-22, -108, 22, -89), 1), Lacquer);
        canvas.Text(name, (0, -98), 15, GoldLight, SKTextAlign.Center, brush: true);
        canvas.Roof((0, -107), 60, 25);
    });

    /// <summary>A skiff with a mat awning and a boatman, about 110 long at scale 1.</summary>
    public static void Boat(this SKCanvas canvas, Vec waterline, double scale, bool flip = false) => canvas.At(waterline, () =>
    {
        canvas.DryStroke(NearHill.Fade(0.35), [2, 7, 3], [(-58, 7), (0, 9), (70, 7)], 1, 2);
        canvas.Inked(Curve.Shape([(-26, -2), (-26, -2), (-21, -16), (8, -17), (15, -2), (15, -2)]), Ochre.Mix(InkWash, 0.45));
        // The hull comes after the awning to hide its lower edge, and before the boatman, who
        // stands in front of it.
        canvas.Stroke(Ink, [0, 7, 8, 6, 0], [(-56, -10), (-30, -1), (20, 0), (56, -9)]);
        canvas.Stroke(Ink, [9, 8, 4], [(35, -4), (34, -13), (36, -23)]);
        canvas.Inked(Curve.Polygon([(27, -23), (37, -30), (46, -22)]), Ochre);
        canvas.Stroke(Ink, [1.4, 0.8], [(31, -34), (62, 9)]);
    }, scale: scale, flip: flip);

    /// <summary>A tiled roof with upturned eaves.</summary>
    public static void Roof(this SKCanvas canvas, Vec eaves, double half, double rise) => canvas.At(eaves, () =>
    {
        Vec tip = (half, -rise * 0.36), ridge = (half * 0.52, -rise), hollow = (half * 0.72, -rise * 0.46);
        static Vec Mirrored(Vec point) => (-point.X, point.Y);
        // One half of the outline, from eaves to ridge; the other is its mirror image in reverse
        // order, which keeps the path running round without crossing. Doubled points make the
        // curve turn sharply at tip and ridge.
        Vec[] side = [(half * 0.7, -1), tip, tip, hollow, ridge, ridge];
        SKPath tiles = Curve.Shape([.. side, .. side.Reverse().Select(Mirrored), (0, 0)]);
        canvas.Inked(tiles, tiles.Bounds.Downwards(Ink.Mix(NearHill, 0.6), InkWash.Mix(FarHill, 0.4)));
        // Steps of 4.5 / half keep the tile rows about 4.7 apart at the eaves for any roof size.
        // Half must be positive, or the loop would not advance.
        for (double x = -0.7; x < 0.71; x += 4.5 / half)
        {
            canvas.Stroke(Ink.Fade(0.5), [0.5, 0.9], [(x * half * 0.72, -rise), (x * half * 0.85, -rise * 0.45), (x * half * 1.05, -1)]);
        }
        canvas.Stroke(Ink, [0.5, 3, 3, 3, 0.5], [Mirrored(ridge) + (-4, -4), Mirrored(ridge) + (4, 0), ridge - (4, 0), ridge + (4, -4)]);
    });

    static void Storey(SKCanvas canvas)
    {
        canvas.Inked(Ornaments.Notched(new SKRect(-44, -28, 44, 0), 0), Mist.Mix(Ochre, 0.15));
        for (int bay = 0; bay < 5; bay++)
        {
            // Five bays of 17.6 fill the 88 units of wall. The middle one opens down to the floor
            // as a door, while the others stop 9 above it.
            float left = -44 + bay * 17.6f;
            var opening = new SKRect(left + 4, -21, left + 13.6f, bay == 2 ? 0 : -9);
            canvas.Fill(Ornaments.Notched(opening, 0), bay == 2 ? Ink.Fade(0.85) : Amber.Mix(GoldDark, 0.55));
        }
        // Six posts for five bays, with the last at x = 44, drawn after the openings.
        for (int post = 0; post <= 5; post++)
        {
            canvas.Stroke(Cinnabar.Mix(Ink, 0.35), [2.6, 2.4], [(-44 + post * 17.6, 0), (-44 + post * 17.6, -28)]);
        }
        canvas.Roof((0, -25), 66, 24);
    }
}
