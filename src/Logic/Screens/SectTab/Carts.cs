namespace Lanxiao.Logic.Screens.SectTab;

/// <summary>The rules of the escort. A cart is its entry in the live record, so a replaced one matches nothing.</summary>
public static class Carts
{
    const int OfferedCount = 4;

    public static List<BiaoCheData> Offered => DataBase.GetRoleData().BiaoCheDataList;

    public static BiaoCheData? Running => Offered.Find(cart => cart.StartSec != 0);

    public static Escort RowOf(BiaoCheData cart) => cart.CnfId.GetConfigById<Escort>()!;

    public static long JourneySeconds(BiaoCheData cart) => RowOf(cart).Times * UtilsExtend.OneMinSec;

    /// <summary>Zero or less once the cart has arrived.</summary>
    public static long SecondsLeft(BiaoCheData cart, long nowSec) => cart.StartSec + JourneySeconds(cart) - nowSec;

    /// <summary>
    /// Whether the cart's start lies far ahead of the server's time <paramref name="nowSec"/>; it then sets out again
    /// from that time, if the rule finds that a clock far ahead stamped it. The journey is not paid for the time that
    /// passed meanwhile. The start is the server's, so no other clock mends it.
    /// </summary>
    public static bool MendStart(BiaoCheData cart, long nowSec) => UtilsExtend.MendFarAhead(ref cart.StartSec, nowSec, StampClock.Server);

    /// <summary>Deals a new record its carts, and replaces any whose row the table no longer has.</summary>
    public static void Prepare()
    {
        if (Offered.Count == 0)
        {
            Deal(useAd: false);
        }
        Offered.FindAll(cart => cart.CnfId.GetConfigById<Escort>() is null).ForEach(Replace);
    }

    /// <summary>Offers four different carts in place of the old ones.</summary>
    public static void Deal(bool useAd)
    {
        WeightUtil<Escort> picker = Picker(useAd);
        Offered.Clear();
        while (Offered.Count < OfferedCount && picker.Pop() is { } row)
        {
            Offered.Add(new BiaoCheData { CnfId = row.Id });
        }
    }

    /// <summary>Sends a cart off, if it is still offered and none is on the road.</summary>
    public static bool TrySend(BiaoCheData cart, long serverSec)
    {
        if (Running is not null || !Offered.Contains(cart))
        {
            return false;
        }
        cart.StartSec = serverSec;
        return true;
    }

    /// <summary>Counts the running cart as arrived and offers another in its place.</summary>
    /// <returns>The reward to hand over; null if that cart is not the running one, or is not due.</returns>
    public static List<GameItem>? TryArrive(BiaoCheData cart, long serverSec)
    {
        if (cart != Running || MendStart(cart, serverSec) || SecondsLeft(cart, serverSec) > 0)
        {
            return null;
        }
        List<GameItem> reward = RowOf(cart).Item.GetItemList();
        Replace(cart);
        DataBase.GetRoleData().CompleteAchievement(AchievenmentType.Yabiao, 1);
        return reward;
    }

    static void Replace(BiaoCheData cart) => Offered[Offered.IndexOf(cart)] = new BiaoCheData { CnfId = Picker(useAd: false).GetOne()!.Id };

    static WeightUtil<Escort> Picker(bool useAd)
    {
        var picker = new WeightUtil<Escort>();
        ConfigManager.GetConfigList<Escort>().ForEach(row => picker.SetVal(row, useAd ? row.AdProb : row.Probability));
        return picker;
    }
}
