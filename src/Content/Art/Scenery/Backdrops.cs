/*
 * Composes the large landscapes from the shared scenery brushes, painting from far to near so that
 * each layer covers the one before. Screen wraps a scene in paper and grain at full height; Field
 * takes such a screen and cuts off the strips under the two bars. All scenes are therefore written
 * in whole-screen units, and in a Field a point lies 64 units higher in the finished picture than
 * its y says.
 */
using Lanxiao.Content.Art.Figures;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Scenery;

/// <summary>The landscapes behind the screens: whole screens, or the field between the HUD bar and the tab bar.</summary>
static class Backdrops
{
    const int ScreenHeight = 720;
    /// <summary>
    /// Used for both bars, so a Field is 720 - 2 * 64 = 592 units high.
    /// </summary>
    const int BarHeight = 64;

    /// <summary>In the one package of pictures that is open before the update. The lowest 160 units are left calm.</summary>
    public static Picture Update => Screen("prefab_p/scenery/update", canvas =>
    {
        canvas.Sky(400);
        canvas.Sun((1010, 372), 62);
        canvas.Massif((420, 520), 260, 150, 0.08, 1);
        canvas.Massif((720, 520), 300, 120, 0.05, 2);
        canvas.Massif((1090, 530), 240, 200, 0.22, 3);
        canvas.Massif((220, 545), 220, 250, 0.45, 14);
        canvas.MistBand(490, 56, 1);
        // The water covers the feet of the ranges before it. The two massifs after it are painted
        // over the water and so stand in front.
        canvas.Water(500, ScreenHeight);
        canvas.Massif((40, 620), 240, 400, 0.85, 6);
        canvas.Massif((1250, 620), 230, 330, 0.8, 17);
        canvas.MistBand(590, 50, 2);
        canvas.Boat((760, 548), 0.7);
        canvas.Birds((880, 350), 5);
        Title.Write(canvas, (650, 190));
    });

    /// <summary>With the title; the form belongs at (768, 316, 392, 334).</summary>
    public static Picture Login => Screen("etc_p/scenery/login", canvas =>
    {
        canvas.Sky(420);
        canvas.Sun((404, 412), 156);
        canvas.Massif((660, 520), 190, 190, 0.1, 1);
        canvas.Massif((900, 520), 300, 180, 0.05, 2);
        canvas.Massif((1220, 540), 240, 260, 0.22, 3);
        canvas.Massif((170, 470), 210, 300, 0.15, 14);
        canvas.MistBand(450, 70, 1);
        canvas.Massif((10, 440), 250, 380, 0.42, 6);
        // Painted before the massif at nearly the same x, so that the hill can cover its foot.
        canvas.Pagoda((640, 450), 0.9, NearHill);
        canvas.Massif((642, 680), 220, 250, 0.62, 5);
        canvas.Massif((1250, 740), 280, 400, 0.85, 17);
        canvas.MistBand(620, 80, 2);
        canvas.Massif((720, 800), 380, 160, 0.8, 8);
        canvas.MistBand(710, 50, 3);
        canvas.Birds((318, 176), 7);
        canvas.Pine((26, 552), 1.05);
        // The outline starts at x = -10 and runs down to y = 730, past the edges of the picture,
        // so that only the top and right side of the rock show.
        canvas.Rock([(-10, 532), (64, 540), (128, 566), (214, 572), (300, 556), (384, 550), (462, 556), (440, 584), (392, 604),
            (372, 660), (318, 730)], 730);
        // He stands on the rock, whose top edge passes between (384, 550) and (462, 556), and in
        // front of the sun, which is centred at x = 404. Rock, sun and figure have to move
        // together.
        canvas.At((400, 553), () => Cast.Heroes["角色-06"].Stand(canvas, detail: 3), scale: 1.3);
        Title.Write(canvas, (940, 165));
    });

