/*
 * Draws scenes into bitmaps and probes their pixels, to check how sprites, fills, clips and text
 * come out, which areas are drawn again after a change, and how much the renderer caches. Nodes
 * are placed with the fixture's Box in design units, with y running up, while bitmap rows count
 * from the top, so the probes convert with 720 - y. Screen pairs one bitmap with one Renderer that
 * lives as long, so a second Draw starts from the pixels of the first. SpriteOf turns a painted
 * Picture into the kind of sprite that the widgets show.
 */
using Lanxiao.Content.Art.Painting;
using Lanxiao.Content.Recipes;
using Lanxiao.Content.Theme;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Ui;
using Lanxiao.Tests.Engine.Ui;
using SkiaSharp;

namespace Lanxiao.Tests.Engine.Drawing;

public class RendererTests : WidgetFixture
{
    // Where nothing is drawn, beside the picture or in it.
    static readonly SKColor Ground = Palette.Lacquer;

    /// <summary>
    /// White with a red upper left quarter, so that mirroring and partial fills can be told apart.
    /// Clear fills only what the clip lets through, which is why the second one leaves the rest
    /// white.
    /// </summary>
    static readonly Sprite Halves = SpriteOf(new Picture("halves", 40, 40, canvas =>
    {
        canvas.Clear(SKColors.White);
        canvas.ClipRect(SKRect.Create(20, 20));
        canvas.Clear(SKColors.Red);
    }));

    [Fact]
    public void SpritesAreLetterboxedMirroredTintedFilledAndClipped()
    {
        // Mirroring moves the red quarter to the upper right. Tinting multiplies the colours, so
        // under yellow the red stays red and the white turns yellow.
        Box(Scene, "mirrored", 0, 0, 40, 40).Add(new Image { Sprite = Halves, Color = Color.Yellow }).Node.Scale = new Vector2(-1, 1);
        Box(Scene, "bar", 100, 0, 40, 40).Add(new Image { Sprite = Halves, Fill = FillMode.Vertical, FillAmount = 0.5f });
        Box(Scene, "dial", 200, 0, 40, 40).Add(new Image { Color = Color.Blue, Fill = FillMode.Radial, FillAmount = 0.25f });
        // The image is 40 wide but its clipping parent only 20, so its pixels must end between x
        // 319 and 320.
        Box(Box(Scene, "window", 300, 0, 20, 40).Add<Clip>().Node, "wide", 0, 0, 40, 40).Add<Image>();
        // Lies wholly in the left bar, where nothing of the scene may show.
        Box(Scene, "outside", -100, 0, 100, 720).Add<Image>();

        // The picture of 1280 by 720 keeps its scale in this wider window and leaves a bar of 100
        // on either side. That is the 100 added to each probe: (30, 30) is read at pixel (130,
        // 690).
        using var screen = new Screen(Game.Stage, 1480, 720);
        screen.Draw();
        (int X, int Y, SKColor Color)[] expected =
        [
            (30, 30, SKColors.Red), (10, 30, SKColors.Yellow), (110, 10, SKColors.White), (110, 30, Ground),
            (230, 30, SKColors.Blue), (210, 30, Ground), (230, 10, Ground),
            (319, 10, SKColors.White), (320, 10, Ground), (-1, 10, Ground),
        ];
        Assert.All(expected, probe => Assert.Equal(probe.Color, screen.Pixels.GetPixel(100 + probe.X, 720 - probe.Y)));
    }

