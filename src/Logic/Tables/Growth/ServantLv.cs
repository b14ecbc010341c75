/*
 * Builds 99 level rows from three stepped curves: one gives upNeed, one HP and MP, one the six
 * combat values, so editing a curve can move several columns.
 */
namespace PlanTable;

/// <summary>The values of a servant at one level, with the columns of <see cref="LevelHP"/>.</summary>
public sealed class ServantLv : ConfigBase
{
    public long upNeed;
    public long HP;
    /// <summary>
    /// Three tenths of HP, multiplied before dividing: 120 HP gives 36.
    /// </summary>
    public long MP;
    public int Atk;
    public int Armor;
    public int Spell;
    public int Defense;
    public int Mental;
    public int Mental2;
}

partial class ConfigData
{
    static void ServantLv()
    {
        Series need = new Series(100).Step(30, 100).Step(50, 300).Step(70, 500).Step(99, 1000);
        Series hp = new Series(100).Step(21, 20).Step(31, 50).Step(51, 100).Step(81, 200).Step(99, 500);
        // Level 30 holds 30 + 29 * 20 = 610 and the next band goes on from there, so changing an
        // early step shifts the later levels too.
        Series attack = new Series(30).Step(30, 20).Step(50, 30).Step(51, 90).Step(71, 100).Step(82, 200).Step(99, 500);
        Register(99, level => new ServantLv
        {
            upNeed = need[level],
            HP = hp[level],
            MP = hp[level] * 3 / 10,
            Atk = attack.Int(level),
            Armor = attack.Int(level) * 4 / 5,
            Spell = attack.Int(level),
            Defense = attack.Int(level) * 4 / 5,
            Mental = attack.Int(level),
            Mental2 = attack.Int(level) * 4 / 5,
        });
    }
}
