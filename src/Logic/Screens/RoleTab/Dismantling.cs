namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>The one rule by which pieces and spare books are taken apart, wherever that is offered.</summary>
public static class Dismantling
{
    /// <summary>Why an entry may not be taken apart, in the player's words; null if it may.</summary>
    public static string? Refusal(GameItem entry) =>
        entry.Locked ? "锁定装备请先解锁" : DataBase.GetRoleData().IsWorn(entry) ? "装备处于穿戴中，无法分解" : null;

    /// <summary>Takes one unit of each entry apart and stores the yield, passing over those gone or refused by now.</summary>
    /// <param name="show">Flies the yield's icons to the HUD.</param>
    public static Outcome TakeApart(IEnumerable<long> keys, bool show = false)
    {
        List<GameItem> gained = [];
        int fruitless = 0;
        foreach (long key in keys)
        {
            if (DataBase.GetItemByUID(key) is not { } entry || Refusal(entry) is not null)
            {
                continue;
            }
            DataBase.TakeItemFromPackage(key, 1);
            if (entry.ItemId.GetConfigById<Item>()?.TakePart is [_, ..] cells)
            {
                gained.AddRange(cells.GetItemList());
                gained.AddRange(DataBase.RoleData.TakePartItem(entry) ?? []);
            }
            else
            {
                fruitless++;
            }
        }

        // A stack that starts an entry becomes that entry and grows with the next of its kind, so the inventory gets stacks of its own.
        DataBase.GetRoleData().AddItemToPackage([.. gained.GroupBy(item => item.Uid).Select(Merged)], show);
        return new Outcome(gained, fruitless);
    }

    /// <summary>Says why the entry cannot be taken apart, or asks whether it should be.</summary>
    public static void Offer(GameItem entry, Action done)
    {
        if (Refusal(entry) is { } refusal)
        {
            ExtentOfTips.Fly(refusal);
        }
        else if (DataBase.GetItemByUID(entry.Uid) is not null)
        {
            Offer("确定分解该道具吗？", [entry.Uid], done);
        }
    }

    /// <summary>Asks the question; on yes, takes the entries apart and shows what they gave.</summary>
    public static void Offer(string question, IEnumerable<long> keys, Action done) => ExtentOfTips.Confirm(question, () =>
    {
        var (gained, fruitless) = TakeApart(keys, show: true);
        done();
        if (gained.Count > 0)
        {
            TipsManager.GetInstance().ItemShowWindows(gained, "分解获得");
        }
        for (int i = 0; i < fruitless; i++)
        {
            ExtentOfTips.Fly("什么也没得到");
        }
    });

    static GameItem Merged(IEnumerable<GameItem> alike)
    {
        GameItem first = alike.First();
        return first.ItemType.IsEquip() ? first : DataBase.NewGameItem(first.ItemId, alike.Sum(item => item.Count))![0];
    }

    /// <param name="Gained">Piece by piece, not merged.</param>
    /// <param name="Fruitless">How many were taken apart for nothing.</param>
    public readonly record struct Outcome(List<GameItem> Gained, int Fruitless);
}
