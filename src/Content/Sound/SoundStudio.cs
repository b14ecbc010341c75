/*
 * Turns pieces, motifs and cues into recordings that take Synthesise as a delegate; cues bring
 * their whole path, while the others get a folder prefix here.
 */
namespace Lanxiao.Content.Sound;

/// <summary>Synthesises everything that the game plays.</summary>
sealed class SoundStudio : Studio
{
    public override IEnumerable<Recipe> Recipes() =>
    [
        .. Repertoire.Pieces.Select(piece => new Recording($"voice_p/area/{piece.Name}", Tape.Rate, piece.Synthesise)),
        .. Motif.All.Select(motif => new Recording($"voice_p/roleSelect/{motif.Sect}", Tape.Rate, motif.Synthesise)),
        .. Cue.All.Select(cue => new Recording(cue.Path, Tape.Rate, cue.Synthesise)),
    ];
}
