namespace Lanxiao.Content.Art.Effects;

/// <summary>Paints around the origin, which the game puts at a fighter's chest. Time runs from 0 to 1.</summary>
delegate void FramePainter(SKCanvas canvas, double time, SKColor accent);

/// <summary>A short animation that can be painted in any colour.</summary>
sealed record Motif(int Width, int Height, int FrameCount, FramePainter Paint)
{
    /// <summary>A frame shows for a twentieth of a second and then stays in memory, so it is stored a little soft.</summary>
    const float Density = 1.2f;

    const int Quality = 72;
    const int OpacityStep = 17;

    /// <summary>Opacity is stored without loss and is most of a frame's size; sixteen levels of it look like layered washes.</summary>
    static readonly SKColorFilter CoarseOpacity = RoundOpacity();

    public Picture[] Frames(SKColor accent) => [.. Enumerable.Range(0, FrameCount).Select(index => Frame(index, accent))];

    Picture Frame(int index, SKColor accent)
    {
        double time = (index + 0.5) / FrameCount;
        void PaintFrame(SKCanvas canvas)
        {
            using var layer = new SKPaint { ColorFilter = CoarseOpacity };
            canvas.SaveLayer(layer);
            canvas.Rough(2.6f, 0.08f, () => canvas.At((Width / 2.0, Height / 2.0), () => Paint(canvas, time, accent)));
            canvas.Restore();
        }

        return new Picture($"{index + 1}", Width, Height, PaintFrame) { Density = Density, Lossy = true, Quality = Quality };
    }

    static SKColorFilter RoundOpacity()
    {
        byte[] same = [.. Enumerable.Range(0, 256).Select(level => (byte)level)];
        byte[] rounded = [.. same.Select(level => (byte)((level + OpacityStep / 2) / OpacityStep * OpacityStep))];
        return SKColorFilter.CreateTable(rounded, same, same, same);
    }
}
