/*
 * Draws a cell for each map with its current stage, progress and boss, and tells the rewards when
 * a cell is tapped. RecordPage drives the drawing, and Exploration works out the stage from the
 * player's points.
 */
namespace Lanxiao.Logic.Screens.Records;

/// <summary>The exploration record: every map's stage in the monster atlas. It only reads; the points come from the battle.</summary>
public sealed class MapRecordPage : RecordPage<Exploration>
{
    protected override string ListPath => "MapList";

    protected override string TotalPath => "MapAttributeInfo";

    protected override int Columns => 3;

    protected override IEnumerable<Exploration> Entries() => Exploration.All;

    protected override Attribute? Total() => Role.OldMapAttribute;

    protected override string Tally() => $"已踏遍 {Entries().Count(map => map.IsComplete)}/{Entries().Count()}";

    protected override void Fill(Node cell, Exploration map)
    {
        // On a complete map of five stages, this joins the first stage's name with the number 5.
        cell.Child<Label>("Name").Text = $"{map.Shown.ShowName.Trim()} {map.StageNumber}";
        cell.Child<Image>("bar/val").FillAmount = map.Progress;
        // 150 points against a threshold of 400 give 37.5%, with a point in any culture.
        cell.Child<Label>("bar/Text").Text = FormattableString.Invariant($"探索度\n{map.Progress * 100:0.0}%");
        cell.Child<Image>("boss").Sprite = ResourcesLoader.LoadFigure(BossOf(map).Icon);
        cell.Child("done").Active = map.IsComplete;
        cell.Btn(() => Describe(map));
    }

    static void Describe(Exploration map)
    {
        string stage = new Attribute().Add(map.Shown.RewardAttribute).GetAttributeText("\t");
        ExtentOfTips.Alert($"本阶段属性：\n{stage}\n探索综合属性:\n{map.Earned.GetAttributeText("\t")}");
    }

    /// <summary>
    /// The stage's Sign must be the id of a GameMap row.
    /// </summary>
    static Monster BossOf(Exploration map) => Spoils.MonsterNamed(map.Shown.Sign.GetConfigById<GameMap>()!.Boss);
}
