namespace PlanTable;

/// <summary>The hero's base values at one level.</summary>
public sealed class LevelHP : ConfigBase
{
    /// <summary>The last row: the level rises only while there is a row for the next.</summary>
    public const int Highest = 295;

    /// <summary>The experience needed to leave this level.</summary>
    public long upNeed;

    public long HP;
    public long MP;
    public int Atk;

    /// <summary>Defence against outer damage.</summary>
    public int Armor;

    /// <summary>Inner force.</summary>
    public int Spell;

    /// <summary>Defence against inner force.</summary>
    public int Defense;

    /// <summary>Magic.</summary>
    public int Mental;

    /// <summary>Defence against magic.</summary>
    public int Mental2;
}

partial class ConfigData
{
    static void LevelHP()
    {
        Series experience = new Series(
                30, 100, 200, 300, 500, 1000, 1500, 2000, 2500, 3000, 4000, 5000, 6000, 7000, 8000, 9000, 12000, 15000, 20000, 25000, 30000)
            .Compound(30, 1.3m).Compound(40, 1.2m).Compound(60, 1.1m).Compound(80, 1.06m)
            .Compound(100, 1.04m).Compound(150, 1.02m).Compound(240, 1.01m).Compound(295, 1.2m);

        Register(PlanTable.LevelHP.Highest, level =>
        {
            int value = BaseValue(level);
            return new LevelHP
            {
                upNeed = experience[level],
                HP = 100 * level,
                MP = 10 * level + 40,
                Atk = value,
                Armor = value,
                Spell = value,
                Defense = value,
                Mental = value,
                Mental2 = value,
            };
        });

        static int BaseValue(int level) => level switch
        {
            1 => 11,
            2 => 23,
            3 => 29,
            4 => 42,
            <= 19 => 42 + Rise(level - 5, 6, 2, 2, 7),
            <= 40 => 130 + Rise(level - 19, 14, 7, 5, 12),
            <= 60 => 436 + Rise(level - 40, 40, 4, 13, 17),
            <= 80 => 1241 + Rise(level - 60, 89, 1, 2, 3),
            _ => 3028 + Rise(level - 80, 182, 63, 145, 208),
        };

        // A whole step a level, and one point more whenever the running remainder fills the divisor.
        static int Rise(int levels, int step, int remainder, int firstRemainder, int divisor) =>
            step * levels + (remainder * levels + firstRemainder) / divisor;
    }
}
