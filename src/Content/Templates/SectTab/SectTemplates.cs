/*
 * Builds the sect tab as one page, with a scrolling row of toggles above screens that other
 * classes build.
 */
using Lanxiao.Content.Templates.Records;
using Lanxiao.Logic.Screens.SectTab;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.SectTab;

/// <summary>The sect tab. Its six screens lie below the row of toggles, in (20, 124, 1240, 518).</summary>
sealed class SectTemplates : Studio
{
    public override IEnumerable<Recipe> Recipes() => [new Template("shiMenPage/shiMenPage", SectTab)];

    /// <summary>
    /// Only the alchemy room starts visible. The screens share one area, so a new one has to be
    /// added hidden.
    /// </summary>
    static Node SectTab() => Page("shiMenPage").Script<ShiMenPage>().With(
        ScrollRow("btnGroup", (20, 78, 1240, 38), gap: 8, Tab("tab", "师门丹房", width: 140)).Exclusive(),
        AlchemyRoom.Build(),
        EscortRoad.Build().Hidden(),
        TreasureHunt.Build().Hidden(),

        RecordPages.Exploration().Hidden(),
        RecordPages.Achievements().Hidden(),
        RecordPages.Pavilion().Hidden());
}
