/*
 * Checks the rules of the live role: how attribute cells add up, how levels, costs, places,
 * upgrades and counters move, and how a loaded record is repaired. The role is static state behind
 * DataBase, so the constructor calls Forget before a test body runs, once the TestApp field
 * exists, and Dispose closes that app. Tests reach the role through Role, which asks DataBase
 * again at each use and so also sees a record put in by SetRoleData.
 */
using Data;
using Lanxiao.Logic.Extensions;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Ui;
using PlanTable;
using static Lanxiao.Tests.Support.DesignTables;
using Attribute = Data.Attribute;

namespace Lanxiao.Tests.Logic.Player;

public sealed class PlayerRulesTests : IDisposable
{
    const int Metal = DataBase.RoleData.takePartTen;

    static readonly int Sword = Rows<Item>().First(item => item.ItemType == (int)ItemType.Weapon).Id;

    readonly TestApp app = new();

    public PlayerRulesTests() => DataBase.Forget();

    static DataBase.RoleData Role => DataBase.GetRoleData();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Cells_add_by_id_and_rate_and_skip_what_is_malformed()
    {
        // The factor works on well-formed pairs: 7#10 and 30#1 doubled give 20 and 2%, and -7
        // times 1.5 shows as -10. A cell without exactly two parts, with an unreadable value or
        // with id 31 leaves no trace in the text.
        Attribute sum = new Attribute().Add(["7#10", "8", "9#x", "31#5", "1#2#3", "30#1"], 2).Add(["2#-7"], 1.5f);
        Assert.Equal("内力:-10\t外功:20\t经验增强:2%", sum.GetAttributeText("\t"));
        Assert.Equal(15150, new Attribute { Hp = 100, Mp = 50, AtkSpeedVal = 1500 }.BattleCnt());
        // Two swords become two entries of 1, while 500 of item 3000 stay one entry. The
        // three-part cell and 1#1 yield nothing.
        Assert.Equal([1L, 1, 500], new[] { $"{Sword}#2", "3000#500", "3000#5#1", "1#1" }.GetItemList().Select(item => item.Count));
    }

    [Fact]
    public void The_total_is_the_sum_of_its_sources_with_percentages_on_the_base_alone()
    {
        LateGame.Arrange(Role);
        Role.JoinSect(Row<MenPai>(1));
        Attribute total = Role.GetRoleAttribute();
        Attribute?[] others = [Role.OldEquipAttribute, Role.OldPulseAttribute, Role.OldMapAttribute, Role.OldAchievementAttribute, Role.OldBoxEquipAttribute];
        // The long cast keeps the product from overflowing int before the division by 100. The
        // skill part is left out of this basis, so AtkRateUp does not raise it.
        long basis = (long)Role.LevelRow.Atk * Row<MenPai>(1).Atk / 100 + Role.OldLianGongAttribute!.Atk;

        // An empty source would let the sum below hold without showing that the source is counted.
        Assert.All(others, source => Assert.NotEmpty(source!.GetAttributeLines()));
        Assert.NotEqual(0, total.AtkRateUp);
        Assert.Equal(basis + others.Sum(source => source!.Atk) + Role.OldSkillAttribute!.Atk + total.AtkRateUp * basis / 100, total.Atk);
        Assert.InRange(total.CriticalRate, 0, 80);
    }

    [Fact]
    public void A_crippling_speed_rate_only_halves_the_speed()
    {
        Assert.Equal((1500, 300), (Role.GetRoleAttribute().AtkSpeedVal, Role.OldAttribute!.MoveSpeedVal));
        Role.AddSkill(212);
        Role.SetSkillOnPos(1, 212);
        Attribute total = Role.GetRoleAttribute();

        // A larger value is slower: half the speed shows as 1500 doubled to 3000 or 300 doubled to
        // 600.
        Assert.True(total.AtkSpeedVal == 3000 || total.MoveSpeedVal == 600);
        Assert.True(Role.GetRoleBattleCnt() > 0);
    }

    [Fact]
    public void Experience_gains_several_levels_at_once_and_stops_at_the_last()
    {
        Role.AddExp(Rows<LevelHP>().Take(3).Sum(level => level.upNeed) + 1);
        Assert.Equal((4, 1), (Role.Level, Role.CurExp));

        // Half of long.MaxValue leaves room for the points already held and still exceeds the
        // needs of the whole table.
        Role.AddExp(long.MaxValue / 2);
        Assert.Equal((Rows<LevelHP>()[^1].Id, Role.Level), (Role.Level, Role.AchievementData["2"]));
    }

