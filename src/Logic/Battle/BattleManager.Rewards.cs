namespace Lanxiao.Logic.Battle;

// The kills that are granted without being fought.
public sealed partial class BattleManager
{
    public const int FastBattlesADay = AdsADay.FastBattles;
    public const int FastBattleKills = 3600;

    /// <summary>The first idle check has run.</summary>
    bool gameStart;

    /// <summary>Asks the server's time, and pays for what has passed since the last idle reward.</summary>
    public void OfflineRewardGiven()
    {
        gameStart = true;
        ServiceProvider.GetNowSec(PayIdleTime);
    }

    internal static void PayIdleTime(long nowSec)
    {
        if (IdleTime.Claim(DataBase.GetRoleData(), nowSec) is { } idle)
        {
            PayKills(idle.Kills, "挂机战斗额外收益" + UtilsExtend.GetDay(idle.Seconds));
        }
    }

    // Saving when the focus is lost is the shell's work.
    protected override void OnFocus(bool focused)
    {
        if (focused && gameStart)
        {
            OfflineRewardGiven();
        }
    }

    static void PayKills(int kills, string title) =>
        TipsManager.GetInstance().ItemShowWindows(Spoils.GrantKills(DataBase.GetRoleData(), kills, show: true), title);

    static void OfferFastBattle() => DataBase.GetDataTimeInfo(record =>
    {
        int left = FastBattlesADay - record.FastBattleTime;
        if (left <= 0)
        {
            ExtentOfTips.Fly("次数不足,请明天观看");
            return;
        }
        ExtentOfTips.Confirm(
            $"观看一段广告即可快速作战2小时直接获取当前地图的收益(建议选择平均收益最高的关卡快速战斗) \n当前剩余快速战斗{left}次",
            () => UIManager.GetAd(() => PayFastBattle(record), "快速战斗"));
    });

    static void PayFastBattle(DataBase.RoleData record)
    {
        PayKills(FastBattleKills, "快速作战2小时收益");
        record.FastBattleTime++;
    }
}