    /// <summary>The gate of a sect. Figures can stand on the ground below y = 500.</summary>
    public static Picture Creation => Screen("etc_p/scenery/creation", canvas =>
    {
        canvas.Sky(340);
        canvas.Massif((560, 400), 260, 210, 0.08, 3);
        canvas.Massif((800, 400), 220, 270, 0.16, 14);
        canvas.Massif((330, 430), 200, 240, 0.36, 5);
        canvas.MistBand(370, 56, 4);
        canvas.Massif((1130, 500), 280, 420, 0.72, 6);
        // Has to follow the massif that it falls from, and come before the mist that softens its
        // foot.
        canvas.Waterfall((1108, 232), 215, 15);
        canvas.Massif((70, 500), 240, 300, 0.75, 17);
        canvas.MistBand(455, 50, 2);
        // The ground hides the feet of the ranges. What stands on it, the groves and the gate,
        // must come later.
        canvas.Ground(430, ScreenHeight);
        canvas.Grove((770, 478), 130, 62, NearHill, 2);
        canvas.Grove((1070, 486), 150, 70, NearHill, 5);
        canvas.Archway((920, 500), 1.15, "岚霄");
        canvas.Birds((560, 130), 6);
        canvas.PlumBough((-12, 44), 12, 150, Cinnabar, 4);
        canvas.Rock([(-10, 640), (50, 630), (96, 660), (150, 668), (196, 700), (260, 726)], 730);
    });

    /// <summary>Fighters stand below y = 306 of the picture.</summary>
    public static Picture Battle => Field("battle", canvas =>
    {
        canvas.Sky(280);
        canvas.Sun((812, 196), 44);
        canvas.Massif((470, 310), 230, 150, 0.08, 1);
        canvas.Massif((700, 310), 240, 120, 0.05, 2);
        canvas.Massif((930, 310), 200, 180, 0.2, 3);
        canvas.Massif((330, 335), 190, 190, 0.45, 14);
        canvas.Massif((1010, 345), 170, 150, 0.5, 5);
        canvas.MistBand(285, 50, 1);
        canvas.Massif((100, 385), 230, 260, 0.85, 6);
        canvas.Massif((1210, 385), 220, 245, 0.8, 17);
        canvas.Massif((660, 345), 300, 62, 0.5, 8);
        canvas.MistBand(340, 44, 2);
        // In the finished picture the ground begins at 320 - 64 = 256, above the fighters' limit
        // of 306. The visible part ends at y = 656, so 660 leaves no gap at the bottom.
        canvas.Ground(320, 660);
        canvas.Birds((640, 166), 5);
        // The pale stem goes first and the dark one over it, which sets one behind the other.
        canvas.Bamboo((1262, 660), (1236, 360), NearHill.Fade(0.3), 2);
        canvas.Bamboo((1284, 660), (1272, 330), NearHill.Mix(Ink, 0.5).Fade(0.9), 5);
        canvas.Pine((4, 584), 0.8);
        canvas.Rock([(-10, 572), (36, 566), (74, 590), (112, 596), (140, 626), (196, 638), (236, 664)], 670);
    });

    /// <summary>Rivers and ranges from above, in mineral blue and green on old silk.</summary>
    public static Picture Map => Field("map", canvas =>
    {
        SKColor blue = Azure.Mix(NearHill, 0.25), green = Jade.Mix(NearHill, 0.35);
        // Here the glaze comes first and tints only the paper, so the blues and greens painted
        // afterwards stay clear.
        canvas.Glaze(SKColors.White.Mix(Ochre, 0.14));
        canvas.Water(120, 660);
        canvas.Massif((560, 200), 260, 90, 0.12, 2);
        canvas.Massif((860, 215), 220, 120, 0.25, 3, blue);
        canvas.Massif((1150, 270), 220, 180, 0.6, 14, blue);
        canvas.Massif((150, 330), 230, 220, 0.7, 6, blue);
        canvas.Pagoda((700, 318), 0.6, NearHill);
        canvas.Massif((700, 400), 200, 100, 0.55, 8, green);
        canvas.Massif((380, 430), 170, 140, 0.65, 5, green);
        canvas.MistBand(330, 40, 5);
        canvas.Massif((1060, 540), 210, 200, 0.75, 17, green);
        canvas.Boat((560, 500), 0.5);
        canvas.Boat((880, 300), 0.3, flip: true);
        // The last three massifs have their base at y = 720 or lower, beyond the visible edge at
        // 656, so they rise from the lower border as the nearest ground.
        canvas.Massif((90, 720), 270, 270, 0.9, 5, green);
        canvas.Massif((1270, 730), 220, 290, 0.9, 6, blue);
        canvas.Massif((720, 730), 320, 130, 0.85, 8, blue);
        canvas.Birds((420, 140), 6);
    });

