/*
 * Makes each sect's phrase into a clip: Score parses it, Performer plucks it after a lead-in, and
 * Colour mixes its own sound onto the same tape before room and level are applied. Phrases are
 * timed in beats but colours in seconds, so a new tempo moves the notes and leaves the colour
 * where it was.
 */
using static Lanxiao.Content.Sound.Instrument;
using static Lanxiao.Content.Sound.Keys;

namespace Lanxiao.Content.Sound;

/// <summary>The voice of a sect: a short phrase, and something struck that belongs to the sect.</summary>
sealed record Motif(string Sect, Instrument Instrument, double Key, double Tempo, string Phrase, Action<Tape> Colour)
{
    /// <summary>
    /// Four beats at the slowest tempo in the table, 96, take 2.5 seconds; with the lead-in of 0.2
    /// they end at 2.7, inside the tape.
    /// </summary>
    const double Length = 2.8;
    const double Level = -21;
    const double Downbeat = Performer.LeadIn;

    public static readonly Motif[] All =
    [
        new("武修派", Zheng, LowA, 120, "15, 13 5~ -", tape => Drums(tape, 0, 1)),
        new("金指教", Pipa, G, 132, "356 53 6* -", tape => tape.Clang(Downbeat, 1318, 0.16, 0.2)),
        new("古墓派", Qin, C, 96, @"3 2\1 6,~ -", tape => tape.Bell(Downbeat, 110, 0.9, 0.3)),
        new("天山派", Zheng, G, 120, "6o1'o 3'o2'o 6o -", tape => tape.Chime(Downbeat + 1, 1318, 0.5, 0.25)),
        new("御剑门", Zheng, D, 120, "5^ 61' 2'/ -", tape => tape.Whoosh(0, 0.4, 900, 2600, 0.3)),
        new("飞衡派", Pipa, D, 144, "1235 61'2'3' 5'/ -", tape => tape.Whoosh(0.1, 1.1, 400, 1800, 0.2)),
        new("太极门", Qin, LowG, 96, @"3/ 2\ 5/ -", tape => tape.Chime(Downbeat, 392, 0.8, 0.25)),
        new("禅拳宗", Zheng, LowF, 120, "66 53 6~ -", tape => Knocks(tape, 520, 0, 0.25, 0.5)),
        new("少林寺", Qin, LowA, 96, "0 12 1~ -", tape => tape.Bell(Downbeat, 110, 1.1)),
        new("丐帮", Pipa, C, 144, "5--3 6/5 23/ 1", tape => Knocks(tape, 980, 0, 0.42, 0.62, 0.83, 1.25)),
    ];

    public float[] Synthesise()
    {
        var tape = new Tape(Length);
        new Performer(tape, Instrument, Key, Tempo).Play(Score.Parse(Phrase));
        Colour(tape);
        return tape.AsClip(Room.Courtyard, Level);
    }

    static void Drums(Tape tape, params double[] times) => Array.ForEach(times, time => tape.Thump(Downbeat + time, 82, 0.16, 0.9));

    /// <summary>
    /// Times are seconds after the downbeat: at tempo 144 a beat lasts 0.417, so 0.42, 0.62 and
    /// 0.83 meet beats 1, 1.5 and 2.
    /// </summary>
    static void Knocks(Tape tape, double pitch, params double[] times) =>
        Array.ForEach(times, time => tape.Knock(Downbeat + time, pitch, 0.8));
}
