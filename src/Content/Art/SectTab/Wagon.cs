/*
 * Builds one picture of the horse and cart for each row of Grades, named by the row's index. Paint
 * draws load, horse, cart and wheel in that order at a larger scale, with the ground at y = 0, and
 * ByGrade shrinks the result onto the canvas. The row gives the colours, while Load decides from
 * the index what lies on the cart.
 */
using Lanxiao.Content.Art.Icons;
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.SectTab;

/// <summary>A horse and cart facing right. The higher the grade, the richer the load.</summary>
static class Wagon
{
    public const int Width = 220;
    public const int Height = 130;

    /// <summary>
    /// A row's place is its grade and its picture's name, so inserting or reordering rows renames
    /// pictures. The last row also gets the sparkle in Load.
    /// </summary>
    static readonly (SKColor Flag, SKColor Coat, SKColor Load)[] Grades =
    [
        (Bone, Stone, Hemp), (Leaf, Wood, Wood), (Blue, Rosewood, Iron), (Violet, Night, Rosewood), (Gilt, Porcelain, Red),
    ];

    public static Atlas ByGrade => new("etc_p/sect/carts",
    [
        .. Grades.Select((_, grade) => new Picture($"{grade}", Width, Height, canvas =>
        {
            canvas.Fill(Brushes.Oval((108, 124), 92, 3), InkWash.Fade(0.4), blur: 1.5f);
            // The layer holds cart, horse and both mottles apart from the shadow, which is painted
            // before it and stays plain.
            canvas.SaveLayer();
            // The ground falls on y = 124. At 0.66 the flagpole's top, 180 up, comes to about y =
            // 5, just inside the picture.
            canvas.At((4, 124), () => canvas.Rough(1.4f, 0.16f, () => Paint(canvas, grade)), scale: 0.66);
            canvas.Mottle(Paper, (0.09, 0.05), 0.55f);
            canvas.Mottle(Ink, (0.05, 0.08), 0.4f);
            canvas.Restore();
        })
        { Lossy = true, Density = 2 }),
    ]);

    // The ground is at y = 0.
    static void Paint(SKCanvas canvas, int grade)
    {
        var (flag, coat, load) = Grades[grade];
        canvas.Cord("M72-58V-180", Rosewood, 3);
        canvas.Piece("M70-178Q40-184 4-170L14-163L4-155L14-148L6-139Q40-142 70-130Z", flag);
        // Dark lettering for the pale flags of the first and fifth rows, light for the rest.
        canvas.Inscribe("镖", (44, -157), 32, grade is 0 or 4 ? Ink : Ivory);
        Load(canvas, grade, load);
        Horse(canvas, coat, flag);
        canvas.Cord("M12-54H150L246-74", Wood, 5);
        // Painted after the load, so the cart's side hides the lower edges of the sacks.
        canvas.Piece("M14-68H148V-52H14Z", Wood);
        canvas.Line("M14-60H148M36-68v16M126-68v16");
        Wheel(canvas, (80, -36));
    }

    static void Load(SKCanvas canvas, int grade, SKColor colour)
    {
        if (grade == 0)
        {
            foreach (Vec sack in (Vec[])[(48, -80), (112, -80), (82, -102)])
            {
                canvas.Disc(sack, 31, 15, colour);
                canvas.At(sack, () => canvas.Line("M-12-13q-5 13 0 26M12-13q5 13 0 26"));
            }
            return;
        }
        // Places are the chests' lower left corners. A chest is 34 high, so the third, at y =
        // -102, stands on the two at y = -68. Grade 1 takes only the lower two; grades 3 and up
        // get gilt bands.
        foreach (Vec chest in ((Vec[])[(22, -68), (84, -68), (56, -102)]).Take(grade == 1 ? 2 : 3))
        {
            canvas.At(chest, () =>
            {
                canvas.Piece("M0 0V-26Q0-34 8-34H48Q56-34 56-26V0Z", colour);
                canvas.Line("M0-22H56");
                canvas.Line("M11-33V-1M45-33V-1", grade > 2 ? Gilt : Ink.Fade(0.6), 3);
                canvas.Piece("M24-26h8v10h-8Z", Gilt);
            });
        }
        if (grade == Grades.Length - 1)
        {
            canvas.Sparkle((124, -132), (142, -110), (30, -116));
        }
    }

    static void Horse(SKCanvas canvas, SKColor coat, SKColor cloth)
    {
        // The shaded legs of the far side go first, so that the body covers where they join.
        canvas.Piece("M180-62L176-36L164-24L160-4L169-3L171-21L188-34L200-60Z", coat.Shaded());
        canvas.Piece("M238-62L258-44L252-24L259-20L268-46L256-68Z", coat.Shaded());
        canvas.Piece("M176-88Q156-92 154-66Q154-48 146-38Q166-42 168-72Z", Ink.Mix(coat, 0.2));
        canvas.Piece(
            "M172-74Q172-94 196-92Q216-86 234-93Q248-122 274-128L278-139L284-127Q292-120 308-98Q310-89 300-88L278-101Q268-90 264-72"
            + "Q262-60 251-54L247-30L247-6L251 0H238L238-30L235-52Q216-47 200-55L192-33L198-6L202 0H190L181-33L182-48Q171-60 172-74Z",
            coat);
        canvas.Piece("M276-130Q246-132 228-92L237-96L239-90Q252-116 276-123Z", Ink.Mix(coat, 0.2));
        canvas.Piece("M202-92Q216-87 230-93L232-64H204Z", cloth);
        canvas.Cord("M243-106Q246-86 263-76", Red, 4);
        canvas.Line("M281-124L279-102M299-108L292-94M292-94Q270-82 246-96", Red.Shaded());
        canvas.Dot((288, -114), 2, Ink);
        canvas.Tassel((265, -76), Red, scale: 0.7);
    }

    static void Wheel(SKCanvas canvas, Vec hub)
    {
        for (int spoke = 0; spoke < 6; spoke++)
        {
            // Each stroke crosses the whole wheel, so six of them, 30 degrees apart, make twelve
            // spokes.
            canvas.At(hub, () => canvas.Cord("M-31 0H31", Wood, 2), angle: spoke * 30 + 10);
        }
        canvas.Ring(hub, 32, 32, Rosewood, 6);
        canvas.Ball(hub, 7, Iron);
    }
}