    /// <summary>
    /// At 960 by 720 the picture shrinks to 960 by 540 and leaves 90 rows above and below, so rows
    /// 40 and 690 lie in the bars. At 1680 by 720 the bars are 200 wide on the left and right,
    /// which holds columns 100 and 1580.
    /// </summary>
    [Theory]
    [InlineData(960, 720, 480, 40)]
    [InlineData(960, 720, 480, 690)]
    [InlineData(1680, 720, 100, 360)]
    [InlineData(1680, 720, 1580, 360)]
    public void The_bars_beside_the_picture_of_a_window_of_another_shape_are_the_themes_lacquer(int width, int height, int x, int y)
    {
        Box(Scene, "paper", 0, 0, 1280, 720).Add(new Image { Color = Color.FromArgb((uint)Palette.Paper) });

        using var screen = new Screen(Game.Stage, width, height);
        screen.Draw();
        Assert.Equal((Palette.Lacquer, Palette.Paper), (screen.Pixels.GetPixel(x, y), screen.Pixels.GetPixel(width / 2, height / 2)));
    }

    // A red square off the middle of a picture that is transparent elsewhere, which is then painted only in part.
    static readonly Sprite Speck = SpriteOf(new Picture("speck", 40, 40, canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        canvas.ClipRect(SKRect.Create(24, 4, 10, 10));
        canvas.Clear(SKColors.Red);
    }));

    [Fact]
    public void ASpriteOfMostlyTransparentPixelsShowsItsInkWhereTheWholePictureWould()
    {
        // The ink spans 24 to 34 from the left and 26 to 36 from the bottom, with its middle at
        // (29, 31). Mirrored it spans 6 to 16, so its middle comes to 11, and in the box of double
        // size the middle is at (58, 62).
        Box(Scene, "upright", 0, 0, 40, 40).Add(new Image { Sprite = Speck });
        Box(Scene, "mirrored", 100, 0, 40, 40).Add(new Image { Sprite = Speck }).Node.Scale = new Vector2(-1, 1);
        // A turn of 10 degrees moves the middle of the ink by about 2.5 units. That is less than
        // half its width of 5, so the probe at (229, 31) still meets red.
        Box(Scene, "turned", 200, 0, 40, 40).Add(new Image { Sprite = Speck, Color = Color.Yellow }).Node.Rotation = 10;
        Box(Scene, "grown", 300, 0, 80, 80).Add(new Image { Sprite = Speck });

        using var screen = new Screen(Game.Stage, 1480, 720);
        screen.Draw();
        (int X, int Y, SKColor Color)[] expected =
        [
            (29, 31, SKColors.Red), (10, 31, Ground), (29, 10, Ground),
            (111, 31, SKColors.Red), (129, 31, Ground),
            (229, 31, SKColors.Red), (210, 31, Ground),
            (358, 62, SKColors.Red), (320, 62, Ground), (358, 20, Ground),
        ];
        Assert.All(expected, probe => Assert.Equal(probe.Color, screen.Pixels.GetPixel(100 + probe.X, 720 - probe.Y)));
    }

    [Fact]
    public void A_pictures_blank_above_its_ink_is_measured_in_design_units()
    {
        Sprite blank = SpriteOf(new Picture("blank", 40, 30, canvas => canvas.Clear(SKColors.Transparent)));
        // Halves is painted up to its top edge, Speck has 4 empty units above its ink, and a
        // picture without ink counts as blank over its full height of 30.
        Assert.Equal((0f, 4f, 30f), (Halves.BlankAbove, Speck.BlankAbove, blank.BlankAbove));
    }

    /// <summary>
    /// The first window shows the picture at its own size. The second scales it by 1000 / 1280 =
    /// 0.78125, so that edges fall between pixels.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 701)]
    public void RedrawingOnlyWhatChangedGivesTheSamePixelsAsDrawingEverything(int width, int height)
    {
        // The fixed seed makes each run place the same nodes and change them in the same order, so
        // that a failure can be repeated.
        var random = new Random(7);
        Node[] nodes = [.. Enumerable.Range(0, 30).Select(i => Box(Scene, $"{i}", random.Next(500), random.Next(300), 61, 47))];
        foreach ((int i, Node node) in nodes.Index())
        {
            // Even nodes are images and odd ones labels, whose outline width is 0 or 2 in turn: i
            // = 1 gives 0 and i = 3 gives 2.
            node.Add<Graphic>(i % 2 == 0 ? new Image { Sprite = Halves } : new Label { Text = "暴击gjy", FontSize = 30, OutlineWidth = i % 4 - 1 });
        }
        // One change of each kind that can alter pixels: place, visibility, order, scale and
        // colour. The negative scale also mirrors the node each time.
        Action<Node>[] changes =
        [
            node => node.Position += new Vector2(13.3f, -7.7f),
            node => node.Active = !node.Active,
            node => node.SiblingIndex = random.Next(30),
            node => node.Scale *= -1.2f,
            node => node.Require<Graphic>().Color = new Color(random.NextSingle(), 1, 0, 0.6f),
        ];

        using var kept = new Screen(Game.Stage, width, height);
        kept.Draw();
        for (int round = 0; round < 60; round++)
        {
            changes[round % changes.Length](nodes[random.Next(nodes.Length)]);
            // Draw returns the rectangles it has repainted. Keeping them under a third of the
            // window shows that a single change does not repaint everything.
            Assert.InRange(kept.Draw().Sum(rect => rect.Width * rect.Height), 0, width * height / 3);
            // The pause and the second draw let the node come to rest, so that the comparison
            // covers both the changing and the settled picture.
            Game.Wait(0.2);
            kept.Draw();
        }
        // With nothing changed since the last draw there must be nothing to repaint. The new
        // screen after it has no earlier pixels and so draws the whole scene for comparison.
        Assert.Empty(kept.Draw());
        using var fresh = new Screen(Game.Stage, width, height);
        fresh.Draw();

        // A smoothed copy samples in sixteenths of a pixel, which round by where its row starts.
        Assert.InRange(fresh.Pixels.Bytes.Zip(kept.Pixels.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 16);
    }

    [Fact]
    public void TweensDoNotFillTheCacheAndTheCacheStaysBounded()
    {
        Image image = Box(Scene, "image", 400, 100, 500, 500).Add(new Image { Sprite = Halves });
        using var screen = new Screen(Game.Stage, 1280, 720);
        for (int step = 0; step < 30; step++)
        {
            screen.Draw();
            Game.Step();
            (image.Node.Scale, image.Color) = (new Vector2(1 + step / 100f), new Color(1, step / 30f, 1));
        }
        // Scale and colour differ in each of the 30 frames. At four bytes a pixel one copy of 500
        // by 500 takes about a million bytes, so the limit has room for two of them and not for
        // one per frame.
        Assert.InRange(screen.Renderer.CachedBytes, 0, 2 << 20);

        // Here each of the 40 sizes rests for 0.2 seconds before it is drawn again, so that its
        // copy is worth keeping.
        for (int size = 0; size < 40; size++)
        {
            image.Node.Size += Vector2.One;
            screen.Draw();
            Game.Wait(0.2);
            screen.Draw();
        }
        // The lower limit shows that images at rest are cached. At the scale left by the first
        // loop, 1.29, the 40 copies would take about 70 million bytes, so staying under the upper
        // limit means that old ones are dropped.
        Assert.InRange(screen.Renderer.CachedBytes, 2 << 20, 44 << 20);
    }

    [Fact]
    public void ADamagedPictureIsLoggedOnceAndLeftOut()
    {
        Game.ExpectError("broken");
        // Two bytes that are no picture. Moving the node afterwards forces a second attempt to
        // draw it, and the error must still be logged only once.
        Node node = Box(Scene, "image", 0, 0, 40, 40).Add(new Image { Sprite = new Sprite("broken", new Vector2(40), default, () => [1, 2]) }).Node;
        using var screen = new Screen(Game.Stage, 1280, 720);
        screen.Draw();
        node.Position += Vector2.One;
        screen.Draw();
        Assert.Single(Game.Errors);
    }

    /// <summary>
    /// Sets out the widgets in many of their states for one screenshot to be judged by eye. The
    /// only assertion is that the toast has gone three seconds later.
    /// </summary>
    [Fact]
    public void TheWidgetsSitForTheirPortrait()
    {
        Node panel = Box(Scene, "panel", 40, 40, 1200, 640).Add(new Image { Sprite = SpriteOf(Decor.Panel) }).Node;
        Box(panel, "title", 0, 560, 1200, 60).Add(new Label { Text = "岚霄江湖 · 鑫燚", Face = FontFace.Brush, FontSize = 38 });
        // Mixes both kinds of line break, tabs, nested punctuation and two tags, so that wrapping
        // and markup are seen together.
        Box(panel, "story", 50, 380, 420, 170).Add(new Label
        {
            Text = "点击战斗力，可以查看角色的属性\r\n击杀BOSS后可以开启下一关，"
                + "<color=red>游戏每1分钟存档一次</color>，<size=26>请留意</size>。\n攻击+5\t防御+120\t生命+3",
            Wrap = true,
            Alignment = Alignment.TopLeft,
        });
        Sprite face = SpriteOf(Decor.Button(Face.Plain));
        foreach ((int i, string name) in new[] { "寻常", "悬停", "禁用", "歪斜" }.Index())
        {
            Node node = Box(panel, name, 520 + i * 160, 480, 140, 50).Add(new Image { Sprite = face }).Node;
            node.AddChild("text").Stretch().Add(new Label { Text = name, FontSize = 22, Weight = 0.3f });
            (AddButton(node).Interactable, node.Rotation) = (i != 2, i == 3 ? 12 : 0);
            // The loop index also serves as the fill mode, so the four gems show modes 0 to 3 at
            // the same amount.
            Box(panel, "fill", 520 + i * 160, 330, 100, 100)
                .Add(new Image { Sprite = SpriteOf(Decor.Gem), Fill = (FillMode)i, FillAmount = 0.65f });
        }
        Box(panel, "hit", 50, 280, 300, 60)
            .Add(new Label { Text = "暴击 -12,345", FontSize = 32, Color = Color.Red, OutlineWidth = 2, OutlineColor = Color.White });
        AddField(Box(panel, "field", 50, 200, 300, 40).Add(new Image { Sprite = SpriteOf(Decor.Recess) }).Node);
        Game.Type("field", "无名");
        // Leaves text in composition behind the typed name, so that the field is pictured in the
        // middle of an entry. Hover and toast also come before the screenshot in order to be in
        // it.
        Game.Input.Compose("xia ke");
        Game.Hover("悬停");
        Toast.Show("存档未能写入，稍后将再试一次");

        Game.Screenshot("widgets", 1600, 1000);
        Game.Wait(3);
        Assert.False(Game.Shows("存档未能写入"));
    }

    /// <summary>
    /// The picture is baked and encoded only when the sprite's bytes are asked for, so making the
    /// static sprites paints nothing yet.
    /// </summary>
    static Sprite SpriteOf(Picture picture) => new(picture.Path, picture.Size, picture.Border, () => picture.Bake().Encode().ToArray());

    /// <summary>
    /// Bitmap and renderer must stay together: the renderer repaints only what has changed and
    /// counts on the other pixels being those it drew before.
    /// </summary>
    sealed class Screen(Stage stage, int width, int height) : IDisposable
    {
        public SKBitmap Pixels { get; } = new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

        public Renderer Renderer { get; } = new(stage);

        /// <summary>
        /// Draws into the bitmap's own memory and returns the rectangles that were painted, an
        /// empty list if nothing changed.
        /// </summary>
        public IReadOnlyList<PixelRect> Draw() => Renderer.Draw(Pixels.GetPixels(), width, height, Pixels.RowBytes);

        public void Dispose()
        {
            Renderer.Dispose();
            Pixels.Dispose();
        }
    }
}
