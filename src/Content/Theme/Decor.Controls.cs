/*
 * Paints the small parts of controls: check box, tick, scroll thumb, spinner, buttons, and bars
 * with their tracks and end jewels. Fitting names each sprite and hands its painter the bounds.
 * The fixed sprites are public properties, which All finds by reflection; those that vary by Face
 * or Gauge are methods, which All calls once for each enum value. Colours and ColourOf turn these
 * values into paint, so that a button and a medallion of one face match.
 */
using static Lanxiao.Content.Art.Painting.Ornaments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Theme;

static partial class Decor
{
    public static Picture CheckBox => Fitting("check-box", 22, 22, (canvas, box) =>
    {
        canvas.Fill(Notched(box, 3), Well);
        canvas.Hairline(box, 0, 3, Gold.Fade(0.7));
    });

    public static Picture Tick => Fitting("tick", 26, 26, (canvas, _) =>
        canvas.Stroke(GoldLight, [2, 4.2, 0.6], [(6, 13), (11.5, 19.5), (25, 3)]));

    /// <summary>
    /// The border of 5 keeps the notch of 3 out of the part that stretches, which is 22 units wide
    /// and 2 high.
    /// </summary>
    public static Picture BarTrack => Fitting("bar-track", 32, 12, border: 5, paint: (canvas, box) =>
    {
        canvas.Fill(Notched(box, 3), Well);
        canvas.Hairline(box, 0, 3, Gold.Fade(0.85));
    });

    public static Picture Knob => Fitting("knob", 28, 28, (canvas, box) => Finial(canvas, box, Cinnabar));

    public static Picture ScrollThumb => Fitting("scroll-thumb", 6, 6, border: 2.5f, paint: (canvas, box) =>
    {
        canvas.Fill(Notched(box, 1), Lacquer);
        // Inset by one unit, so that the lacquer beneath stays visible as a rim. With 2.5 of
        // border at both ends, 1 of the 6 units is left to stretch.
        canvas.Fill(Notched(box.Inset(1), 0.5), Gold.Mix(GoldDark, 0.4));
    });

    /// <summary>An open ring of dry brushwork, to be turned.</summary>
    public static Picture Spinner => Fitting("spinner", 96, 96, (canvas, box) =>
        canvas.DryStroke(GoldLight, [5, 11, 8, 4], Curve.Arc(box.Centre(), (38, 38), 330, 20), 0.85, 3));

    /// <summary>
    /// The border of 12 has to hold the corners whole: the outer notch takes 6, and the inner line,
    /// lying 3.5 inside with a notch of 5, ends its corner at 8.5.
    /// </summary>
    public static Picture Button(Face face) => Fitting($"button-{face}", 160, 44, border: 12, paint: (canvas, box) =>
    {
        var (top, bottom, rim) = Colours(face);
        canvas.Lacquered(Notched(box, 6), top, bottom);
        canvas.Hairline(box, 0, 6, rim);
        canvas.Hairline(box, 3, 5, rim.Fade(0.32));
    });

    /// <summary>A round button inside a ring of ink; its face takes up four fifths of the sprite.</summary>
    public static Picture Medallion(Face face) => Fitting($"medallion-{face}", 120, 120, (canvas, box) =>
    {
        var (top, bottom, rim) = Colours(face);
        SKPath disc = Brushes.Oval(box.Centre(), 48, 48);
        canvas.Fill(disc, SKColors.Black.Fade(0.5), blur: 4);
        // Comes before the disc, which then covers whatever part of this stroke strays inside its
        // radius of 48.
        canvas.DryStroke(Ink, [3, 12, 10, 6], Curve.Arc(box.Centre(), (53, 53), 120, 470), 0.9, 50);
        canvas.Lacquered(disc, top, bottom);
        // The rim of a plain face arrives faded to 0.65; full alpha makes the edge solid again.
        canvas.Outline(disc, rim.WithAlpha(255), 1.8);
        canvas.Outline(Brushes.Oval(box.Centre(), 43.5, 43.5), rim.Fade(0.4));
    });

    public static Picture BarFill(Gauge gauge) => Fitting($"bar-{gauge}", 16, 20, (canvas, box) =>
    {
        SKColor colour = ColourOf(gauge);
        canvas.Fill(Notched(box, 0), box.Downwards(colour.Mix(Ivory, 0.14), colour.Mix(Ink, 0.12), colour.Mix(Ink, 0.42)));
    });

    /// <summary>The jewel at each end of a health bar.</summary>
    public static Picture BarFinial(Gauge gauge) =>
        Fitting($"finial-{gauge}", 24, 24, (canvas, box) => Finial(canvas, box, ColourOf(gauge)));

    /// <summary>
    /// Goes from the largest lozenge to the smallest, so that each leaves a rim of the one beneath.
    /// In a box 24 wide the sizes are 11.52, 8.64 and 5.28.
    /// </summary>
    static void Finial(SKCanvas canvas, SKRect box, SKColor jewel)
    {
        canvas.Lozenge(box.Centre(), box.Width * 0.48, Lacquer);
        canvas.Lozenge(box.Centre(), box.Width * 0.36, Gold);
        canvas.Lozenge(box.Centre(), box.Width * 0.22, jewel.Mix(Ink, 0.2));
    }

    /// <summary>
    /// The last arm serves Gauge.Amber and also any value without an arm of its own, so a gauge
    /// added to the enum is painted amber until it gets one here.
    /// </summary>
    static SKColor ColourOf(Gauge gauge) => gauge switch
    {
        Gauge.Jade => Jade,
        Gauge.Cinnabar => Cinnabar,
        Gauge.Azure => Azure,
        Gauge.Ivory => Ivory,
        _ => Amber,
    };

    static (SKColor Top, SKColor Bottom, SKColor Rim) Colours(Face face)
    {
        SKColor body = face == Face.Primary ? Cinnabar.Mix(Ink, 0.12) : LacquerLight.Mix(GoldDark, 0.3);
        return (body, body.Mix(Well, 0.5), face == Face.Primary ? Gold : Gold.Fade(0.65));
    }
}
