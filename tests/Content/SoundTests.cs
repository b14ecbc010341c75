/*
 * Synthesises the studio's recordings once and measures the samples: peak, offset, loudness, quiet
 * edges and the seam of looping music. Paths under Music are the long pieces and the rest are
 * short clips, with different limits for each. Further tests check that table names have
 * recordings and that the score notation parses as written.
 */
using Lanxiao.Content.Recipes;
using Lanxiao.Content.Sound;
using PlanTable;
using static Lanxiao.Content.Sound.Technique;

namespace Lanxiao.Tests.Content;

public class SoundTests
{
    const string Music = "voice_p/area/";

    /// <summary>
    /// Two recordings with the same path would make ToDictionary throw and fail the whole class.
    /// </summary>
    static readonly Dictionary<string, float[]> Clips =
        new SoundStudio().Recipes().Cast<Recording>().AsParallel().ToDictionary(clip => clip.Path, clip => clip.Synthesise());

    [Fact]
    public void EverySoundThatTheTablesNameHasARecording()
    {
        IEnumerable<string> named = ConfigManager.GetConfigList<Skill>().Select(skill => skill.sound.Trim()).Where(name => name != "")
            .Concat(ConfigManager.GetConfigList<MenPai>().Select(sect => $"roleSelect/{sect.Name}"));

        // Checks one direction only: recordings that no table names are allowed.
        Assert.Empty(named.Select(name => $"voice_p/{name}").Except(Clips.Keys));
    }

    [Fact]
    public void NothingClipsOrLiesOffCentre() => Assert.All(Clips, clip =>
    {
        Assert.InRange(clip.Value.Max(Math.Abs), 0.05, 0.61);
        Assert.InRange(clip.Value.Average(), -0.002, 0.002);
    });

    [Fact]
    public void ShortClipsAreQuietAndBeginAndEndInSilence() => Assert.All(Clips.Where(clip => !clip.Key.StartsWith(Music)), clip =>
    {
        // Measures the loudest stretch rather than the whole clip, so a long fading tail does not
        // make a clip seem quieter.
        Assert.InRange(clip.Value.Chunk(Tape.Count(0.1)).Max(Decibels), -31, -18);
        Assert.All([.. clip.Value[..2], .. clip.Value[^2..]], (float sample) => Assert.InRange(sample, -0.001, 0.001));
    });

    [Fact]
    public void PiecesAreEquallyLoudAndLoopWithoutAClick()
    {
        float[][] pieces = [.. Clips.Where(clip => clip.Key.StartsWith(Music)).Select(clip => clip.Value)];

        Assert.True(pieces.Length >= 3);
        Assert.All(pieces, piece =>
        {
            Assert.InRange(piece.Length / Tape.Rate, 50, 70);
            Assert.InRange(Decibels(piece), -27.5, -26.5);
            // Joins the last two samples to the first two, as a loop does, and allows that seam at
            // most 1.5 times the sharpest corner in the final 500 samples.
            Assert.InRange(Sharpness([.. piece[^2..], .. piece[..2]]), 0, 1.5 * Sharpness(piece[^500..]));
        });
    }

    [Fact]
    public void AScoreSharesBeatsHoldsNotesAndCountsRests()
    {
        // The dash holds the low 6 through half of the second beat, where the high 1 takes the
        // rest: 1.5 and 0.5. The 0 is a silent third beat, and 35 share the fourth.
        Score score = Score.Parse("6, -1'~ | 0 35/");

        Assert.Equal(4, score.Beats);
        Assert.Equal(
            [(0, 1.5, -3, Plain), (1.5, 0.5, 12, Vibrato), (3, 0.5, 4, Plain), (3.5, 0.5, 7, SlideUp)],
            score.Notes.Select(note => (note.Start, note.Length, note.Semitones(), note.Technique)));
    }

    [Theory]
    [InlineData("1 2 | 3")]
    [InlineData("1 24")]
    public void AMiswrittenScoreIsRefused(string text) => Assert.Throws<FormatException>(() => Score.Parse(text));

    /// <summary>
    /// Ten times the logarithm of the mean square: a steady 0.1 gives 0.01, so -20. Pure silence
    /// gives minus infinity and falls outside the ranges tested.
    /// </summary>
    static double Decibels(float[] sound) => 10 * Math.Log10(sound.Average(sample => sample * sample));

    /// <summary>The sharpest corner of a waveform; a click is one far sharper than its surroundings.</summary>
    static double Sharpness(float[] sound) =>
        Enumerable.Range(1, sound.Length - 2).Max(i => Math.Abs(sound[i - 1] - 2 * sound[i] + sound[i + 1]));
}
