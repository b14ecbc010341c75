/*
 * Plays the treasure hunt on the boards that TreasureBoards keeps in the live record. BtnEvent
 * pays, and the pick that comes back is held in owed while the light runs to its slot; Finish then
 * hands over the prize and redraws. While owed is set, further picks are refused and a played-out
 * board stays in place. Resume forgets the pick without giving its prize, so Finish must copy it
 * first.
 */
namespace Lanxiao.Logic.Screens.SectTab;

/// <summary>The treasure hunt: a ring of twelve prizes for each site, and a light that stops on one.</summary>
public sealed class LotteryPage : SectScreen
{
    /// <summary>The item id of the treasure map.</summary>
    public const int cangbaotuId = 3009;

    /// <summary>
    /// The question asked at the add button spells this number out in its text, so both must change
    /// together.
    /// </summary>
    const int MapsAVideo = 2;
    const string NoVideoLeft = "次数不足了，明天再来吧";

    static readonly Allowance MapVideos = new(today => ref today.LotteryTicketTimes, AdsADay.TreasureMaps, NoVideoLeft);
    static readonly Allowance BoardVideos = new(today => ref today.LotteryAdFlashTimes, AdsADay.TreasureBoards, NoVideoLeft);

    Dictionary<int, Node> slotMap = null!;
    RunningLight light = null!;
    Toggle toggle = null!;
    string selectLottery = null!;

    /// <summary>The pick that has been paid for, while the light runs to it.</summary>
    TreasureBoards.Pick? owed;

    /// <summary>What a pick is paid with.</summary>
    public enum PickKind
    {
        BaoTu = 0,
        Diamond = 1,
    }

    bool starting => owed is not null;

    /// <summary>Lists the sites and selects the first.</summary>
    public void FlashBtnList()
    {
        Node content = Node.Child("List/btnGroup/Viewport/Content");
        content.ShowRows(TreasureBoards.Sites, (tab, site) =>
        {
            tab.Child<Label>("Text").Text = site;
            tab.Require<Toggle>().Changed = on =>
            {
                if (on)
                {
                    selectLottery = site;
                    LoadPage();
                }
            };
        });
        selectLottery = TreasureBoards.Sites.First();
        content.Children[0].Require<Toggle>().SetSilently(true);
    }

    /// <summary>Shows the selected site.</summary>
    public void LoadPage()
    {
        // A board stays until the light has stopped on its last prize.
        LotteryData board = starting ? TreasureBoards.Of(selectLottery) : TreasureBoards.Renewed(selectLottery);
        foreach (var (slot, holder) in slotMap)
        {
            bool picked = TreasureBoards.IsPicked(board, slot);
            // Of and Renewed deal a new board when a slot has no row in the table, which is what
            // lets the prize be taken as present here.
            ItemSlot cell = holder.Child<ItemSlot>("slot").Show(TreasureBoards.PrizeIn(board, slot)!.DeGive);
            cell.SetNameText(false).ShowBg(false).ClickEventOpenDialog();
            _ = picked ? cell.SetBlack() : cell.SetWhite();
            holder.Child("taken").Active = picked;
        }
        Node.Child<Label>("lottery/site/Text").Text = selectLottery;
        ShowPrice();
    }

    public void CreateLotteryData(string site) => TreasureBoards.Deal(site);

    /// <summary>Pays for a pick on the board shown.</summary>
    public void BtnEvent(PickKind kind)
    {
        if (starting)
        {
            ExtentOfTips.Fly("请等待停止转动");
            return;
        }
        // A pick that is not null has already been paid for and marked in the record; only its
        // prize is outstanding.
        owed = TreasureBoards.TryPick(selectLottery, kind);
        if (owed is null)
        {
            ExtentOfTips.Fly(kind == PickKind.Diamond ? "元宝不足" : "藏宝图不足");
        }
        else if (toggle.IsOn)
        {
            Finish();
        }
        else
        {
            // Only the price and the map count are refreshed, since LoadPage would already blacken
            // the slot that the light has yet to reach.
            ShowPrice();
            light.RunTo(owed.Slot, Finish);
        }
    }

    protected override void OnAwake()
    {
        slotMap = Enumerable.Range(1, TreasureBoards.SlotCount).ToDictionary(slot => slot, slot => Node.Child($"lottery/slot{slot}"));
        // RunningLight takes index 0 for slot 1, so the nodes must come in slot order.
        light = new RunningLight([.. slotMap.Values.Select(holder => holder.Child("light"))]);
        toggle = Node.Child<Toggle>("Stop");
        Node.Child("startBtn").Btn(() => BtnEvent(PickKind.BaoTu));
        Node.Child("diamondBtn").Btn(() => BtnEvent(PickKind.Diamond));
        Node.Child("flashBtn").Btn(() => BoardVideos.IfAnyLeft(() => UIManager.GetAd(DealAnew, "藏宝刷新")));
        Node.Child("Count/add").Btn(() => MapVideos.IfAnyLeft(
            () => ExtentOfTips.Confirm("是否观看广告获得2个藏宝图？", () => UIManager.GetAd(GiveMaps, "藏宝图广告"))));
        // A pick whose light is still running is settled on leaving; with nothing owed, Finish
        // does nothing.
        UIManager.Leaving += Finish;
        base.OnAwake();
    }

    protected override void OnDestroy()
    {
        UIManager.Leaving -= Finish;
        base.OnDestroy();
    }

    protected override void Resume()
    {
        light.Stop();
        owed = null;
    }

    protected override void Draw()
    {
        FlashBtnList();
        LoadPage();
    }

    void Finish()
    {
        if (owed is { } pick)
        {
            // Clears owed before the prize is given, so a second call, from the light or from
            // Leaving, gives nothing more.
            Resume();
            Rewards.Give(pick.Prize.DeGive.GetItemBean());
            // Called for its effect: a board whose slot 3 or whole ring is taken is replaced even
            // when the page is hidden and not redrawn.
            TreasureBoards.Renewed(pick.Site);
            DrawIfShown();
        }
    }

    void GiveMaps()
    {
        if (MapVideos.TryUse())
        {
            DataBase.GetRoleData().AddItemToPackage(cangbaotuId, MapsAVideo, show: true);
            DrawIfShown();
        }
    }

    void DealAnew()
    {
        if (BoardVideos.TryUse())
        {
            CreateLotteryData(selectLottery);
            DrawIfShown();
        }
    }

    void ShowPrice()
    {
        // The price grows by 200 with each slot taken: 200 on a fresh board, 800 after three
        // picks.
        Node.Child<Label>("Need").Text = $"本次需要消耗元宝{TreasureBoards.Price(TreasureBoards.Of(selectLottery))}或一个藏宝图";
        Node.Child<Label>("Count/Text").Text = $"{DataBase.AmountOf(cangbaotuId)}";
    }
}
