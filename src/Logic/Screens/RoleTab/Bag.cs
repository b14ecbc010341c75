namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>
/// The order of the inventory, and the use of its books and pills. A question stands between a click and its effect,
/// while the game goes on: so every use looks the entry up again, and does nothing if it has gone.
/// </summary>
public static class Bag
{
    const int TeachingFunction = 1;

    /// <summary>From the highest item id down, then from the most stars down; equals stay in the order they were gained.</summary>
    public static IEnumerable<GameItem> InOrder(Func<GameItem, bool> listed) =>
        DataBase.GetRoleData().Package.Values.Where(listed).OrderByDescending(item => item.ItemId * 1_000_000L + item.Star * 1_000L);

    /// <summary>The skill that a book teaches; null for any other item.</summary>
    public static int? SkillOf(Item row) =>
        (ItemType)row.ItemType == ItemType.CostItem && row.Function.SplitAttribute() is (TeachingFunction, int skill) ? skill : null;

    public static bool IsPill(Item row) => (ItemType)row.ItemType == ItemType.CostItem && row.BuffEffect != "";

    public static void Learn(Item book)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        if (SkillOf(book) is { } skill && !role.CheckHaveSkill(skill) && TakeOne(book))
        {
            role.AddSkill(skill);
        }
    }

    /// <summary>Starts the pill's buff in place of any that is still running.</summary>
    public static void TakePill(Item pill)
    {
        var (id, milliseconds) = pill.BuffEffect.SplitAttribute();
        if (!TakeOne(pill) || id.GetConfigById<PlanTable.Buff>() is not { } buff)
        {
            return;
        }
        DataBase.GetRoleData().DrugBuff = new Data.Buff
        {
            Id = id,
            EndMills = UtilsExtend.CurTimeOfMills() + milliseconds,
            Attribute = new Attribute().Add(buff.Attribute),
            IncreaseMonsterCnt = pill.Enemy,
        };
        BattleManager.instance?.mainRoleInstance?.FlashBuffState();
    }

    static bool TakeOne(Item row)
    {
        if (!DataBase.CheckItemEnough(row.Id, 1))
        {
            return false;
        }
        DataBase.TakeItemFromPackage(row.Id, 1);
        return true;
    }
}
