/*
 * Builds the frame sequences for a click, a level gained, the manual and a practising figure.
 * Reading a property hands Flipbook.Of a painter, which draws one moment around the frame's centre
 * for a time from 0 up to, but not reaching, 1. A painter keeps nothing from one frame to the
 * next: position, size and opacity follow from time, and chance comes from fixed seeds. Orbit and
 * Motes are shared by several of them and are built to repeat seamlessly.
 */
using static Lanxiao.Content.Art.Marks.Flipbook;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Marks;

/// <summary>Rings, light and motes. The loops among them end where they begin.</summary>
static class Auras
{
    /// <summary>Gold inside ink, so that it shows on lacquer as on paper.</summary>
    public static Atlas Tap => Of("clickEffect", new(80, 80), 8, (canvas, time) =>
    {
        // The root makes the ring burst out and then slow: at a quarter of the time it has already
        // covered half its growth, 20.5 on the way from 9 to 32.
        double radius = 9 + 23 * Math.Sqrt(time), width = 5 - 3.5 * time, fade = 1.15 - time * 1.2;
        Vec[] Ring(double size) => Curve.Arc((0, 0), (size, size), 200 + time * 70, 545 + time * 70);
        canvas.DryStroke(Ink.Fade(fade * 0.7), [1, width, width, 1], Ring(radius + 2), 0.5 + time * 0.5, 2);
        canvas.DryStroke(GoldLight.Fade(fade), [1, width, width * 0.7, 1], Ring(radius), 0.4 + time * 0.5, 5);
        // The fixed variant gives the same drops in every frame, so scaling their spread with the
        // radius makes them fly outwards.
        canvas.Splatter((0, 0), new Vec(1.15, 1.15) * radius, 7, 1.8, Amber.Fade(fade), 4);
    });

    /// <summary>Centred on the hero's chest.</summary>
    public static Atlas LevelUp => Of("levelUp", new(240, 340), 24, (canvas, time) =>
    {
        const int Feet = 68;
        // The smaller of two steps serves as fade in and fade out. Time 0 is already a quarter of
        // the way along the first span, so the opening frame is not empty.
        double strength = Math.Min(Noise.Step(-0.05, 0.15, time), Noise.Step(1, 0.65, time));
        SKPath column = Curve.Ribbon([104, 84, 50], [(0, Feet), (0, -140)]);
        canvas.Fill(Brushes.Oval((0, Feet), 70, 16), Amber.Fade(0.6 * strength), blur: 8);
        SKColor light = Amber.Fade(0.3 * strength);
        canvas.Fill(column, column.Bounds.Downwards(light.Fade(0), light, light, light.Fade(0)));
        for (int ring = 0; ring < 3; ring++)
        {
            // The rings start one after another, 0.22 of age apart. The last reaches age 1 at a
            // time of about 0.93, and Swell is 0 outside the range 0 to 1, so unborn and spent
            // rings stay invisible.
            double age = time * 1.5 - ring * 0.22 + 0.05, radius = 88 - age * 36;
            Vec[] path = Curve.Arc((0, Feet - age * 130), (radius, radius * 0.24), ring * 120 + age * 300, ring * 120 + age * 300 + 320);
            canvas.DryStroke((ring == 1 ? Cinnabar : Amber).Fade(Swell(age) * 1.6), [1, 8, 5, 2], path, 0.6, ring);
        }
        Motes(canvas, time, new SKRect(-80, -130, 80, Feet), 22, Amber.Fade(strength));
        using var fading = new SKPaint { Color = SKColors.White.Fade(strength) };
        // The layer lets the two colours of the text fade as one; only the paint's alpha matters
        // here. Restore must follow to put the layer on the canvas.
        canvas.SaveLayer(fading);
        Vec risen = (0, -96 - 40 * Math.Sqrt(time));
        canvas.Text("升级", risen, 46, GoldLight, SKTextAlign.Center, Cinnabar.Mix(Ink, 0.4), brush: true, weight: 1.2f);
        canvas.Restore();
    });

    /// <summary>Clear in the middle, so that it can lie over the manual.</summary>
    public static Atlas Book => Of("book", new(180, 180), 40, (canvas, time) =>
    {
        // The last of 40 frames stands at 175.5 degrees, so the next step of 4.5 completes the
        // half turn.
        Orbit(canvas, (0, 0), (76, 76), time * 180, Gold.Fade(0.6), 6);
        Motes(canvas, time, new SKRect(-66, -78, 66, 70), 12, GoldLight);
    });

    /// <summary>Breath circling a seated figure about 200 tall.</summary>
    public static Atlas Practice => Of("roleEffect", new(300, 300), 40, (canvas, time) =>
    {
        SKColor breath = Jade.Mix(Ivory, 0.4);
        Orbit(canvas, (0, -4), (128, 128), time * 180, Gold.Fade(0.5), 9);
        Orbit(canvas, (0, 104), (122, 24), time * 180, breath.Fade(0.7), 6);
        canvas.Glow((0, 40), 34, Amber.Fade(0.12 + 0.3 * Swell(time)));
        Motes(canvas, time, new SKRect(-112, -130, 112, 110), 20, breath);
    });

    // Two like strokes opposite each other: half a turn closes the loop.
    static void Orbit(SKCanvas canvas, Vec centre, Vec radius, double turn, SKColor colour, double width)
    {
        for (int half = 0; half < 360; half += 180)
        {
            // The arc runs backwards from its leading end, so the brush is fullest in front and
            // dries out along the tail. Covering 150 of 180 degrees leaves a gap before the other
            // stroke.
            Vec[] trail = Curve.Arc(centre, radius, turn + half, turn + half - 150);
            canvas.DryStroke(colour, [1, width, width * 0.7, width * 0.4], trail, 0.9, 3);
        }
    }

    static void Motes(SKCanvas canvas, double time, SKRect box, int count, SKColor colour)
    {
        // The same seed in every frame gives each mote the same phase, size and path. An added or
        // reordered draw changes them all.
        var random = new Random(count);
        for (int mote = 0; mote < count; mote++)
        {
            // Age wraps from 1 to 0, where Swell is 0 and the jump back to the start cannot be
            // seen.
            double age = (time + random.NextDouble()) % 1, size = random.Between(1.6, 3.4);
            double start = random.Between(box.MidY, box.Bottom);
            // A start in the lower half and a rise of half the box's height keep the mote between
            // top and bottom; the sway may carry it 4 past the sides.
            Vec at = (random.Between(box.Left, box.Right) + 4 * Math.Sin(age * Math.Tau + mote), start - age * box.Height / 2);
            canvas.Glow(at, size * 3.2, colour.Fade(Swell(age) * 0.6));
            // Ivory takes on the colour's alpha first, so that the mix shifts the hue without
            // making a faded mote more solid.
            canvas.Lozenge(at, size * Swell(age), colour.Mix(Ivory.WithAlpha(colour.Alpha), 0.3));
        }
    }
}
