/*
 * Draws the practice tab: a row for each kind, the card with one kind's details, the list of total
 * gains and the tip that floats up after a draw. Training.ProgressOf supplies the state, and null
 * from it means that the kind is locked. DrawRows needs slotMap to hold a node for each configured
 * kind. ShowAttribute notes the kind on the card, so that ShowGains can refresh it when levels
 * change.
 */
namespace Lanxiao.Logic.Screens.Exercise;

public sealed partial class StrengthBody
{
    /// <summary>A picture of each kind, named by its id.</summary>
    public const string DrillAtlas = "prefab_p/exercise/drills";

    const float TipRise = 100;

    static readonly Vector2 initSize = new(0.3f);
    static readonly Color LockedTint = new(0.36f, 0.35f, 0.35f);

    Label expTip => Node.Child<Label>("thisRole/tip");

    /// <summary>Describes what a kind gives at its level; nothing for a locked one.</summary>
    public void ShowAttribute(KongFuInfo? info)
    {
        lianGongDetail.Active = info is not null;
        if (info is not null)
        {
            // The id is kept, not the info, so that ShowGains looks up the current progress.
            detailedKind = info.CnfId;
            lianGongDetail.Child<Label>("info/slot/name").Text = info.CnfId.GetConfigById<LianGong>()?.name ?? "";
            lianGongDetail.Child<Label>("info/attribute").Text = Training.BonusOf(info).GetAttributeText("\t");
        }
    }

    /// <summary>Lists what all kinds give together, unless the list is hidden or belongs to the meridians.</summary>
    public void FlashLianGongAttribute()
    {
        // The meridians write to the same list through BonusList, so filling it while they are
        // shown would replace their gains.
        if (Node.ActiveInHierarchy && Node.Child("kongfuList").Active)
        {
            BonusList.Show(Node, "练功加成", "解锁部位后即可获得加成", role => role.OldLianGongAttribute);
        }
    }

    static void DrawRow(LianGong kind)
    {
        Node row = slotMap[kind.Id];
        KongFuInfo? progress = Training.ProgressOf(kind.Id);
        // Without the null check, every locked kind would be marked as practised while none is
        // chosen, because null equals null.
        row.Child("on").Active = progress is not null && progress == Training.Practised;
        row.Child<Image>("figure").Color = progress is null ? LockedTint : Color.White;
        row.Child("cost").Active = progress is null;
        if (progress is null)
        {
            // Only a locked row shows a cost, and the text stays empty when CostOf names no item.
            var (item, count) = Training.CostOf(kind);
            row.Child<Label>("cost").Text = item is null ? "" : $"{item} {count}";
            row.SetOnLock();
        }
        else
        {
            row.SetLockOff();
        }
        DrawBar(row.Child("bar"), progress);
    }

    /// <summary>
    /// With 30 of 120 points the bar is filled to 0.25; the cast comes before the division so that
    /// whole numbers do not round down to 0. A locked kind, or a level without a Practice row,
    /// shows "-/-" and a full bar.
    /// </summary>
    static void DrawBar(Node bar, KongFuInfo? progress)
    {
        Image fill = bar.Child<Image>("val");
        Label text = bar.Child<Label>("ExpInfo");
        (text.Text, fill.FillAmount) = progress?.Level.GetConfigById<Practice>() is { } level
            ? ($"{progress.Exp}/{level.Exp}", (float)progress.Exp / level.Exp)
            : ("-/-", 1);
        fill.Color = progress is null ? LockedTint : Color.White;
        bar.Child<Label>("Level").Text = $"Lv.{progress?.Level ?? 0}";
        // One child stands for each star and has nothing to fill in, hence the empty callback. A
        // locked kind has no stars.
        bar.Child("layout").ShowRows(Enumerable.Range(0, progress is null ? 0 : Training.Stars(progress)), (_, _) => { });
    }

    void DrawRows()
    {
        foreach (LianGong kind in ConfigManager.GetConfigList<LianGong>())
        {
            DrawRow(kind);
        }
        Node.Child<Label>("thisRole/state").Text =
            Training.Practised?.CnfId.GetConfigById<LianGong>() is { } practised ? $"正在修炼 · {practised.name}" : "尚未选定修炼部位";
    }

    /// <summary>Redraws whatever follows from the levels, in the view that is shown.</summary>
    void ShowGains()
    {
        FlashLianGongAttribute();
        // Stars earn meridian points, so a change of level alters that view as well. It fills the
        // shared list itself, which the call above leaves alone while the meridians are shown.
        ShownMeridians?.Redraw();
        if (lianGongDetail.Active)
        {
            ShowAttribute(Training.ProgressOf(detailedKind));
        }
    }

    void HideDetails() => lianGongDetail.Active = false;

    void FloatEvent(Practicevalue drawn)
    {
        Label tip = expTip;
        // The fade runs on the label, the scaling and the move on its node, so both are stopped.
        // Left running, the tweens of an earlier draw could fade or hide the new tip too soon.
        tip.KillTweens();
        tip.Node.KillTweens();
        (tip.Text, tip.Color) = ($"{drawn.Describe}\n练功值+{drawn.Exp}", Color.Green);
        (tip.Node.LocalPosition, tip.Node.Scale, tip.Node.Active) = (Vector2.Zero, initSize, true);
        tip.Node.ScaleTo(1, 0.5f);
        tip.FadeTo(0.0001f, 0.3f).Delayed(0.6f);
        // The move takes 1 second and outlasts the others: the growth ends at 0.5, and the fade
        // runs from 0.6 to 0.9. Its end is therefore the point at which the tip can be hidden.
        tip.Node.MoveLocalYTo(TipRise, 1).OnComplete(() => tip.Node.Active = false);
    }
}
