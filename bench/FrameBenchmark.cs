/*
 * Times a frame of 300 sprites and 60 outlined labels over a backdrop, drawn by bare Skia calls
 * and then by the engine's stage and renderer. Both write into one bitmap and take positions from
 * PlaceOf, which follows a tick that each drawn frame advances. The engine is then timed on the
 * same stage with one node moving and with none. The bare time comes first, as the ratio divides
 * by it.
 */
using Lanxiao.Content.Art.Painting;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Ui;
using SkiaSharp;

namespace Lanxiao.Bench;

/// <summary>A crowded frame through the engine, against a bare Skia loop that draws the same.</summary>
sealed class FrameBenchmark : Benchmark
{
    const int Width = 1280;
    const int Height = 720;
    const int Sprites = 300;
    const int Labels = 60;
    const int SpriteSize = 96;
    const float FontSize = 22;
    const float Outline = 2;

    int tick;

    public override string Name => "frame";

    public override void Run()
    {
        using var pixels = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using SKImage backdrop = Paint(Width, Height, SKAlphaType.Opaque, canvas => canvas.Clear(SKColors.Wheat));
        using SKImage figure = Paint(SpriteSize, SpriteSize, SKAlphaType.Premul, canvas =>
            canvas.DrawOval(SKRect.Create(16, 4, 64, 88), new SKPaint { Color = SKColors.Teal, IsAntialias = true }));

        double bare = MeasureBare(pixels, backdrop, figure);
        Report("bare_skia", bare, "ms");

        Fonts.Use(Supplies.Read(Supplies.BodyFontFile), Supplies.Read(Supplies.BrushFontFile));
        using var stage = new Stage();
        using var renderer = new Renderer(stage);
        Node[] nodes = Populate(stage.Scene, SpriteOf(backdrop), SpriteOf(figure));
        double moving = MedianMilliseconds(() => DrawMoving(nodes.Length));
        Report("moving", moving, "ms");
        Report("moving_over_bare", moving / bare, "x");
        Report("one_sprite_moving", MedianMilliseconds(() => DrawMoving(1)), "ms");
        Report("unchanged", MedianMilliseconds(() => DrawMoving(0)), "ms");

        // Nodes from count on stay where they are: 1 moves the first sprite, 0 nothing. The
        // stage's frame and the draw still run, and are what the "unchanged" figure times.
        void DrawMoving(int count)
        {
            tick++;
            for (int i = 0; i < count; i++)
            {
                nodes[i].Position = PlaceOf(i);
            }
            stage.Frame(0.02f);
            renderer.Draw(pixels.GetPixels(), Width, Height, pixels.RowBytes);
        }
    }

    static string TextOf(int index) => $"暴击-{1000 + index * 37}";

    /// <summary>
    /// The image is encoded when the sprite's delegate is called, not here, so it must outlive that
    /// call; Run disposes the stage and renderer before the images.
    /// </summary>
    static Sprite SpriteOf(SKImage image) => new("bench", new Vector2(image.Width, image.Height), default, () => image.Encode().ToArray());

    static SKImage Paint(int width, int height, SKAlphaType alpha, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, alpha));
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// The backdrop is left out of the result, so that a node's index is the one given to PlaceOf:
    /// 0 to 299 are sprites, 300 to 359 labels.
    /// </summary>
    static Node[] Populate(Node scene, Sprite backdrop, Sprite figure)
    {
        scene.AddChild("backdrop").Stretch().Add(new Image { Sprite = backdrop });
        Node[] nodes = [.. Enumerable.Range(0, Sprites + Labels).Select(_ => scene.AddChild("mover"))];
        foreach ((int i, Node node) in nodes.Index())
        {
            node.Size = figure.Size;
            node.Add<Graphic>(i < Sprites
                ? new Image { Sprite = figure }
                : new Label { Text = TextOf(i), FontSize = FontSize, OutlineWidth = Outline });
        }
        return nodes;
    }

    /// <summary>
    /// Keeps x within 60 to 1219 and y within 60 to 659, so a sprite of 96 centred there stays
    /// whole. Index 10 at tick 5 gives x = 60 + 1325 % 1160 = 225 and y = 60 + 715 % 600 = 175.
    /// </summary>
    Vector2 PlaceOf(int index) => new(60 + (index * 131 + tick * 3) % (Width - 120), 60 + (index * 71 + tick) % (Height - 120));

    double MeasureBare(SKBitmap pixels, SKImage backdrop, SKImage figure)
    {
        using var canvas = new SKCanvas(pixels);
        using var font = new SKFont(SKTypeface.FromData(SKData.CreateCopy(Supplies.Read(Supplies.BodyFontFile))), FontSize);
        // A stroke lies half inside the glyph's edge, so a width of 4 leaves 2 pixels outside; the
        // fill has to be drawn after it to cover the inner half.
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = Outline * 2, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Made before the timing, so that the samples hold no text layout.
        SKTextBlob[] blobs = [.. Enumerable.Range(Sprites, Labels).Select(i => SKTextBlob.Create(TextOf(i), font)!)];
        return MedianMilliseconds(() =>
        {
            tick++;
            canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default);
            for (int i = 0; i < Sprites + Labels; i++)
            {
                Vector2 corner = PlaceOf(i) - new Vector2(SpriteSize / 2);
                if (i < Sprites)
                {
                    canvas.DrawImage(figure, corner.X, corner.Y, SKSamplingOptions.Default);
                }
                else
                {
                    canvas.DrawText(blobs[i - Sprites], corner.X, corner.Y + SpriteSize / 2, edge);
                    canvas.DrawText(blobs[i - Sprites], corner.X, corner.Y + SpriteSize / 2, fill);
                }
            }
        });
    }
}
