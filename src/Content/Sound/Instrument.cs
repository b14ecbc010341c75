namespace Lanxiao.Content.Sound;

/// <summary>A plucked string, built from harmonics that each fade at their own pace, so that its pitch can be bent freely.</summary>
/// <param name="Ring">Seconds in which the fundamental of middle A falls to a third.</param>
/// <param name="PluckPoint">Where the string is plucked, as a share of its length: nearer the bridge is more nasal.</param>
/// <param name="Mellowness">How steeply the harmonics weaken.</param>
/// <param name="Body">The pitch that the sound box favours, in hertz.</param>
sealed record Instrument(double Ring, double PluckPoint, double Mellowness, double Body)
{
    public static readonly Instrument Zheng = new(1.15, 0.14, 1.25, 620);
    public static readonly Instrument Qin = new(1.25, 0.11, 1.5, 380);
    public static readonly Instrument Pipa = new(0.55, 0.09, 1.3, 900);

    const int MostHarmonics = 20;
    const double HighestPitch = 6000;
    const double Attack = 0.004;

    /// <summary>A string also swings across its first plane: weaker, longer and a shade sharp, which makes the tone breathe.</summary>
    const double CrossSwingSharpness = 1.0014;

    /// <summary>Plucks once; <paramref name="bend"/> gives, for a time since the pluck, the semitones that the left hand adds.</summary>
    public void Pluck(Tape tape, double at, double length, double pitch, double gain, Func<double, double> bend)
    {
        tape.Add(at, length, Swing(pitch, gain, Ring * 0.6, bend));
        tape.Add(at, length, Swing(pitch * CrossSwingSharpness, gain * 0.4, Ring * 1.5, bend));
        tape.Slap(at, Body * 2.2, 0.006, gain * 0.07);
        tape.Slap(at, Body / 2.5, 0.025, gain * 0.06);
    }

    /// <summary>The same string touched at a node, which leaves a tone like glass.</summary>
    public Instrument Touched() => this with { Mellowness = 3.4, Ring = Ring * 1.2 };

    Func<double, double> Swing(double pitch, double gain, double ring, Func<double, double> bend)
    {
        int[] harmonics = [.. Enumerable.Range(1, Math.Clamp((int)(HighestPitch / pitch), 1, MostHarmonics))];
        double[] strengths = [.. harmonics.Select(harmonic => Strength(harmonic, pitch))];
        double[] losses = [.. harmonics.Select(harmonic => Math.Exp(-Fading(harmonic * pitch) / (ring * Tape.Rate)))];
        double scale = gain / Math.Sqrt(strengths.Sum(strength => strength * strength)), phase = 0;
        return time =>
        {
            // A plucked string starts a little sharp and settles.
            double semitones = bend(time) + 0.08 * Math.Exp(-time / 0.05);
            phase += Math.Tau * pitch * Math.Pow(2, semitones / 12) / Tape.Rate;
            var (sine, cosine) = Math.SinCos(phase);
            double previous = 0, sum = 0;
            for (int i = 0; i < strengths.Length; i++)
            {
                sum += sine * (strengths[i] *= losses[i]);
                (previous, sine) = (sine, 2 * cosine * sine - previous);
            }
            return sum * scale * Noise.Step(0, Attack, time);
        };
    }

    double Strength(int harmonic, double pitch)
    {
        double resonance = 1 + 0.8 * Math.Exp(-Math.Pow(Math.Log2(harmonic * pitch / Body), 2));
        return Math.Sin(Math.PI * harmonic * PluckPoint) / Math.Pow(harmonic, Mellowness) * resonance;
    }

    static double Fading(double pitch) => 0.5 + pitch / 1000 + Math.Pow(pitch / 1800, 2);
}
