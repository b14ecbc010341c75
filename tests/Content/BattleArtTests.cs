/*
 * Holds the generated battle figures and skill effects against the configuration tables and checks
 * that their frames are usable. The studios' recipes are collected once into static fields; some
 * tests compare recipe paths with table rows, others examine the motifs behind the effects.
 */
using Lanxiao.Content.Art.Effects;
using Lanxiao.Content.Art.Figures;
using Lanxiao.Content.Recipes;
using PlanTable;
using SkiaSharp;

namespace Lanxiao.Tests.Content;

public class BattleArtTests
{
    static readonly IReadOnlyList<Picture> Figures = new FigureStudio().Recipes().OfType<Atlas>().Single().Pictures;
    static readonly Atlas[] Effects = [.. new EffectStudio().Recipes().OfType<Atlas>()];

    [Fact]
    public void ThereIsAFigureForEveryMonsterAndSect()
    {
        IEnumerable<string> named = ConfigManager.GetConfigList<Monster>().Select(monster => monster.Icon)
            .Concat(ConfigManager.GetConfigList<MenPai>().Select(sect => sect.Head));

        // Only the wanted names are made distinct, so a missing figure, a surplus one and a path
        // painted twice all fail.
        Assert.Equal(named.Distinct().Order(), Figures.Select(figure => figure.Path).Order());
        Assert.Distinct(Cast.Monsters.Values.Concat(Cast.Heroes.Values));
    }

    [Fact]
    public void EverySkillThatNamesAFolderHasAllFourStages()
    {
        IEnumerable<string> named = ConfigManager.GetConfigList<Skill>().Where(skill => skill.ReleaseEffect != "")
            .SelectMany(skill => ((string[])["conjure", "fly", "hit", "range"]).Select(stage => $"skill_p/{skill.ReleaseEffect}/{stage}"));

        Assert.Equal(named.Distinct().Order(), Effects.Select(atlas => atlas.Path).Order());
    }

    [Fact]
    public void CastsAreShortBecauseTheDamageWaitsForThem() =>
        Assert.All(Repertoire.Looks.Values, look => Assert.InRange(look.Cast.FrameCount, 3, 5));

    [Fact]
    public void SkillsShareFramesOnlyWhenMotifAndColourAgree()
    {
        // Delegates are equal when their method and target are, so this compares what would paint
        // the frames without painting them.
        static Action<SKCanvas> FirstCastFrame(string skill) =>
            Effects.Single(atlas => atlas.Path == $"skill_p/{skill}/conjure").Pictures[0].Paint;

        Assert.Equal(FirstCastFrame("通臂拳"), FirstCastFrame("如来神掌"));
        Assert.NotEqual(FirstCastFrame("通臂拳"), FirstCastFrame("寒冰掌"));
    }

    [Fact]
    public void NoFrameIsBlankOrCutOffAtItsEdge()
    {
        const byte Faint = 40;
        Motif[] motifs = [.. Repertoire.Looks.Values.SelectMany(look => (Motif[])[look.Cast, look.Missile, look.Hit, look.Area]).Distinct()];

        // Baking runs in parallel and ends at ToArray; the assertions then go through the images
        // one by one.
        Assert.All(motifs.SelectMany(motif => motif.Frames(SKColors.Red)).AsParallel().Select(frame => frame.Bake()).ToArray(), baked =>
        {
            using SKImage image = baked;
            using var bitmap = SKBitmap.FromImage(image);
            // The rim is the first and last row and both side columns. At width 10, pixels 9 and
            // 10 give remainders 0 and 1: the end of one row and the start of the next.
            IEnumerable<SKColor> rim = bitmap.Pixels.Where((_, i) =>
                i < bitmap.Width || i >= bitmap.Width * (bitmap.Height - 1) || (i + 1) % bitmap.Width < 2);
            Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > Faint);
            Assert.DoesNotContain(rim, pixel => pixel.Alpha > Faint);
        });
    }
}
