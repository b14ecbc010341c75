using BattleSkill = Lanxiao.Logic.Battle.Role.BattleSkill;

namespace Lanxiao.Logic.Battle;

/// <summary>Which skills a combatant takes into battle, at what weights, and which of them it uses next.</summary>
public static class SkillChoice
{
    /// <summary>The skill type that gets whatever weight the others leave.</summary>
    public const int NormalAttack = 0;

    /// <summary>The skill type that reaches the whole field and deals no damage.</summary>
    public const int InnerArt = 6;

    /// <summary>The skill type that is never cast.</summary>
    public const int Manual = 7;

    const int WeaponPosition = 1;

    public static List<BattleSkill> OfMonster(Monster monster)
    {
        List<BattleSkill> skills = [];
        foreach (int id in CellText.Numbers(monster.SkillList))
        {
            if (id.GetConfigById<Skill>() is { } row)
            {
                skills.Add(new BattleSkill(new GameSkill { SkillId = id, Level = 1 }, row));
            }
        }
        skills.FindLast(IsNormal)?.weight = WeightLeftBy(skills);
        return skills;
    }

    /// <summary>The slotted skills, the weapon's, and one normal attack: the weapon's, else a slotted one, else the first learnt.</summary>
    public static List<BattleSkill> OfHero(Data.RoleData record)
    {
        List<BattleSkill> skills = [];
        foreach (var (slot, id) in record.PosSkillList)
        {
            if (Learnt(record, id) is { } slotted)
            {
                slotted.weight += slot is >= 1 and <= 4 ? 600 - 100 * slot : 0;
                skills.Add(slotted);
            }
        }
        int weightLeft = WeightLeftBy(skills);
        if (OfWeapon(record) is { } weapon)
        {
            if (IsNormal(weapon) && skills.FindLast(IsNormal) is { } replaced)
            {
                skills.Remove(replaced);
            }
            skills.Add(weapon);
        }
        if (!skills.Exists(IsNormal))
        {
            skills.AddRange(record.RoleSkills.Keys.Select(id => Learnt(record, id)).OfType<BattleSkill>().Where(IsNormal).Take(1));
        }
        skills.FindLast(IsNormal)?.weight = weightLeft;
        return skills;
    }

    /// <summary>The "skill#number" cells of the worn pieces, by skill; of two for one skill the later holds.</summary>
    public static Dictionary<int, int> FromEquipment(Data.RoleData record, Func<Item, List<string>> cells)
    {
        Dictionary<int, int> bySkill = [];
        foreach (var (_, uid) in record.OnPosWeapon)
        {
            if (RowOfPiece(record, uid) is { } row)
            {
                SetCells(bySkill, cells(row));
            }
        }
        return bySkill;
    }

    public static void SetCells(Dictionary<int, int> bySkill, List<string> cells)
    {
        foreach (string cell in cells)
        {
            if (CellText.TryPair(cell, out int skill, out int number))
            {
                bySkill[skill] = number;
            }
        }
    }

    /// <summary>The skill on which a roll below <see cref="Combat.WholeWeight"/> falls. The weight of those that cool down falls on none.</summary>
    public static BattleSkill? Pick(List<BattleSkill> skills, long now, int roll)
    {
        foreach (BattleSkill skill in skills)
        {
            if (skill.skillCnf.SkillType != Manual
                && Combat.HasPassed(skill.skillCnf.SkillCd, skill.lastCastTimeMills, now)
                && (roll -= skill.weight) < 0)
            {
                return skill;
            }
        }
        return null;
    }

    static bool IsNormal(BattleSkill skill) => skill.skillCnf.SkillType == NormalAttack;

    static int WeightLeftBy(List<BattleSkill> skills) => Combat.WholeWeight - skills.Sum(skill => IsNormal(skill) ? 0 : skill.skillCnf.Weight);

    static BattleSkill? Learnt(Data.RoleData record, int id) =>
        record.RoleSkills.GetValue(id) is { } skill && id.GetConfigById<Skill>() is { } row ? new BattleSkill(skill, row) : null;

    static BattleSkill? OfWeapon(Data.RoleData record) =>
        RowOfPiece(record, record.OnPosWeapon.GetValue(WeaponPosition)) is { } weapon && weapon.SkillEffect.GetConfigById<Skill>() is { } row
            ? new BattleSkill(new GameSkill { SkillId = weapon.Id }, row)
            : null;

    static Item? RowOfPiece(Data.RoleData record, long uid) => record.Package.GetValue(uid)?.ItemId.GetConfigById<Item>();
}
