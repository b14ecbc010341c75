namespace Lanxiao.Content.Sound;

/// <summary>Things struck and things swung. Pitches are hertz; a <c>ring</c> is the time in which a sound falls to a third.</summary>
static class Percussion
{
    /// <summary>Every blow swells for this long, which takes the click off its edge.</summary>
    const double Attack = 0.003;

    /// <summary>After this many rings a sound is 60 dB down.</summary>
    const double Rings = 7;

    /// <summary>Skin or flesh: a tone that drops as the surface slackens, and the slap that sets it off.</summary>
    public static void Thump(this Tape tape, double at, double pitch, double ring, double gain = 1)
    {
        double phase = 0;
        tape.Add(at, ring * Rings, time =>
        {
            phase += Math.Tau * pitch * (1 + 0.9 * Math.Exp(-time / 0.018)) / Tape.Rate;
            return gain * (Math.Sin(phase) * Struck(time, ring) + 0.45 * Math.Sin(phase * 2.3) * Struck(time, ring / 2));
        });
        tape.Slap(at, pitch * 5, 0.016, gain * 0.5);
    }

    public static void Slap(this Tape tape, double at, double pitch, double ring, double gain = 1)
    {
        var hiss = new Hiss((int)pitch, 0.9);
        tape.Add(at, ring * Rings, time => gain * hiss.Next(pitch) * Struck(time, ring));
    }

    /// <summary>Air parted by a limb or a blade, loudest at the share <paramref name="crest"/> of its length.</summary>
    public static void Whoosh(this Tape tape, double at, double length, double from, double to, double gain = 1, double crest = 0.6)
    {
        var hiss = new Hiss((int)(from + to), 0.35);
        tape.Add(at, length, time =>
        {
            double progress = time / length;
            double swell = Noise.Step(0, crest, progress) * Noise.Step(1, crest, progress);
            return gain * swell * hiss.Next(from * Math.Pow(to / from, progress));
        });
    }

    /// <summary>The hollow wooden fish of the temples.</summary>
    public static void Knock(this Tape tape, double at, double pitch, double gain = 1) =>
        tape.Modes(at, pitch, 0.018, gain, [(1, 1), (1.58, 0.3), (2.76, 0.16)]);

    public static void Clang(this Tape tape, double at, double pitch, double ring, double gain = 1) =>
        tape.Modes(at, pitch, ring, gain, [(1, 1), (1.47, 0.6), (2.09, 0.5), (2.56, 0.3), (3.39, 0.14)]);

    public static void Chime(this Tape tape, double at, double pitch, double ring, double gain = 1) =>
        tape.Modes(at, pitch, ring, gain, [(1, 1), (2.76, 0.2), (5.4, 0.03)]);

    /// <summary>A bronze bell, whose pairs of close modes make it waver.</summary>
    public static void Bell(this Tape tape, double at, double pitch, double ring, double gain = 1) =>
        tape.Modes(at, pitch, ring, gain, [(1, 0.7), (1.008, 0.4), (2, 0.5), (2.011, 0.25), (2.98, 0.35), (4.2, 0.16), (5.4, 0.08)]);

    static void Modes(this Tape tape, double at, double pitch, double ring, double gain, (double Ratio, double Share)[] modes)
    {
        foreach (var (ratio, share) in modes.Where(mode => mode.Ratio * pitch < Tape.Rate / 2))
        {
            tape.Add(at, ring * Rings, time =>
                gain * share * Math.Sin(Math.Tau * pitch * ratio * time) * Struck(time, ring / Math.Sqrt(ratio)));
        }
    }

    static double Struck(double time, double ring) => Noise.Step(0, Attack, time) * Math.Exp(-time / ring);
}
