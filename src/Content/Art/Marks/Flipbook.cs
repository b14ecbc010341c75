namespace Lanxiao.Content.Art.Marks;

/// <summary>Makes an animation's atlas from a painter of one moment.</summary>
static class Flipbook
{
    /// <param name="paint">Paints around the origin; its time runs from 0 up to, but not reaching, 1.</param>
    /// <param name="pause">Frames at the end that repeat the first, and so cost nothing to store.</param>
    public static Atlas Of(string name, SKSizeI size, int frames, Action<SKCanvas, double> paint, int pause = 0)
    {
        // The large ones are soft light in motion, in which finer pixels would only take up room.
        bool large = size.Width > 100;
        Picture[] moments =
        [
            .. Enumerable.Range(0, frames).Select(frame => new Picture("", size.Width, size.Height, canvas =>
                canvas.At((size.Width / 2.0, size.Height / 2.0), () => paint(canvas, (double)frame / frames)))
            {
                Lossy = large,
                Density = large ? 1.2f : 1.5f,
            }),
        ];
        IEnumerable<Picture> sequence = moments.Concat(Enumerable.Repeat(moments[0], pause));
        return new Atlas($"effect_p/{name}", [.. sequence.Select((picture, i) => picture with { Path = $"{i:00}" })]);
    }

    /// <summary>Rises from 0 to 1 and falls back as time runs from 0 to 1.</summary>
    public static double Swell(double time) => Math.Sin(Math.PI * Math.Clamp(time, 0, 1));
}
