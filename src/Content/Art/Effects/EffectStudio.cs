namespace Lanxiao.Content.Art.Effects;

/// <summary>The four animations of every skill. Skills that use one motif in one colour share its frames.</summary>
sealed class EffectStudio : Studio
{
    public override SKColor SheetGround => Palette.Paper;

    public override IEnumerable<Recipe> Recipes()
    {
        var frames = new Dictionary<(Motif, SKColor), Picture[]>();
        foreach (var (folder, look) in Repertoire.Looks)
        {
            (string, Motif)[] stages = [("conjure", look.Cast), ("fly", look.Missile), ("hit", look.Hit), ("range", look.Area)];
            foreach (var (stage, motif) in stages)
            {
                frames.TryAdd((motif, look.Accent), motif.Frames(look.Accent));
                yield return new Atlas($"skill_p/{folder}/{stage}", frames[(motif, look.Accent)]);
            }
        }
    }
}
