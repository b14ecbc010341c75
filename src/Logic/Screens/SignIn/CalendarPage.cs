namespace Lanxiao.Logic.Screens.SignIn;

/// <summary>Seven day cards and a large reward beside them. Any card that is still open claims the next day.</summary>
public abstract class CalendarPage : Component
{
    const string AlreadyClaimed = "今天已经签到过了哟";

    /// <summary>Of several clicks that wait for the server, only the first to be answered makes an offer.</summary>
    int offersMade;

    /// <summary>
    /// A click acts only after its button's punch, so it can reach the server after an earlier click's offer has
    /// opened; while that offer stands, it makes none.
    /// </summary>
    TipsNode? openOffer;

    protected abstract SignInCalendar Calendar { get; }

    protected abstract string AdType { get; }

    protected Node BigReward => Node.Child("BigReward");

    protected override void OnEnable()
    {
        DataBase.RecordReplaced += Refresh;
        Refresh();
    }

    protected override void OnDisable() => DataBase.RecordReplaced -= Refresh;

    protected void ClaimNextDay()
    {
        var (role, lastClaim, offersBefore) = (DataBase.GetRoleData(), Calendar.LastClaimSec, offersMade);
        if (UtilsExtend.checkIsToday(lastClaim))
        {
            ExtentOfTips.Fly(AlreadyClaimed);
            return;
        }
        ServiceProvider.GetNowSec(Offer);

        bool IsStillOpen() => role == DataBase.GetRoleData() && lastClaim == Calendar.LastClaimSec;

        void Offer(long serverSec)
        {
            if (offersMade != offersBefore || openOffer is { IsDestroyed: false } || !IsStillOpen())
            {
                return;
            }
            if (!Calendar.IsDue(serverSec))
            {
                ExtentOfTips.Fly(AlreadyClaimed);
                return;
            }
            offersMade++;
            openOffer = Rewards.OfferBonus(Calendar.Bonus(Calendar.Claimed + 1).GetItemList(), AdType, bonus =>
            {
                if (IsStillOpen())
                {
                    Rewards.Give([.. bonus, .. Calendar.Claim(serverSec)]);
                    Refresh();
                }
            });
        }
    }

    protected virtual void Refresh()
    {
        for (int day = 1; day <= SignInCalendar.Days; day++)
        {
            ShowDay(Node.Child($"shopSlot{day}"), day);
        }
    }

    /// <param name="claim">Null while the reward cannot be taken.</param>
    protected void ShowBigReward(List<string> cells, string state, Action? claim)
    {
        ShowItems(BigReward.Child("items"), cells);
        BigReward.Child<Label>("state").Text = state;
        BigReward.Child("ready").Active = claim is not null;
        BigReward.Btn(claim);
    }

    static void ShowItems(Node list, List<string> cells) =>
        list.ShowRows(cells, (cell, item) => cell.Require<ItemSlot>().Show(item), ResourcesLoader.getItemSlotPrefab());

    void ShowDay(Node card, int day)
    {
        bool isClaimed = day <= Calendar.Claimed;
        card.Child<Label>("Day").Text = $"第{day}天";
        card.Child<Label>("Sign").Text = isClaimed ? "<color=red>已领取</color>" : "<color=#273858>未领取</color>";
        card.Child("stamp").Active = isClaimed;
        card.Child("next").Active = day == Calendar.Claimed + 1;
        ShowItems(card.Child("Slot"), Calendar.Reward(day));
        card.Btn(isClaimed ? null : ClaimNextDay);
    }
}
