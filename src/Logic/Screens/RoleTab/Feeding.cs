namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>Upgrading pieces and skills with materials, each unit of which gives its price as experience.</summary>
public static class Feeding
{
    const int MetalTeam = 2;
    const int InsightTeam = 3;

    /// <summary>The stacks that strengthen equipment.</summary>
    public static List<GameItem> Metals() => Stacks(ItemType.Goods, MetalTeam);

    /// <summary>The stacks that advance skills.</summary>
    public static List<GameItem> Insights() => Stacks(ItemType.CostItem, InsightTeam);

    /// <summary>Feeds a piece as many of <paramref name="count"/> units as there are; none at the last level.</summary>
    public static void Strengthen(long uid, int metalId, long count)
    {
        if (DataBase.GetItemByUID(uid) is not { } piece || DataBase.RoleData.NextUpgrade(piece) is null)
        {
            return;
        }
        DataBase.RoleData role = DataBase.GetRoleData();
        role.AddWeaponExp(uid, Spend(metalId, count));
        if (role.IsWorn(piece))
        {
            BattleManager.instance?.FlashMainRoleState(fullHp: false);
        }
    }

    /// <summary>Feeds an owned skill as many of <paramref name="count"/> units as there are.</summary>
    public static void Advance(int skillId, int insightId, long count)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        if (role.CheckHaveSkill(skillId))
        {
            role.AddSkillProgress(skillId, Spend(insightId, count));
        }
    }

    /// <summary>Lets the player pick one of the stacks and then how many of it, offering half.</summary>
    public static void AskForMaterial(List<GameItem> stacks, string request, Action<int, long> feed) =>
        TipsManager.GetInstance().ItemShowFunctionWin(stacks, request, stack =>
            CountPage.OpenCountPage(count => feed(stack.ItemId, count), Math.Max(stack.Count / 2, 1), stack.Count));

    static List<GameItem> Stacks(ItemType type, int team) => DataBase.GetRoleData().Package.Values
        .Where(item => item.ItemType == type && item.ItemId.GetConfigById<Item>()?.TypeTeam == team)
        .ToList();

    /// <returns>The experience that the units taken are worth.</returns>
    static long Spend(int materialId, long count)
    {
        long units = Math.Min(count, DataBase.AmountOf(materialId));
        if (units <= 0 || materialId.GetConfigById<Item>() is not { } row)
        {
            return 0;
        }
        DataBase.TakeItemFromPackage(materialId, units);
        return row.Price * units;
    }
}
