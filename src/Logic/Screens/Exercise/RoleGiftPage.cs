namespace Lanxiao.Logic.Screens.Exercise;

/// <summary>The meridian view of the practice tab: a chart of one group at a time, and a card for the chosen meridian.</summary>
public sealed partial class RoleGiftPage : Component
{
    const int Groups = 3;

    /// <summary>The meridians of the group on the chart.</summary>
    List<Pulse> pulseList = null!;

    Pulse? chosen;

    Node infoPage => Node.Parent!.Child("info2");

    Label leftPointText => Node.Child<Label>("LeftPointText");

    public static int GetMaxPoint() => Meridians.PointsEarned;

    public void FlashPulseAttribute() =>
        BonusList.Show(Node.Parent!, "经脉加成", "打通穴位后即可获得加成", role => role.OldPulseAttribute);

    /// <summary>Brings everything shown into line with the record.</summary>
    public void Redraw()
    {
        leftPointText.Text = $"剩余点数:{Meridians.PointsLeft}\n点击查看";
        pulseList.ForEach(DrawStar);
        FlashLine(pulseList);
        DrawCard();
        FlashPulseAttribute();
    }

    protected override void OnAwake()
    {
        (slotNodeMap, slotCollection, lineCollection) = ([], [], []);
        leftPointText.Node.OnEvent(PointerEventKind.Click, _ => ExtentOfTips.Alert($"练功等级每颗星获得{Meridians.PointsAStar}点"));
        infoPage.Child("bg").Btn(() => OpenInfoPage(null), needAnimation: false);
        infoPage.Child("info/btn").Btn(AddPoint);
        foreach (int group in Enumerable.Range(1, Groups))
        {
            Node.Child<Toggle>($"btnGroup/btn{group}").Changed = on =>
            {
                if (on)
                {
                    FlashLayoutContent(group);
                }
            };
        }
        FlashLayoutContent(1);
    }

    protected override void OnEnable() => OpenInfoPage(null);

    // The card is not part of this node, and would stay on over the practice list.
    protected override void OnDisable() => Node.Parent?.Find("info2")?.Active = false;

    /// <summary>Charts a group.</summary>
    void FlashLayoutContent(int tp)
    {
        pulseList = [.. ConfigManager.GetConfigList<Pulse>().Where(pulse => pulse.Group == tp)];
        slotNodeMap.Clear();
        foreach (var (pulse, star) in pulseList.Zip(Reuse(slotCollection, "slot", pulseList.Count)))
        {
            slotNodeMap[pulse.Id] = star;
            PlaceStar(star, pulse);
            star.Btn(() => OpenInfoPage(pulse));
        }
        OpenInfoPage(null);
    }

    /// <param name="cnf">Null closes the card.</param>
    void OpenInfoPage(Pulse? cnf)
    {
        chosen = cnf;
        Redraw();
    }

    void AddPoint()
    {
        if (chosen is null)
        {
            return;
        }
        if (Meridians.Refusal(chosen) is { } refusal)
        {
            ExtentOfTips.Fly(refusal);
            return;
        }
        Meridians.Raise(chosen);
        Redraw();
    }
}
