/*
 * Paints loot and the bags that hold it, one drawing per method, straight onto the canvas it is
 * given. Coordinates lie on Sketch's grid of 100 by 100, and Sketch's helpers turn the path
 * strings into shaded parts, mirrored halves, cords and lines. Nothing is stored between calls,
 * but inside a method the order counts: later parts cover earlier ones, which is how roots, seams
 * and loose ends are hidden. Tilted drawings are laid out upright, because Twin and BothSides
 * mirror about the vertical middle line, and are turned as a whole.
 */
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>What is taken from beasts and bandits, and the bags it is carried in.</summary>
static class Spoils
{
    public static void Bag(this SKCanvas canvas, SKColor cloth, SKColor cord, string mark = "")
    {
        canvas.Twin("M50 12Q42 6 38 12L28 10L39 30Q10 46 13 74Q16 92 50 91Z", cloth);
        canvas.Line("M42 34L35 44M58 34L65 44M44 16l2 10M56 16l-2 10");
        // The cord goes on after the cloth and its creases, so that it ties over the neck.
        canvas.Cord("M38 30H62Q76 28 82 42M62 30Q72 36 72 48", cord, 3.8);
        // Inscribe stacks the characters 36 apart about (49, 65), so a mark of two would stand at
        // heights 47 and 83.
        canvas.Inscribe(mark, (49, 65), 36, cord.Lit());
    }

    public static void PatchedBag(this SKCanvas canvas)
    {
        canvas.Bag(Hemp, Rosewood);
        // Placed moves the drawing's middle to (38, 66), so a patch given at (50, 50) lands there
        // at 1.6 times its size. The red one is painted directly and keeps its own scale.
        canvas.Placed((38, 66), 1.6, () => canvas.Patch((50, 50), Blue));
        canvas.Patch((68, 74), Red);
    }

    public static void Bundle(this SKCanvas canvas)
    {
        canvas.Piece("M50 34Q10 38 9 66Q10 88 50 88Q90 88 91 66Q90 38 50 34Z", Blue);
        canvas.Line("M48 38Q40 62 16 76M52 38Q60 62 84 76", width: 2);
        // Each flower is five dots turned 72 degrees apart about the grid's middle. A dot sits 28
        // from that middle, so at scale 0.17 it ends up about 4.8 from the flower's place.
        Array.ForEach<Vec>([(24, 56), (50, 72), (76, 56)], place => canvas.Placed(place, 0.17, () =>
            canvas.Around(5, () => canvas.Dot((50, 22), 15, Porcelain))));
        canvas.BothSides(() => canvas.Piece("M50 36Q26 36 20 12Q44 12 50 36Z", Blue));
        // Covers the point near (50, 36) where the two mirrored ears meet.
        canvas.Ball((50, 35), 8, Blue);
    }

    public static void Chest(this SKCanvas canvas)
    {
        canvas.Piece("M10 44L20 20H80L90 44Z", Red);
        canvas.Piece("M10 44H90V84H10Z", Red.Mix(Rosewood, 0.4));
        canvas.Line("M10 54H90", Ink, 2);
        // Two closed outlines in one path make a single part, so the lower and upper fitting share
        // one gradient across their joint box.
        canvas.BothSides(() => canvas.Piece("M10 70Q22 72 24 84V89H10ZM10 44H24L20 53H10Z", Gilt));
        canvas.Disc((50, 57), 14, 14, Gilt);
        canvas.Inscribe("宝", (50, 57), 20, Rosewood.Shaded());
        canvas.Sparkle((82, 18));
    }

    public static void Fangs(this SKCanvas canvas)
    {
        // The smaller fang comes first, so that the full-sized one overlaps it and looks nearer.
        foreach (var (place, scale) in ((Vec, double)[])[((68, 46), 0.74), ((42, 50), 1)])
        {
            canvas.Placed(place, scale, () =>
            {
                canvas.Piece("M28 18L58 12Q74 58 30 93Q44 56 28 18Z", Bone.Lit());
                // Painted after the fang to wrap its blunt upper end.
                canvas.Piece("M26 12Q40 4 56 7L62 25Q46 22 32 31Z", Hemp);
            });
        }
    }

    public static void Thighbone(this SKCanvas canvas) => canvas.Tilted(45, () => canvas.Twin(
        "M50 6C40-8 24 6 36 18Q43 24 43 32V68Q43 76 36 82C24 94 40 108 50 94Z", Bone));

