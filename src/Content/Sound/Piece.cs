namespace Lanxiao.Content.Sound;

/// <summary>Background music for two hands, each written as a <see cref="Score"/>.</summary>
sealed record Piece(string Name, Instrument Instrument, double Key, double Tempo, string Melody, string Bass)
{
    const double Level = -27;
    const double BassGain = 0.42;

    /// <summary>Seconds for the last strings and their echo to die away.</summary>
    const double Tail = 6;

    public float[] Synthesise()
    {
        Score melody = Score.Parse(Melody), bass = Score.Parse(Bass);
        if (melody.Beats != bass.Beats)
        {
            throw new FormatException($"The two hands of {Name} differ in length.");
        }
        double period = melody.Beats * 60 / Tempo;
        var tape = new Tape(period + Tail);
        new Performer(tape, Instrument, Key, Tempo).Play(melody);
        new Performer(tape, Instrument.Qin, Key / 2, Tempo).Play(bass, BassGain);
        return tape.AsLoop(period, Room.Valley, Level);
    }
}
