/*
 * Draws a cell for each achievement group and lets its next step be claimed. RecordPage calls
 * Entries, Total, Tally and Fill whenever it shows the page. A claim changes the live record
 * through Achievement, and the page is then drawn again from it.
 */
namespace Lanxiao.Logic.Screens.Records;

/// <summary>The achievements: one cell a group, with its next step to claim.</summary>
public sealed class AchievementPage : RecordPage<Achievement>
{
    protected override string ListPath => "List";

    protected override string TotalPath => "AttributeInfo";

    protected override int Columns => 2;

    protected override IEnumerable<Achievement> Entries() => Achievement.All;

    protected override Attribute? Total() => Role.OldAchievementAttribute;

    /// <summary>
    /// Counts claimed steps, not finished groups.
    /// </summary>
    protected override string Tally() => $"已达成 {Role.AchievementTake.Count}/{ConfigManager.GetConfigList<Success>().Count}";

    protected override void Fill(Node cell, Achievement group)
    {
        // In a finished group this is the first step again, so the bar measures the counter
        // against that step's count.
        Success step = group.Shown;
        bool isOpen = group.Next is not null;
        cell.Child<Label>("Name").Text = step.AchieveName;
        cell.Child<Label>("Info").Text = isOpen ? step.CompleteDesc : "已完成全部成就";
        cell.Child<Label>("Reward").Text = isOpen ? new Attribute().Add(step.RewardAttribute).GetAttributeText("  ") : "";
        cell.Child("bar").ShowProgress(group.Counter, step.Count);
        foreach (Node emblem in cell.Child("emblems").Children)
        {
            // An emblem's node must bear the enum member's name to be lit.
            emblem.Active = emblem.Name == $"{(AchievenmentType)step.Group}";
        }
        cell.Child("done").Active = !isOpen;
        cell.Child("glow").Active = cell.Child("btn").Active = group.IsClaimable;
        cell.Child("btn").Btn(() => Claim(group));
    }

    void Claim(Achievement group)
    {
        if (group.Claim() is { } step)
        {
            ExtentOfTips.Fly("完成" + step.AchieveName);
        }
        // Redraws even when nothing was claimed, so the cell matches the record.
        Show();
    }
}