    [Fact]
    public void Costs_add_up_by_cell_and_currencies_are_no_entries()
    {
        Role.AddItemToPackage(new[] { $"{Metal}#5", $"{Metal}#6", "3000#200" }.GetItemList());
        Assert.Equal((11, 200), (Assert.Single(Role.Package.Values).Count, Role.GoldCnt));

        string[] tooMuch = [$"{Metal}#5", $"{Metal}#7"];
        // The role holds 11. Given strings, equal ids are summed, 5 + 7 = 12, and refused; given a
        // list, 5 and 7 are each within 11 and pass.
        Assert.False(DataBase.CheckItemEnough(tooMuch));
        Assert.True(DataBase.CheckItemEnough(tooMuch.GetItemList()));
        // In 64 bits, long.MaxValue times 2 wraps to -2, which would look affordable.
        Assert.False(DataBase.CheckItemEnough(long.MaxValue, "3000#2"));

        DataBase.TakeItemFromPackage([.. tooMuch, "3000#50"]);
        // Taking 12 from 11 removes the entry without failing. CostGold matches the 200 gained,
        // not the 50 paid.
        Assert.Equal((0, 150, 200), (Role.Package.Count, Role.GoldCnt, Role.CostGold));
    }

    [Fact]
    public void One_item_or_skill_is_never_in_two_places()
    {
        Role.AddItemToPackage(Sword, 2);
        Role.SetEquipOnPos(1, Role.Package.Values[0]);
        Role.SetEquipOnPos(3, Role.Package.Values[1]);
        // These are two separate pieces of one item, yet filling position 3 empties position 1.
        Assert.Equal([3], Role.OnPosWeapon.Keys);

        Role.SetSkillOnPos(4, 101);
        Role.SetSkillOnPos(2, 102);
        Role.SetSkillOnPos(2, 101);
        // Skill 101 leaves position 4 and pushes 102 out of position 2.
        Assert.Equal([KeyValuePair.Create(2, 101)], Role.PosSkillList);
    }

    [Fact]
    public void Upgrades_end_at_level_99_and_are_paid_back_by_the_tenth()
    {
        Role.AddItemToPackage(Sword, 1);
        GameItem piece = Role.Package.Values[0];
        Assert.Null(DataBase.RoleData.TakePartItem(piece));

        Role.AddWeaponExp(piece.Uid, 31);
        // The 31 points reach level 2 with 1 left, so the levels cost 30; a tenth, with the
        // fraction dropped, comes back as 3.
        Assert.Equal((2, 1, 3), (piece.StrengthLevel, piece.CurExp, DataBase.RoleData.TakePartItem(piece)![0].Count));
        Role.AddWeaponExp(piece.Uid, long.MaxValue / 2);
        // Experience beyond the last level stays in CurExp, capped at int.MaxValue instead of
        // wrapping.
        Assert.Equal((99, int.MaxValue), (piece.StrengthLevel, piece.CurExp));
    }

    [Fact]
    public void Counters_saturate_and_exist_only_for_real_achievements()
    {
        Role.AddItemToPackage(DataBase.diamondId, int.MaxValue);
        Role.AddItemToPackage(DataBase.diamondId, 5);
        Role.CompleteAchievement(DataBase.RoleData.AchievenmentType.KillMon, 1, "none");
        Array.ForEach([1, 2, 2], Role.NewEnterMap);

        // Entering maps 1, 2 and 2 gives 2, not 3, and the kill of "none" adds no key.
        Assert.Equal([KeyValuePair.Create("4-3001", int.MaxValue), KeyValuePair.Create("8", 2)], Role.AchievementData);
    }

    [Fact]
    public void A_loaded_record_is_repaired()
    {
        var damaged = new RoleData { RoleName = "无名", Level = 100_000, CurMap = -3 };
        (damaged.Package[1], damaged.Package[2], damaged.RoleSkills[3]) = (new GameItem { Uid = 9, Count = 1 }, null!, null!);
        damaged.BoxEquipCollection[-1] = new GameItem { Count = 1 };
        DataBase.SetRoleData(damaged);

        // The piece was stored under key 1 but is found under its Uid 9; the null entry is gone.
        Assert.Equal([9], Role.Package.Keys);
        Assert.Equal((0, 0, 1, Rows<LevelHP>()[^1].Id), (Role.RoleSkills.Count, Role.BoxEquipCollection.Count, Role.CurMap, Role.Level));
        Assert.NotNull(Role.GetRoleAttribute());

        damaged.RoleName = "";
        DataBase.SetRoleData(damaged);
        Assert.Equal((1, 0), (Role.Level, Role.Package.Count));
    }
}
