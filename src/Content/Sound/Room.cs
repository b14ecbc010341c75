namespace Lanxiao.Content.Sound;

/// <summary>Reverberation from a network of delay lines that feed each other.</summary>
/// <param name="Decay">Seconds in which the echo falls by 60 dB.</param>
/// <param name="Wet">How much of the echo is heard.</param>
sealed record Room(double Decay, double Wet)
{
    public static readonly Room Close = new(0.35, 0.14);
    public static readonly Room Courtyard = new(1.3, 0.26);
    public static readonly Room Valley = new(2.6, 0.3);

    /// <summary>The share of treble that survives each reflection.</summary>
    const double Brightness = 0.6;

    // Lengths in samples: primes, so that no two lines ring together.
    static readonly int[] Delays = [443, 587, 709, 877, 1033, 1201, 1427, 1613, 1823, 2053, 2269, 2539];

    public double[] Hear(double[] dry)
    {
        double[][] lines = [.. Delays.Select(delay => new double[delay])];
        double[] losses = [.. Delays.Select(delay => Math.Pow(0.001, delay / (Decay * Tape.Rate)))];
        var echoes = new double[lines.Length];
        var heard = new double[dry.Length];
        for (int i = 0; i < dry.Length; i++)
        {
            double sum = 0;
            for (int line = 0; line < lines.Length; line++)
            {
                echoes[line] += (lines[line][i % Delays[line]] * losses[line] - echoes[line]) * Brightness;
                sum += echoes[line];
            }
            for (int line = 0; line < lines.Length; line++)
            {
                double input = line % 2 == 0 ? dry[i] : -dry[i];
                lines[line][i % Delays[line]] = input + echoes[line] - sum * 2 / lines.Length;
            }
            heard[i] = dry[i] + sum * Wet / 2;
        }
        return heard;
    }
}