    /// <summary>A valley under a waterfall. Buildings stand along its three lanes, at y = 300, 460 and 615.</summary>
    public static Picture Estate => Field("estate", canvas =>
    {
        SKColor green = Jade.Mix(NearHill, 0.6);
        canvas.Sky(200);
        canvas.Sun((610, 124), 30);
        canvas.Massif((500, 220), 220, 120, 0.1, 2);
        canvas.Massif((690, 225), 170, 110, 0.2, 3);
        canvas.Massif((270, 235), 200, 130, 0.3, 14, green);
        canvas.Massif((10, 260), 190, 220, 0.55, 5, green);
        canvas.Massif((850, 270), 200, 215, 0.75, 6, green);
        canvas.Waterfall((842, 128), 110, 10);
        canvas.Massif((1200, 300), 260, 240, 0.75, 17, green);
        canvas.MistBand(232, 34, 2);
        canvas.Ground(200, 660);
        // The last number grows from lane to lane, 13, 18 and 22, so that the lanes seem nearer
        // further down.
        canvas.Lane([(-20, 318), (200, 316), (440, 304), (660, 304), (900, 310)], 13);
        canvas.Lane([(-20, 478), (200, 468), (450, 474), (700, 462), (900, 470)], 18);
        canvas.Lane([(-20, 622), (220, 628), (440, 634), (680, 624), (900, 634)], 22);
        // Joins the three lanes: it leaves the first at (640, 304), crosses the second and ends on
        // the third near (482, 630). If one of them moves, these points must follow.
        canvas.Lane([(640, 304), (590, 360), (604, 420), (580, 480), (500, 524), (482, 630)], 17);
        canvas.Grove((438, 250), 50, 40, Rose, 3);
        canvas.Grove((646, 246), 44, 38, green, 1);
        canvas.Grove((228, 372), 40, 40, green, 5);
        canvas.Grove((846, 420), 50, 60, Rose, 8);
        canvas.Grove((16, 560), 50, 62, green, 2);
        canvas.Birds((660, 96), 5);
    });

    /// <summary>Mountains at night: the quiet ground of every screen that is made of panels.</summary>
    public static Picture Page => Field("page", canvas =>
    {
        canvas.Massif((640, 190), 170, 108, 0.6, 6);
        canvas.Massif((790, 190), 150, 120, 0.9, 17);
        canvas.Massif((1120, 300), 240, 220, 0.5, 14);
        canvas.Massif((110, 520), 260, 330, 0.7, 5);
        canvas.Massif((700, 720), 420, 260, 0.7, 8);
        canvas.Massif((1240, 720), 240, 330, 0.9, 6);
        // Painted last, so that it darkens the paper and all the ranges together. Only the grain
        // from Screen comes after it.
        canvas.Glaze(NearHill.Mix(Well, 0.5));
    });

    /// <summary>A whole screen of paper.</summary>
    public static Picture Screen(string path, Action<SKCanvas> paint) => new(path, Landscape.Width, ScreenHeight, canvas =>
    {
        // The paper must come first and the grain last, so that the grain also covers the scene.
        canvas.Sheet();
        paint(canvas);
        canvas.Grain();
    })
    { Lossy = true };

    static Picture Field(string name, Action<SKCanvas> paint)
    {
        Picture screen = Screen($"etc_p/scenery/{name}", paint);
        // Calls the paint action of the full screen, not that of the copy made below, so it does
        // not call itself. The shift brings y = 64 to the top edge.
        void PaintBetweenBars(SKCanvas canvas) => canvas.At((0, -BarHeight), () => screen.Paint(canvas));
        // The copy keeps the path and the lossy setting, and replaces only the height and the
        // paint action.
        return screen with { Height = ScreenHeight - 2 * BarHeight, Paint = PaintBetweenBars };
    }
}
