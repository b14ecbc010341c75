/*
 * Draws the game's name in brush lettering, and the window icon, a notched square that carries the
 * first of the name's four characters. Write lays down a dry stroke, then the characters, then the
 * splatter and the seal, all in coordinates measured from the given centre.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Scenery;

/// <summary>The game's name as calligraphy.</summary>
static class Title
{
    static readonly (string Character, Vec Centre, float Size)[] Characters =
        [("岚", (-202, -15), 196), ("霄", (-60, 9), 164), ("江", (66, -9), 138), ("湖", (188, 21), 156)];

    public static Picture WindowIcon => new("prefab_p/icon", 128, 128, canvas =>
    {
        var box = new SKRect(4, 4, 124, 124);
        canvas.Fill(Ornaments.Notched(box, 12), box.Downwards(Cinnabar, Cinnabar.Mix(Ink, 0.35)));
        canvas.Mottle(Ink, (0.03, 0.05), 0.4f);
        canvas.Outline(Ornaments.Notched(box, 12), Gold, 4);
        canvas.Text("岚", (62, 63), 100, Ivory, SKTextAlign.Center, brush: true, weight: 2);
    })
    { Density = 2 };

    /// <summary>About 640 by 200.</summary>
    public static void Write(SKCanvas canvas, Vec centre) => canvas.At(centre, () =>
    {
        canvas.DryStroke(FarHill.Fade(0.2), [10, 110, 110, 60], [(-350, 61), (-90, 3), (140, 11), (330, -37)], 0.85, 2);
        // The characters and both mottles gather in a layer of their own, which Restore lays over
        // the dry stroke. The splatter and the seal come after Restore and so stay unmottled.
        canvas.SaveLayer();
        foreach (var (character, at, size) in Characters)
        {
            canvas.Text(character, at, size, Ink, SKTextAlign.Center, brush: true, weight: 2.2f);
        }
        canvas.Mottle(NearHill, (0.012, 0.03), 1.6f);
        canvas.At((0, 0), () => canvas.Mottle(Paper, (0.03, 0.35), 0.45f), angle: -18);
        canvas.Restore();
        canvas.Splatter((-240, 35), (60, 50), 12, 3, Ink, 3);
        canvas.Seal((278, 67), "武侠", 20);
    });
}
