using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures;

/// <summary>A person, beast or prop. All get the same finish, so that they look as if from one brush.</summary>
abstract record Figure
{
    /// <summary>The place of every figure's sprite around its foot point.</summary>
    public static readonly SKRectI Frame = new(-100, -170, 100, 10);

    const float Margin = 3;

    /// <summary>Room to paint in, wider than the frame: what sticks out is moved and shrunk to fit afterwards.</summary>
    static readonly SKRectI Sheet = new(-125, -190, 130, 10);

    /// <summary>Stands the figure on its shadow at the origin, facing right, inside <see cref="Frame"/>.</summary>
    /// <param name="detail">Pixels to a unit at which it is painted; more than it will be shown at.</param>
    public void Stand(SKCanvas canvas, int detail = 3)
    {
        using SKImage image = Finish(detail);
        var (shift, scale) = Fit(InkedArea(image, detail));
        canvas.Fill(Brushes.Oval((shift - 2, 0), 44, 4), InkWash.Fade(0.3), blur: 2);
        canvas.DryStroke(Ink.Fade(0.32), [1, 7, 4], [(shift + 50, 1), (shift, 2), (shift - 62, 1)], 0.7);
        canvas.At((shift, 0), () => canvas.DrawImage(image, Sheet, Brushes.Sampling), scale: scale);
    }

    /// <summary>Paints it facing right and standing on y = 0; an upright person is 150 tall.</summary>
    protected abstract void Paint(SKCanvas canvas);

    SKImage Finish(int detail) => Brushes.Bake(Sheet.Width * detail, Sheet.Height * detail, canvas =>
    {
        canvas.Scale(detail);
        canvas.Translate(-Sheet.Left, -Sheet.Top);
        canvas.Rough(1.1f, 0.21f, () => Paint(canvas));
        canvas.Mottle(Paper, (0.09, 0.042), 0.4f);
        canvas.Mottle(Ink, (0.036, 0.06), 0.5f);
        canvas.Mottle(Paper, (0.6, 0.36), 0.3f);
    });

    static SKRect InkedArea(SKImage image, float detail)
    {
        using SKPixmap pixmap = image.PeekPixels();
        ReadOnlySpan<uint> pixels = pixmap.GetPixelSpan<uint>();
        (int left, int top, int right) = (image.Width, image.Height, 0);
        for (int y = 0; y < image.Height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * image.Width, image.Width);
            if (row.IndexOfAnyExcept(0u) is int first and >= 0)
            {
                (left, top, right) = (Math.Min(left, first), Math.Min(top, y), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
            }
        }
        return new SKRect(Sheet.Left + left / detail, Sheet.Top + top / detail, Sheet.Left + right / detail, 0);
    }

    static (double Shift, double Scale) Fit(SKRect area)
    {
        SKRect room = ((SKRect)Frame).Inset(Margin);
        double scale = Math.Min(1, Math.Min(room.Width / area.Width, room.Top / area.Top));
        return (Math.Min(Math.Max(0, room.Left - area.Left * scale), room.Right - area.Right * scale), scale);
    }
}
