/*
 * Gives motifs and pieces the pitch of their note 1, which Performer raises by semitones.
 */
namespace Lanxiao.Content.Sound;

/// <summary>Key notes, in hertz.</summary>
static class Keys
{
    public const double LowF = 174.61;
    public const double LowG = 196;
    public const double LowA = 220;
    public const double C = 261.63;
    public const double D = 293.66;
    public const double G = 392;
}
