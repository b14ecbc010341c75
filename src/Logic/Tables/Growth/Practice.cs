/*
 * Builds the 99 levels of practice and what the fifteen slots give at each. Practice() defines
 * four curves, for points, health, mana and a main value, and reads them at the same level.
 * PracticeLevel then spreads these few numbers over the fifteen lists by fixed multiples, so
 * changing one curve shifts many slots at once.
 */
namespace PlanTable;

/// <summary>A level of practice. List N holds the cells "attribute#value" that slot N gives at this level.</summary>
public sealed class Practice : ConfigBase
{
    /// <summary>The points needed to leave this level.</summary>
    public int Exp;

    public List<string> Attribute1 = [];
    public List<string> Attribute2 = [];
    public List<string> Attribute3 = [];
    public List<string> Attribute4 = [];
    public List<string> Attribute5 = [];
    public List<string> Attribute6 = [];
    public List<string> Attribute7 = [];
    public List<string> Attribute8 = [];
    public List<string> Attribute9 = [];
    public List<string> Attribute10 = [];
    public List<string> Attribute11 = [];
    public List<string> Attribute12 = [];
    public List<string> Attribute13 = [];
    public List<string> Attribute14 = [];
    public List<string> Attribute15 = [];
}

partial class ConfigData
{
    static void Practice()
    {
        // This curve and the three below must reach level 99, the number of rows registered;
        // adding levels means extending all four.
        Series exp = new Series(2, 5, 10, 15, 20, 30, 60, 100, 200, 500, 1000, 2000, 2500).Step(99, 50);
        Series hp = new Series(50, 70, 90, 110, 130, 150, 180, 210, 250, 300, 360, 430, 510, 610, 730).Step(99, 140);
        Series mp = new Series(6, 6, 8, 10, 12, 14, 18, 20, 24, 30, 36, 42, 50, 60, 72).Step(99, 14);
        Series main = new Series(3, 1).Step(11, 1).Step(18, 2).Step(25, 3).Step(34, 5).Step(47, 10)
            .Step(56, 20).Step(78, 50).Step(89, 100).Step(98, 200).Step(99, 600);
        Register(99, level => PracticeLevel(exp.Int(level), hp[level], mp[level], main[level]));
    }

    /// <summary>
    /// Slots 1 to 5 use the plain main value and later ones double it. Health, where given, is
    /// taken once up to slot 4, one and a half times in slots 6 to 9 and twice from slot 11; slots
    /// 5 and 10 have neither health nor mana. Multiplying before halving keeps the fraction: hp 50
    /// gives 50 * 3 / 2 = 75, while 3 / 2 alone would be cut to 1.
    /// </summary>
    static Practice PracticeLevel(int exp, long hp, long mp, long main) => new()
    {
        Exp = exp,
        Attribute1 = [Cell(1, hp), Cell(2, mp), Cell(7, main)],
        Attribute2 = [Cell(1, hp), Cell(2, mp), Cell(7, main)],
        Attribute3 = [Cell(1, hp), Cell(2, mp), Cell(8, main), Cell(10, main)],
        Attribute4 = [Cell(1, hp), Cell(2, mp), Cell(9, main), Cell(12, main)],
        Attribute5 = [Cell(3, main), Cell(4, main), Cell(11, main)],
        Attribute6 = [Cell(1, hp * 3 / 2), Cell(2, mp), Cell(9, 2 * main)],
        Attribute7 = [Cell(1, hp * 3 / 2), Cell(2, mp), Cell(9, 2 * main)],
        Attribute8 = [Cell(1, hp * 3 / 2), Cell(2, mp), Cell(11, 2 * main), Cell(12, 2 * main)],
        Attribute9 = [Cell(1, hp * 3 / 2), Cell(2, mp / 2), Cell(7, 2 * main), Cell(10, 2 * main)],
        Attribute10 = [Cell(3, 2 * main), Cell(4, 2 * main), Cell(8, 2 * main)],
        Attribute11 = [Cell(1, 2 * hp), Cell(2, mp * 3 / 2), Cell(11, 2 * main)],
        Attribute12 = [Cell(1, 2 * hp), Cell(2, mp * 3 / 2), Cell(11, 2 * main)],
        Attribute13 = [Cell(1, 2 * hp), Cell(2, mp * 3 / 2), Cell(7, 2 * main), Cell(8, 2 * main)],
        Attribute14 = [Cell(1, 2 * hp), Cell(2, mp * 3 / 2), Cell(9, 2 * main), Cell(10, 2 * main)],
        Attribute15 = [Cell(1, 2 * hp), Cell(2, mp * 3 / 2), Cell(12, 2 * main)],
    };
}
