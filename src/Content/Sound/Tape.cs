namespace Lanxiao.Content.Sound;

/// <summary>A stretch of mono sound onto which voices are mixed. Times are seconds, levels decibels below full scale.</summary>
sealed class Tape(double seconds)
{
    public const int Rate = 22050;

    /// <summary>No sample goes beyond this, so that several clips may sound at once without clipping.</summary>
    const double Ceiling = 0.6;

    /// <summary>About the time over which the ear judges a short sound.</summary>
    const double Moment = 0.1;

    readonly double[] samples = new double[Count(seconds)];

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Mixes in a voice that is asked for its samples in order of time. Its end is faded out.</summary>
    public void Add(double start, double length, Func<double, double> voice)
    {
        int first = Count(start), count = Math.Min(Count(length), samples.Length - first);
        for (int i = 0; i < count; i++)
        {
            samples[first + i] += voice((double)i / Rate) * Noise.Step(0, count * 0.15, count - 1 - i);
        }
    }

    /// <summary>The tape as a clip that is played once, <paramref name="level"/> loud at its loudest moment.</summary>
    public float[] AsClip(Room room, double level)
    {
        double[] sound = room.Hear(samples);
        for (int i = 0; i < sound.Length; i++)
        {
            sound[i] *= Noise.Step(0, sound.Length * 0.3, sound.Length - 1 - i);
        }
        return Levelled(sound, sound.Chunk(Count(Moment)).Max(moment => Power(moment, Count(Moment))), level);
    }

    /// <summary>
    /// The tape as a loop of <paramref name="period"/>, <paramref name="level"/> loud on average.
    /// What still rings at the end is laid under the beginning, so the seam is a moment like any other.
    /// </summary>
    public float[] AsLoop(double period, Room room, double level)
    {
        var loop = new double[Count(period)];
        foreach (var (index, sample) in room.Hear(samples).Index())
        {
            loop[index % loop.Length] += sample;
        }
        return Levelled(loop, Power(loop, loop.Length), level);
    }

    static double Power(double[] sound, int length) => sound.Sum(sample => sample * sample) / length;

    static float[] Levelled(double[] sound, double power, double level)
    {
        double gain = Math.Min(Math.Pow(10, level / 20) / Math.Sqrt(power), Ceiling / sound.Max(Math.Abs));
        return [.. sound.Select(sample => (float)(sample * gain))];
    }
}
