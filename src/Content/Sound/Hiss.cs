namespace Lanxiao.Content.Sound;

/// <summary>Repeatable noise through a band filter that may move from sample to sample.</summary>
/// <param name="width">The width of the band as a share of its pitch.</param>
sealed class Hiss(int seed, double width)
{
    readonly Random random = new(seed);
    double low;
    double band;
    double softened;
    double softenedTwice;

    /// <summary>The next sample, with the treble above <paramref name="pitch"/> (at most 3,000 Hz) taken off.</summary>
    public double Next(double pitch)
    {
        double rate = 2 * Math.Sin(Math.PI * pitch / Tape.Rate);
        low += rate * band;
        band += rate * (random.Between(-1, 1) - low - width * band);
        softened += (band - softened) * rate;
        softenedTwice += (softened - softenedTwice) * rate;
        return softenedTwice * Math.Sqrt(width / rate) * 2.6;
    }
}