    public static void Sinew(this SKCanvas canvas)
    {
        canvas.Piece(Curve.Ribbon([17, 14, 11, 3], [(16, 82), (50, 82), (80, 62), (72, 24), (40, 16), (26, 40), (48, 52)]), Copper);
        canvas.Line("M50 77l3 10M64 71l7 8M75 56l10 2M73 38l9-4M60 22l4-8M40 20l-3-7");
        // Both ties cross the band near its wide start at (16, 82), and so must follow it.
        canvas.Cord("M26 74V92M32 75V92", Red);
    }

    public static void TurtleShell(this SKCanvas canvas) => canvas.Tilted(20, () =>
    {
        canvas.Disc((50, 50), 36, 43, Straw.Mix(Leaf, 0.3));
        // The 16 spokes run from 46 to 26 away from the middle. The clip trims them at the rim,
        // and the inner disc painted next, at least 28 in radius, hides their inner ends.
        canvas.Within(Brushes.Oval((50, 50), 36, 43), () => canvas.Around(16, () => canvas.Line("M50 4V24")));
        canvas.Disc((50, 50), 28, 35, Leaf.Mix(Wood, 0.45));
        // The open half outline starts and ends at x = 50, so its mirror image completes the
        // central hexagon.
        canvas.BothSides(() => canvas.Line("M50 38H42L36 50L42 62H50M42 38L37 27L44 16M42 62L37 73L44 84M36 50H22M37 27l-7-2M37 73l-7 2",
            Ink.Fade(0.8), 2));
    });

    public static void ToadSkin(this SKCanvas canvas)
    {
        SKColor skin = Leaf.Mix(Straw, 0.35);
        // The limbs precede the body, which covers their inner ends.
        canvas.BothSides(() => canvas.Cord("M36 38L18 36L13 20M38 66L14 64L24 84L12 90", skin, 7.5));
        canvas.Twin("M50 9Q34 12 33 30Q18 58 38 78L50 84Z", skin);
        canvas.BothSides(() =>
        {
            canvas.Ball((38, 19), 4.6, Gilt);
            Array.ForEach<Vec>([(42, 36), (36, 52), (45, 50), (42, 66)], wart => canvas.Ball(wart, 3, Wood));
        });
    }

    public static void Centipede(this SKCanvas canvas)
    {
        Vec[] spine = Curve.Through([(18, 84), (46, 80), (50, 54), (48, 28), (76, 22)], steps: 3);
        // The feelers start beside the last joint and are painted first, so that the red head
        // covers their roots.
        canvas.Cord("M78 20Q82 8 92 8M80 24Q90 26 93 36", Gilt, 1.8);
        foreach (var (index, joint) in spine.Index())
        {
            // The canvas is turned to the spine's normal, so local x runs across the body: the
            // legs reach 17 to either side, and the disc is wider across than along. Later joints
            // overlap earlier ones towards the head.
            canvas.At(joint, () =>
            {
                canvas.Cord("M-17 4L-12 0H12L17 4", Gilt, 1.8);
                canvas.Disc(default, 8, 6, index == spine.Length - 1 ? Red : Rosewood.Mix(Red, 0.3));
            }, Curve.NormalAt(spine, index).Angle);
        }
    }

    public static void TigerPaw(this SKCanvas canvas) => canvas.Tilted(30, () =>
    {
        Vec[] toes = [(26, 38), (74, 38), (41, 27), (59, 27)];
        canvas.Twin("M50 28L24 40Q24 58 34 68L32 94L42 90L50 96Z", Flame);
        foreach (Vec toe in toes)
        {
            // The claw leans outwards with its distance from the middle: a toe at x = 26 gives
            // -16.8 degrees, one at 74 gives 16.8. Its base lies 6 above the toe's centre, under
            // the disc of height radius 12 that follows.
            canvas.At(toe, () => canvas.Piece("M-5-6Q-5-20 4-27Q2-16 5-6Z", Bone.Lit()), (toe.X - 50) * 0.7);
            canvas.Disc(toe, 9.5, 12, Flame.Mix(Bone, 0.25));
        }
        canvas.BothSides(() => canvas.Tint("M27 54L47 56L32 62ZM34 68L49 70L34 75ZM33 80L46 82L33 87Z", Ink));
    });

