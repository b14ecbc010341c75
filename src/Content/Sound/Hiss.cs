namespace Lanxiao.Content.Sound;

/// <summary>Repeatable noise through a band filter that may move from sample to sample.</summary>
/// <param name="width">The width of the band as a share of its pitch.</param>
sealed class Hiss(int seed, double width)
{
    readonly Random random = new(seed);
    double low;
    double band;
    double softened;

    /// <summary>The next sample, about equally loud at any <paramref name="pitch"/> up to 3,000 Hz.</summary>
    public double Next(double pitch)
    {
        double rate = 2 * Math.Sin(Math.PI * pitch / Tape.Rate);
        low += rate * band;
        band += rate * (random.Between(-1, 1) - low - width * band);
        softened += (band - softened) * rate;
        return softened * Math.Sqrt(width / rate) * 2;
    }
}
