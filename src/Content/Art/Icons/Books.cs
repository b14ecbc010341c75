using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>Thread-bound books and other things of paper.</summary>
static class Books
{
    /// <summary>A skill book whose title slip is wide enough for one character to be read in a cell.</summary>
    public static void Book(this SKCanvas canvas, SKColor cover, string title) => canvas.Tilted(-9, () =>
    {
        canvas.Binding(cover, Bone, 1.8);
        canvas.Piece("M25 15H56V58H25Z", Bone.Lit());
        canvas.Line("M27.5 17.5H53.5V55.5H27.5Z", Red.Fade(0.7), 0.9);
        canvas.Inscribe(title, (40.5, 36), 26, Ink);
        canvas.Line("M28 78q-3-8 5-8q3-8 11-3q9-1 8 7q-1 4-6 4H34q2-4 6-3", cover.Lit());
    });

    /// <summary>A book with a small thing before it, for the icons that books share with other items.</summary>
    public static void BookWith(this SKCanvas canvas, SKColor cover, string title, Action<SKCanvas> thing)
    {
        canvas.Placed((42, 44), 0.88, () => canvas.Book(cover, title));
        canvas.Placed((68, 70), 0.62, () => thing(canvas));
    }

    /// <summary>A sect's manual as it lies in a list: cover, emblem and one character.</summary>
    public static void SectBook(this SKCanvas canvas, Sect sect)
    {
        canvas.Binding(sect.Cover, Bone, 1.4);
        canvas.Piece("M23 13H43V54H23Z", Bone.Lit());
        canvas.Inscribe(sect.Title[..2], (33, 33.5), 17, Ink);
        canvas.Placed((51, 70), 0.34, () => sect.Emblem(canvas));
    }

    /// <summary>A sect's manual seen from close: damask cover, full title, emblem and seal.</summary>
    public static void SectManual(this SKCanvas canvas, Sect sect)
    {
        // Painted larger than the grid and reduced, so that the contours come out fine.
        const double Detail = 3;
        canvas.Aura(sect.Cover.Lit());
        canvas.Binding(sect.Cover, GoldLight, 0.8);
        canvas.At(default, () =>
        {
            canvas.Within(Ornaments.Notched(new SKRect(57, 27, 210, 267), 0), () => canvas.Waves(sect.Cover.Lit().Fade(0.3)));
            canvas.Piece("M66 38H112V186H66Z", Bone.Lit());
            canvas.Line("M70 42H108V182H70Z", Red.Fade(0.8), 1.4);
            canvas.Inscribe(sect.Title, (89, 112), 32, Ink);
            canvas.Disc((160, 132), 40, 40, sect.Cover.Shaded());
            canvas.Ring((160, 132), 40, 40, Gilt, 2.4);
            canvas.Placed((160, 132), 0.64, () => sect.Emblem(canvas));
            canvas.Seal((89, 212), "秘传", 14);
        }, scale: 1 / Detail);
    }

    public static void TreasureMap(this SKCanvas canvas) => canvas.Tilted(-10, () =>
    {
        canvas.Piece("M14 22Q50 27 86 22V78Q50 83 14 78Z", Bone);
        canvas.Tint("M20 56L31 34L38 46L46 31L60 56Z", Bronze.Shaded());
        canvas.Line("M24 69l5 1m6 0l5-1m6-2l5-1m6-2l4-4", Rosewood, 2.6);
        canvas.Line("M64 42l12 13m0-13l-12 13", Red, 4.4);
        canvas.BothSides(() =>
        {
            canvas.Cord("M13 13V87", Rosewood, 4.5);
            canvas.Cord("M13 23V77", Straw, 10);
        });
    });

    public static void Talisman(this SKCanvas canvas, SKColor paper, SKColor script, string text) => canvas.Tilted(12, () =>
    {
        canvas.Piece("M30 7H70Q67 50 71 92L60 88L50 94L40 88L29 92Q33 50 30 7Z", paper);
        canvas.Line("M38 13l3 4l3-4m3 0l3 4l3-4m3 0l3 4l3-4M38 82q6-5 12 0t12 0", script, 2);
        canvas.Inscribe(text, (50, 49), 28, script);
    });

    /// <summary>A wisp of insight, which gains rays with its grade from 0 to 4.</summary>
    public static void Insight(this SKCanvas canvas, SKColor colour, int grade)
    {
        canvas.Aura(colour.Fade(0.4 + grade * 0.15));
        canvas.Placed((50, 54), 1, () => canvas.Around(grade * 4, () => canvas.Tint("M50 5L53.5 22H46.5Z", colour.Lit())));
        canvas.Placed((50, 50), 0.8 + grade * 0.04, () =>
        {
            canvas.Piece("M52 4C58 18 66 20 68 32Q74 28 73 21C92 50 82 86 50 86C18 86 10 56 27 32Q28 39 33 41C32 24 50 20 52 4Z", colour);
            canvas.Glow((50, 59), 30, SKColors.White);
            canvas.Inscribe("悟", (50, 59), 38, colour.Mix(Ink, 0.75));
        });
    }

    static void Binding(this SKCanvas canvas, SKColor cover, SKColor thread, double threadWidth)
    {
        canvas.Piece("M18 88L22 93H84V13L80 8Z", Bone);
        canvas.Line("M22 91H82V13", width: 0.6);
        canvas.Piece("M18 8H80V88H18Z", cover);
        canvas.Tint("M70 8H80V88H70Z", Ink.Fade(0.25));
        canvas.Line("M70 9V87M70 18H79M70 38H79M70 58H79M70 78H79", thread, threadWidth);
    }

    static void Waves(this SKCanvas canvas, SKColor colour)
    {
        for (int crest = 0; crest < 24; crest++)
        {
            int row = crest / 8;
            Vec centre = (40 + crest % 8 * 28 + row % 2 * 14, 238 + row * 14);
            foreach (double radius in (double[])[5, 9.5, 14])
            {
                canvas.Outline(Curve.Polygon(Curve.Arc(centre, (radius, radius), 180, 360), closed: false), colour, 1.4);
            }
        }
    }
}
