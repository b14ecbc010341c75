/*
 * Composes four scenes from the Landscape methods and gathers them in one atlas. Each painter
 * works from far to near: sky, pale mountains, darker ones, mist over their feet, then ground or
 * water and the things on it. Inscribe comes last, so that neither mist nor snow covers the
 * writing and its seal.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Scenery;

/// <summary>Four landscapes, each inscribed with a Tang couplet.</summary>
static class LoadingPictures
{
    /// <summary>
    /// Columns, rows and the seal's place are all measured in this unit.
    /// </summary>
    const int CharacterSize = 40;

    public static Atlas Atlas => new("etc_p/loading",
    [
        Backdrops.Screen("autumn", Autumn), Backdrops.Screen("bamboo", BambooGrove), Backdrops.Screen("moon", Moonrise),
        Backdrops.Screen("snow", SnowyRiver),
    ]);

    static void Autumn(SKCanvas canvas)
    {
        SKColor maple = Cinnabar.Mix(Amber, 0.25), earth = GoldDark.Mix(NearHill, 0.35);
        canvas.Sky(300);
        canvas.Sun((520, 300), 70);
        canvas.Massif((420, 500), 300, 170, 0.1, 2);
        canvas.Massif((720, 510), 230, 250, 0.3, 3);
        canvas.Massif((1050, 600), 320, 480, 0.8, 6, earth);
        // Mist goes between the mountains and the ground, hiding the line where their feet meet
        // it.
        canvas.MistBand(510, 70, 3);
        canvas.Ground(500, 720);
        canvas.Grove((900, 572), 340, 84, Amber, 1);
        // Stands between two groves in painting order: trees before this call are behind the hall,
        // later ones may overlap it.
        canvas.Hall((850, 596), 1.1);
        canvas.Grove((1120, 650), 300, 130, maple, 2);
        canvas.Grove((640, 610), 110, 76, maple, 6);
        canvas.Birds((590, 210), 7);
        Inscribe(canvas, (200, 90), Ink, "停车坐爱枫林晚", "霜叶红于二月花");
    }

    static void BambooGrove(SKCanvas canvas)
    {
        canvas.Sky(380);
        canvas.Massif((880, 540), 300, 240, 0.12, 1);
        // Painted before the nearer massif, which covers the pagoda wherever the two overlap.
        canvas.Pagoda((652, 318), 1, NearHill);
        canvas.Massif((650, 590), 250, 290, 0.55, 5);
        canvas.MistBand(540, 80, 1);
        canvas.Ground(540, 720);
        var random = new Random(3);
        for (int stem = 0; stem < 9; stem++)
        {
            double x = random.Between(20, 250), top = random.Between(30, 150);
            // The first six stems are faint, from 0.14 to 0.34, and read as distant; the last
            // three are nearly solid and stand in front.
            SKColor ink = NearHill.Mix(Ink, stem / 14.0).Fade(stem < 6 ? 0.14 + stem * 0.04 : 0.9);
            // The scale applies to the coordinates too: a root at y = 460 lands at 736, below the
            // ground's end at 720, so the stems rise from outside the picture.
            canvas.At((0, 0), () => canvas.Bamboo((x, 460), (x + random.Between(-10, 50), top), ink, stem), scale: 1.6);
        }
        Inscribe(canvas, (1130, 100), Ink, "苍苍竹林寺", "杳杳钟声晚");
    }

    static void Moonrise(SKCanvas canvas)
    {
        canvas.Sky(420);
        canvas.Massif((560, 510), 320, 150, 0.15, 2);
        canvas.Massif((980, 520), 240, 220, 0.4, 14);
        canvas.Water(480, 720);
        canvas.Massif((1220, 620), 260, 420, 0.85, 17);
        canvas.MistBand(500, 50, 2);
        canvas.Pine((20, 650), 1.2);
        canvas.Rock([(-10, 630), (70, 640), (130, 668), (220, 676), (280, 704), (360, 726)], 730);
        // Turns everything so far to night. The moon, its reflection, the boat and the writing
        // follow, and so keep their own colours.
        canvas.Glaze(Azure.Mix(InkWash, 0.62));
        canvas.Moon((700, 210), 84);
        // A column of reflections under the moon, from y = 520 to 689, fading from 0.55 to 0.16.
        // Noise taken at the loop index varies them without a generator.
        for (int gleam = 0; gleam < 14; gleam++)
        {
            Vec middle = (700 + (Noise.Smooth(gleam * 3, 1) - 0.5) * 60, 520 + gleam * 13);
            Vec reach = (24 + Noise.Smooth(gleam * 5, 7) * 60, 0);
            canvas.Stroke(Mist.Fade(0.55 - gleam * 0.03), [0, 3, 0], [middle - reach, middle - (0, 1), middle + reach]);
        }
        canvas.Boat((760, 590), 1, flip: true);
        Inscribe(canvas, (330, 80), Ivory, "海上生明月", "天涯共此时");
    }

    static void SnowyRiver(SKCanvas canvas)
    {
        // Two washes overlap, so the upper 360 units come out heavier than the strip below.
        canvas.Sky(460);
        canvas.Sky(360);
        canvas.Massif((700, 480), 300, 200, 0.1, 3);
        canvas.Massif((400, 500), 240, 290, 0.32, 14, InkWash);
        canvas.Massif((110, 560), 260, 400, 0.55, 6, InkWash);
        canvas.MistBand(470, 60, 6);
        canvas.Water(480, 720);
        canvas.Boat((700, 590), 1.3);
        // The root lies beyond the right edge at 1280, so the bough reaches into the picture from
        // outside.
        canvas.PlumBough((1292, 690), -152, 150, Cinnabar, 7);
        // Snow falls over all that is painted, boat and blossom included.
        canvas.Splatter((640, 360), (760, 440), 700, 2.6, SKColors.White.Fade(0.8), 1);
        Inscribe(canvas, (1120, 90), Ink, "孤舟蓑笠翁", "独钓寒江雪");
    }

    /// <summary>Columns run downwards and follow each other to the left.</summary>
    static void Inscribe(SKCanvas canvas, Vec first, SKColor ink, params string[] columns)
    {
        // A new column moves 1.35 * 40 = 54 to the left and starts 0.8 of a row lower, which is
        // 34.56. Row may be fractional.
        Vec Place(int column, double row) => first + new Vec(-column * 1.35, (row + column * 0.8) * 1.08) * CharacterSize;

        foreach (var (column, line) in columns.Index())
        {
            foreach (var (row, character) in line.Index())
            {
                canvas.Text($"{character}", Place(column, row), CharacterSize, ink.Fade(0.92), SKTextAlign.Center, brush: true);
            }
        }
        // The seal takes the place of one more column, two rows above the end of the last. With
        // two columns of seven that is column 2, row 5. At least one column is required, since the
        // last is read here.
        canvas.Seal(Place(columns.Length, columns[^1].Length - 2) + (10, 0), "岚霄", 16);
    }
}
