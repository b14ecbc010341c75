using System.Text.RegularExpressions;

namespace Lanxiao.Content.Sound;

/// <summary>
/// One hand's part, written in numbered notation (简谱). The notes are 1 2 3 5 6, raised an octave by ' and lowered by a comma,
/// and may carry the sign of a <see cref="Technique"/>; 0 is a rest and - holds the note before. Blanks separate the beats,
/// what is written together shares one beat evenly, and | is a bar line.
/// </summary>
sealed record Score(IReadOnlyList<Note> Notes, int Beats)
{
    const string Degrees = "12356";

    static readonly Regex Beat = new(@"^(?<sign>[0-]|[12356][',]*[~/\\*^o]?)+$");

    public static Score Parse(string text)
    {
        string[][] bars = [.. text.Split('|').Select(bar => bar.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))];
        if (bars.FirstOrDefault(bar => bar.Length != bars[0].Length) is { } odd)
        {
            throw new FormatException($"The bar \"{string.Join(' ', odd)}\" does not have {bars[0].Length} beats.");
        }
        var notes = new List<Note>();
        foreach (var (index, beat) in bars.SelectMany(bar => bar).Index())
        {
            Read(beat, index, notes);
        }
        return new Score(notes, bars.Length * bars[0].Length);
    }

    static void Read(string beat, int start, List<Note> notes)
    {
        CaptureCollection signs = Beat.Match(beat).Groups["sign"].Captures;
        double length = signs.Count > 0 ? 1.0 / signs.Count : throw new FormatException($"\"{beat}\" is not a beat.");
        foreach (var (index, sign) in signs.Select(capture => capture.Value).Index())
        {
            if (sign == "-")
            {
                notes[^1] = notes[^1] with { Length = notes[^1].Length + length };
            }
            else if (sign != "0")
            {
                int step = Note.StepOf(Degrees.IndexOf(sign[0]), sign.Count('\'') - sign.Count(','));
                Technique technique = Enum.IsDefined((Technique)sign[^1]) ? (Technique)sign[^1] : Technique.Plain;
                notes.Add(new Note(start + index * length, length, step, technique));
            }
        }
    }
}