    public static void Gall(this SKCanvas canvas)
    {
        canvas.Piece("M58 10L66 14Q56 28 66 42Q84 66 64 86Q42 98 26 78Q16 56 42 38Q50 28 58 10Z", Celadon.Mix(Night, 0.35));
        canvas.Line("M54 40Q50 58 58 76M52 54Q42 60 40 74", Celadon.Lit(), 1.4);
        canvas.Glow((38, 56), 10, Mist);
        canvas.Cord("M50 25L62 29Q74 26 78 34", Red);
    }

    public static void Eye(this SKCanvas canvas)
    {
        canvas.Ball((50, 50), 36, Bone);
        canvas.Line("M17 56l9-2l3 5M82 40l-8 3M62 82l-3-8l4-3M76 70l-6-5", Red, 1.4);
        canvas.Ball((48, 48), 22, Amber);
        // The slit is 40 tall inside an iris 44 across, which leaves 2 of amber at either end.
        canvas.Tint("M48 28Q58 48 48 68Q38 48 48 28Z", Ink);
    }

    public static void Haunch(this SKCanvas canvas) => canvas.Tilted(45, () =>
    {
        canvas.Twin("M50 60H45V86C32 94 42 108 50 99Z", Bone);
        // The flesh reaches down to 74 and the bone starts at 60, so painting it second buries the
        // bone's upper end.
        canvas.Twin("M50 10H24Q16 48 42 74H50Z", Rosewood.Mix(Copper, 0.5));
        canvas.Disc((50, 16), 27, 15, Bone);
        canvas.Disc((50, 16), 22, 11, Red.Mix(Pink, 0.4));
        canvas.Disc((50, 16), 6, 4, Bone);
    });

    public static void Pearl(this SKCanvas canvas)
    {
        canvas.Twin("M50 8Q40 4 34 13Q22 12 20 24Q8 30 13 42L34 64H50Z", Pink.Mix(Violet, 0.4));
        canvas.BothSides(() => canvas.Line("M46 60L34 14M42 60L20 26"));
        canvas.Twin("M50 56Q20 54 8 68Q20 92 50 91Z", Pink.Mix(Bone, 0.5));
        // Covers the overlap of the two shells, from 56 to 64, and the lower ends of the ribs.
        canvas.Ball((50, 59), 19, Porcelain);
        canvas.Sparkle((68, 44));
    }

    /// <summary>
    /// The cross threads end on the next spoke, so their end points depend on the count of 7. A
    /// thread 38 from the middle, turned by 360 / 7 degrees, ends at (79.7, 26.3); another count
    /// needs new end points.
    /// </summary>
    public static void Web(this SKCanvas canvas) => canvas.Around(7, () =>
        canvas.Line("M50 50V5M50 12Q62 25 79.7 26.3M50 24Q58 33 70.3 33.8M50 36Q54 41 61 41.3", Porcelain, 2.2));

    public static void Yarn(this SKCanvas canvas)
    {
        // Starts inside the ball's edge and is painted first, so that the thread seems to come
        // from behind.
        canvas.Cord("M50 80Q70 94 82 84T94 76", Pink);
        canvas.Disc((46, 48), 35, 35, Pink);
        canvas.Line("M18 28Q50 36 72 71M26 20Q58 28 78 61M38 14Q66 22 81 48M12 54Q20 42 32 34M16 66Q26 48 42 40M25 76Q34 56 51 47"
            + "M37 82Q44 64 59 55M52 82Q56 70 66 63");
    }

    public static void Spool(this SKCanvas canvas) => canvas.Tilted(24, () =>
    {
        canvas.Disc((50, 80), 28, 10, Rosewood);
        canvas.Piece("M30 22H70V76Q50 86 30 76Z", Gilt);
        Array.ForEach([34, 42, 50, 58, 66], y => canvas.At((30, y), () => canvas.Line("M0 0Q20 10 40 2", Copper.Shaded(), 1.2)));
        // The upper rim follows the thread to cover its flat top edge, while the lower rim was
        // painted before it and stays partly hidden.
        canvas.Disc((50, 20), 28, 10, Rosewood);
        canvas.Disc((50, 19), 6, 2.6, Ink);
        canvas.Cord("M70 46Q90 44 86 60T94 72", Gilt, 2);
    });
}
