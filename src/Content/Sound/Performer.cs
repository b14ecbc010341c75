namespace Lanxiao.Content.Sound;

/// <summary>Plays scores onto a tape with the small unevenness of a hand, the same way every time.</summary>
/// <param name="key">The pitch of the note 1, in hertz.</param>
/// <param name="tempo">Beats a minute.</param>
sealed class Performer(Tape tape, Instrument instrument, double key, double tempo)
{
    /// <summary>Seconds before the first beat, which leave room for a sweep to lead into it.</summary>
    public const double LeadIn = 0.2;

    const int SweptStrings = 5;
    const double TremoloGap = 0.085;

    /// <summary>Strings are left to sound on for this many seconds under the notes that follow.</summary>
    const double Overhang = 1.8;

    readonly Random hand = new((int)(key + tempo));

    public void Play(Score score, double gain = 1)
    {
        foreach (Note note in score.Notes)
        {
            double stress = note.Start % 1 == 0 ? 1 : 0.8;
            double at = LeadIn + Seconds(note.Start) + hand.Between(0, 0.018);
            Play(note, at, gain * stress * hand.Between(0.86, 1));
        }
    }

    void Play(Note note, double at, double gain)
    {
        double held = Seconds(note.Length);
        if (note.Technique == Technique.Tremolo)
        {
            Shake(note, at, held, gain);
            return;
        }
        for (int above = 1; note.Technique == Technique.Sweep && above <= SweptStrings; above++)
        {
            instrument.Pluck(tape, at - LeadIn * above / SweptStrings, 1, Pitch(note, above), gain * (0.36 - 0.04 * above), _ => 0);
        }
        Instrument voice = note.Technique == Technique.Harmonic ? instrument.Touched() : instrument;
        voice.Pluck(tape, at, held + Overhang, Pitch(note), gain, Bend(note, held));
    }

    void Shake(Note note, double at, double held, double gain)
    {
        for (double time = 0; time < held - TremoloGap; time += TremoloGap * hand.Between(0.92, 1.08))
        {
            // Each stroke stops the one before; only the last rings on.
            double length = time + 2.2 * TremoloGap < held ? TremoloGap * 1.15 : Overhang;
            double swell = time == 0 ? 0.8 : 0.34 + 0.2 * Math.Sin(Math.PI * time / held);
            instrument.Pluck(tape, at + time, length, Pitch(note), gain * swell * hand.Between(0.85, 1), _ => 0);
        }
    }

    static Func<double, double> Bend(Note note, double held)
    {
        double slideEnd = Math.Min(0.32, held * 0.7);
        Func<double, double> SlideFrom(int offset)
        {
            int distance = note.Semitones(offset) - note.Semitones();
            return time => distance * Noise.Step(slideEnd, slideEnd * 0.3, time);
        }

        return note.Technique switch
        {
            Technique.Vibrato => time => 0.26 * Noise.Step(0.15, 0.6, time) * Math.Sin(Math.Tau * 5.2 * time),
            Technique.SlideUp => SlideFrom(-1),
            Technique.SlideDown => SlideFrom(1),
            _ => _ => 0,
        };
    }

    double Pitch(Note note, int offset = 0) => key * Math.Pow(2, note.Semitones(offset) / 12.0);

    double Seconds(double beats) => beats * 60 / tempo;
}
