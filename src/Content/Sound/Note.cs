namespace Lanxiao.Content.Sound;

/// <summary>A note of a pentatonic tune. Times are beats.</summary>
/// <param name="Step">Strings above the key note, five to an octave.</param>
readonly record struct Note(double Start, double Length, int Step, Technique Technique)
{
    const int StepsPerOctave = 5;

    static readonly int[] Scale = [0, 2, 4, 7, 9];

    /// <summary>Semitones above the key note of the string that lies <paramref name="offset"/> strings from this note's.</summary>
    public int Semitones(int offset = 0)
    {
        int octave = (int)Math.Floor((double)(Step + offset) / StepsPerOctave);
        return octave * 12 + Scale[Step + offset - octave * StepsPerOctave];
    }

    public static int StepOf(int degree, int octave) => degree + octave * StepsPerOctave;
}
