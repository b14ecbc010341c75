/*
 * Shows the player's live record on the HUD and runs two deals from it: a new name for diamonds,
 * and diamonds for a watched ad. OnAwake finds the labels, wires the buttons and subscribes both
 * redraw methods, so that a replaced record redraws the bar. Each deal is a chain of callbacks: a
 * check, an answer from the server or the ad, then the change to the record.
 */
namespace Lanxiao.Logic.Ui;

/// <summary>The HUD bar: name and level, experience, the two currencies and battle power.</summary>
public sealed partial class TopUI : Component
{
    const int RenamePrice = 5000;
    const int DiamondAdsADay = AdsADay.Diamonds;

    Label goldVal = null!;
    Label battleCnt = null!;
    Label diamondCnt = null!;
    Label roleNameText = null!;
    Image expBarVal = null!;
    bool hasExplainedAds;

    public static TopUI? instance { get; private set; }

    public void Show()
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        goldVal.Text = role.GoldCnt.NumShowChinese();
        diamondCnt.Text = role.DiamondCnt.NumShowChinese();
        roleNameText.Text = $"{role.RoleName}  Lv.{role.Level}";
        FlashBattleCount();
    }

    public void FlashBattleCount() => battleCnt.Text = DataBase.GetRoleData().GetRoleBattleCnt().NumShowChinese();

    public void LevelShow()
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        // Ends a fill still running from an earlier call, which would compete with the new one.
        // The cast keeps the fraction: 50 of 200 fills the bar to 0.25.
        expBarVal.KillTweens();
        expBarVal.FillTo((float)role.CurExp / role.LevelRow.upNeed, 0.5f);
    }

    protected override void OnAwake()
    {
        instance = this;
        goldVal = Node.Child<Label>("goldCnt/val");
        battleCnt = Node.Child<Label>("battleCnt/val");
        diamondCnt = Node.Child<Label>("diamondCnt/val");
        roleNameText = Node.Child<Label>("NameLevel");
        expBarVal = Node.Child<Image>("expBar/val");

        roleNameText.Node.Btn(() => TipsManager.GetInstance().InputWindows($"更换名字，需要花费{RenamePrice}珍宝", "请输入您的名字", TryRename));
        Node.Child("battleCnt").AddBtnEvent(OpenAttributeSheet);
        Node.Child("rank").AddBtnEvent(() => UIManager.OpenPanel(UIType.RankPage));
        Node.Child("goldCnt").AddBtnEvent(UtilsExtend.empty);
        Node.Child("mailBtn").AddBtnEvent(ServiceProvider.ShowNotice);
        Node.Child("diamondCnt").AddBtnEvent(OfferDiamondAd);
        Node.Child("sign").AddBtnEvent(() => UIManager.OpenPanel(UIType.SignPage));
        UIManager.SetUI(Node, UIType.TopUI, fade: false);
        DataBase.RecordReplaced += Show;
        DataBase.RecordReplaced += LevelShow;
    }

    static void OpenAttributeSheet()
    {
        UIManager.GetUI(UIType.AttributePage)?.BringToFront();
        UIManager.OpenPanel(UIType.AttributePage);
    }

    /// <summary>
    /// False keeps the input window open for another try. True lets it close before the name check
    /// has answered, so a refusal from that check appears only as a flying text.
    /// </summary>
    static bool TryRename(string name)
    {
        if (IsRenameRefused(name))
        {
            return false;
        }
        ServiceProvider.CheckName(name, () => Rename(name), ExtentOfTips.Fly);
        return true;
    }

    static void Rename(string name)
    {
        // Checked again, because the balance may have dropped while the name check was under way.
        // The price is taken only here.
        if (!IsRenameRefused(name))
        {
            DataBase.GetRoleData().RoleName = name;
            DataBase.GetRoleData().SetDiamondCnt(-RenamePrice);
        }
    }

    /// <summary>Tells the player why, when it is.</summary>
    static bool IsRenameRefused(string name)
    {
        // The first reason that applies wins, so too few diamonds is reported before any trouble
        // with the name.
        string? reason = DataBase.GetRoleData().DiamondCnt < RenamePrice ? "珍宝不足"
            : name.Length > DataBase.RoleData.LongestName ? "名字过长"
            : string.IsNullOrWhiteSpace(name) || name.MsgIllegal() ? "名字不合法"
            : null;
        if (reason is not null)
        {
            ExtentOfTips.Fly(reason);
        }
        return reason is not null;
    }

    static void PayDiamondAd(AdFlashTimeData ads)
    {
        // Reads the total before it is raised: a total of 0 pays 200, a total of 3 pays 260. The
        // daily limit goes by DiamondWatchTimes instead.
        long reward = 200 + 20L * ads.DiamondWatchTotalTimes;
        ads.DiamondWatchTimes++;
        ads.DiamondWatchTotalTimes++;
        DataBase.GetRoleData().SetDiamondCnt(reward);
        ExtentOfTips.Alert($"感谢观看\n珍宝*{reward}奉上");
        ExtentOfTips.Fly($"剩余广告次数{DiamondAdsADay - ads.DiamondWatchTimes}次");
    }

    void OfferDiamondAd()
    {
        // The first tap only explains the offer; the next one goes on to the ad. The flag is held
        // in memory alone.
        if (!hasExplainedAds)
        {
            hasExplainedAds = true;
            ExtentOfTips.Alert("广告每次珍宝将会累加\n" + "200,220,240,260....以此类推".ColorText("yellow") + "\n该提示本次上线不会再显示\n一天只可以观看6次广告哦");
            return;
        }
        DataBase.GetAdTimeData(ads =>
        {
            if (ads.DiamondWatchTimes >= DiamondAdsADay)
            {
                ExtentOfTips.Fly("次数不足，请明天再来看吧");
                return;
            }
            UIManager.GetAd(() => PayDiamondAd(ads), "珍宝广告", UIManager.AlertAdFailure);
        });
    }
}
