/*
 * Paints two night banners, one with lanterns and one with an open chest, and a blossoming bough
 * of another size. The banners pass their foreground to Night, which lays a dark mountain scene
 * beneath it and afterwards fades the foot of the whole to transparent. LampPlaces is shared with
 * whatever needs to know where the lamps hang, and Lanterns derives each cord, body and tassel
 * from it.
 */
using Lanxiao.Content.Art.Scenery;
using static Lanxiao.Content.Art.Painting.Ornaments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.SignIn;

/// <summary>Paints the pictures of the sign-in panel.</summary>
sealed class SignInStudio : Studio
{
    static readonly SKRect Banner = new(0, 0, 364, 148);

    /// <summary>Where the five lamps hang in <see cref="Lanterns"/>, which has their cords, caps and tassels.</summary>
    public static Vec[] LampPlaces => [(54, 48), (118, 58), (182, 62), (246, 58), (310, 48)];

    public static Picture Lanterns => Night("lanterns", canvas =>
    {
        // The garland passes 36 above each lamp, where that lamp's own cord begins, and runs off
        // both sides of the banner.
        canvas.Stroke(Gold, [1.4, 1.4], [(-4, 0), .. LampPlaces.Select(lamp => lamp - (0, 36)), (368, 0)]);
        foreach (Vec lamp in LampPlaces)
        {
            canvas.Glow(lamp, 40, Amber.Fade(0.25));
            canvas.Stroke(Gold, [1.2, 1.2], [lamp - (0, 36), lamp + (0, 28)]);
            canvas.Inked(Curve.Ribbon([15, 15], [lamp - (0, 23), lamp + (0, 23)]), Gold);
            // The tassel starts at 27, inside the cord's end at 28, so no gap shows between them.
            canvas.DryStroke(Cinnabar.Mix(Amber, 0.3), [3, 7, 8], [lamp + (0, 27), lamp + (1, 36), lamp + (2, 47)], 0.4);
        }
    });

    public static Picture Chest => Night("chest", canvas =>
    {
        canvas.Glow((182, 62), 110, Amber.Fade(0.55));
        canvas.PlumBough((370, 16), 165, 52, Rose, 4);
        canvas.PlumBough((-6, 70), -20, 48, Rose, 7);
        // OpenChest has its foot at y = 0 and its middle at x = 0, so the chest stands on y = 108.
        canvas.At((182, 108), () => canvas.Rough(1.2f, 0.2f, () => OpenChest(canvas)));
        canvas.Splatter((182, 40), (80, 32), 26, 1.8, GoldLight, 3);
    });

    public static Picture Bough => new("etc_p/sign/bough", 302, 190, canvas =>
    {
        canvas.Dot((226, 70), 40, Cinnabar.Mix(Amber, 0.4).Fade(0.3));
        canvas.PlumBough((310, 176), -140, 76, Cinnabar, 4);
        canvas.Birds((176, 30), 3);
    })
    { Lossy = true };

    public override IEnumerable<string> BorrowedFolders => ["Art/Scenery"];

    public override IEnumerable<Recipe> Recipes() => [Lanterns, Chest, Bough];

    static Picture Night(string name, Action<SKCanvas> paint) => new($"etc_p/sign/{name}", (int)Banner.Width, (int)Banner.Height, canvas =>
    {
        canvas.Sheet();
        canvas.Massif((190, 160), 170, 80, 0.3, 2);
        canvas.Massif((40, 175), 120, 130, 0.8, 6);
        canvas.Massif((330, 175), 120, 120, 0.8, 17);
        canvas.Glaze(NearHill.Mix(Azure, 0.2));
        paint(canvas);
        // DstOut takes away what is already painted by as much as the gradient is opaque; its
        // colour does not show. From y = 104 to the bottom edge the banner thereby vanishes,
        // foreground included, which is why this must come last.
        using var fade = new SKPaint { BlendMode = SKBlendMode.DstOut };
        fade.Shader = Brushes.Gradient((0, 104), (0, Banner.Bottom), Ink.Fade(0), Ink);
        canvas.DrawPaint(fade);
    })
    { Lossy = true };

    static void OpenChest(SKCanvas canvas)
    {
        SKColor red = Cinnabar.Mix(Ink, 0.2);
        canvas.Inked(Curve.Polygon([(-50, -46), (-57, -86), (-48, -93), (48, -93), (57, -86), (50, -46)]), red);
        SKPath lining = Curve.Polygon([(-44, -46), (-49, -84), (49, -84), (44, -46)]);
        canvas.Inked(lining, lining.Bounds.Downwards(red.Mix(Ink, 0.6), Amber));
        // Listed roughly from back to front, so the nearer ingots overlap those behind.
        foreach (Vec at in new Vec[] { (0, -62), (-19, -54), (20, -55), (-35, -45), (-8, -46), (14, -45), (36, -45) })
        {
            canvas.Inked(Brushes.Oval(at - (0, 4), 6, 5), GoldLight);
            canvas.At(at, () => canvas.Inked(Curve.Shape([(-13, -7), (-13, -7), (0, -2), (13, -7), (13, -7), (7, 5), (-7, 5)]), Amber));
        }
        // The front wall comes after the treasure. The nearest ingots reach down to y = -40, so
        // the wall's top at -42 hides their undersides and they seem to lie within.
        var body = new SKRect(-56, -42, 56, 0);
        canvas.Inked(Notched(body, 2), body.Downwards(Cinnabar, red.Mix(Ink, 0.4)));
        canvas.FretCorners(body.Inset(4), Gold);
        canvas.Inked(Brushes.Oval((0, -27), 11, 11), Gold);
        canvas.Stroke(Ink, [4, 2, 3], [(0, -32), (0, -22)]);
    }
}
