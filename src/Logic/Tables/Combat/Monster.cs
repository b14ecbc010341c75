/*
 * Builds the enemy table, three kinds of monster for each of 60 maps. Monster() prepares the
 * rosters, one health curve and three attack curves once; its callback then splits an id into map
 * and kind and calls the builder for that kind. The builders fill the common fields through
 * NewMonster and add defence, recovery and rewards afterwards. Health is multiplied by 1, 3 and 9
 * across the kinds, as are the opening attack values.
 */
namespace PlanTable;

/// <summary>An enemy. Map k has the normal monster k, the elite k + 60 and the boss k + 120.</summary>
public sealed class Monster : ConfigBase
{
    public string Name = "";

    /// <summary>A sprite of "battle_p/battle".</summary>
    public string Icon = "";

    /// <summary>Its map.</summary>
    public int Level;

    /// <summary>Milliseconds between moves.</summary>
    public int Speed;

    /// <summary>Milliseconds between attacks.</summary>
    public int AttSpeed;

    public long Hp;

    /// <summary>Serves for all three kinds of damage, as <see cref="Def"/> does.</summary>
    public long Atk;

    /// <summary>
    /// Normal monsters and elites derive this from their own attack curve at an earlier map; bosses
    /// take it from the roster.
    /// </summary>
    public int Def;
    public int HpRecover;

    /// <summary>Skill ids joined by "#".</summary>
    public string SkillList = "";

    /// <summary>Cells "drop list#chance per 10000".</summary>
    public List<string> Drop = [];

    /// <summary>Cells "item#count" for the first kill.</summary>
    public List<string> Dropitem = [];
}

partial class ConfigData
{
    const int MapCount = 60;

    static void Monster()
    {
        Roster[] rosters = Rosters();
        Series hp = new Series(200, 500, 1000, 1500, 2500, 3500, 5000, 6000).Compound(34, 1.2m).Compound(MapCount, 1.1m);
        Series[] attacks = [MonsterAttack(1), MonsterAttack(3), MonsterAttack(9)];
        Register(3 * MapCount, id =>
        {
            // Id 75 gives 74 % 60 + 1 = map 15 and 74 / 60 = 1, an elite. Rosters count from 0, so
            // map 15 reads rosters[14].
            int map = (id - 1) % MapCount + 1;
            return ((id - 1) / MapCount) switch
            {
                0 => NormalMonster(map, rosters[map - 1].Normal, hp[map], attacks[0]),
                1 => EliteMonster(map, rosters[map - 1].Elite, 3 * hp[map], attacks[1]),
                _ => BossMonster(map, rosters[map - 1], 9 * hp[map], attacks[2]),
            };
        });
    }

    static Series MonsterAttack(int factor)
    {
        long[] first = [5, 10, 15, 20, 25, 30, 40, 50, 60, 70, 80, 90, 120, 150, 180, 210];
        return new Series(Array.ConvertAll(first, attack => factor * attack))
            .Compound(25, 1.2m).Compound(40, 1.1m).Compound(50, 1.06m).Compound(MapCount, 1.04m);
    }

    static Monster NormalMonster(int map, Foe foe, long hp, Series attack)
    {
        // Both pauses count down from map 2: 1500 and 2000 there, 920 and 840 at map 60.
        Monster monster = NewMonster(map, foe, hp, attack[map], speed: 1500 - 10 * (map - 2), attackSpeed: 2000 - 20 * (map - 2));
        // Map 11 must stand before the range that also covers it. From map 22 defence trails
        // attack by seven maps, so map 22 takes the attack of map 15.
        monster.Def = map switch { 11 => 50, < 22 => 0, _ => attack.Int(map - 7) };
        monster.HpRecover = map switch { 7 => 20, 15 => 40, 19 => 50, < 23 => 0, _ => attack.Int(map - 21) };
        monster.Drop = map switch
        {
            <= 20 => DropCells(map, 1000, "1-20级小怪", "初阶装备概率"),
            <= 40 => DropCells(map, 1500, "21-40级小怪", "中级装备概率"),
            _ => DropCells(map, 2000, "31-60级小怪", "高级装备概率"),
        };
        monster.Dropitem = FirstKillReward(map, 1);
        return monster;
    }

    static Monster EliteMonster(int map, Foe foe, long hp, Series attack)
    {
        // Both slopes give 200 at map 42. The gentler one ends at 110 on map 60, where the first
        // would have reached 20.
        int speed = map <= 42 ? 600 - 10 * (map - 2) : 200 - 5 * (map - 42);
        Monster monster = NewMonster(map, foe, hp, attack[map], speed, attackSpeed: 1500 - 10 * (map - 2));
        monster.Def = map < 19 ? 0 : attack.Int(map - 12);
        monster.HpRecover =
            map switch { 4 => 60, 9 => 70, 11 => 5, 12 or 13 => 10, 14 => 15, 15 => 100, < 16 => 0, _ => attack.Int(map - 14) };
        monster.Drop = map switch
        {
            <= 20 => DropCells(map, 2000, "1-20级精英", "初阶精英装备"),
            <= 40 => DropCells(map, 3000, "21-40级精英", "中级精英装备"),
            _ => DropCells(map, 3500, "31-60级精英", "高级精英装备"),
        };
        monster.Dropitem = FirstKillReward(map, 3);
        return monster;
    }

    static Monster BossMonster(int map, Roster roster, long hp, Series attack)
    {
        int speed = map <= 42 ? 300 - 5 * (map - 2) : 100 - 2 * (map - 42);
        // The slopes meet at 1050 on map 21; the steeper one alone would reach 0 at map 42.
        int attackSpeed = map <= 21 ? 2000 - 50 * (map - 2) : 1050 - 10 * (map - 21);
        Monster monster = NewMonster(map, roster.Boss, hp, attack[map], speed, attackSpeed);
        monster.Def = roster.BossDef;
        monster.HpRecover = roster.BossRecover;
        monster.Drop = ["1-20级小怪#1"];
        monster.Dropitem = [roster.BossPrize];
        return monster;
    }

    static Monster NewMonster(int map, Foe foe, long hp, long attack, int speed, int attackSpeed) => new()
    {
        Name = foe.Name,
        Icon = foe.Icon,
        Level = map,
        Speed = map == 1 ? 0 : speed,
        AttSpeed = map == 1 ? 0 : attackSpeed,
        Hp = hp,
        Atk = attack,
        SkillList = foe.Skills,
    };

    /// <summary>The chance rises by one percent with each map of a band of twenty.</summary>
    static List<string> DropCells(int map, int firstChance, string goodsList, string equipmentList)
    {
        // The rise restarts with each band: a normal monster of map 25 gets 1500 + 100 * 4 = 1900,
        // one of map 41 its band's first chance, 2000.
        int chance = firstChance + 100 * ((map - 1) % 20);
        return [goodsList + "#" + chance, equipmentList + "#" + chance];
    }

    static List<string> FirstKillReward(int map, int factor)
    {
        int gold = map switch { <= 20 => 50 * (map + 1), <= 40 => 500 * (map - 18), _ => 1000 * (map - 29) };
        // Maps 2 and 4 are listed because the halving would give them 1 and 2. Map 20 already
        // belongs to the second band here, though gold still counts it in the first.
        int diamonds = map switch { 2 => 2, 4 => 3, < 20 => (map + 1) / 2, < 40 => 12 + 2 * (map - 20), _ => 55 + 5 * (map - 40) };
        return [Cell(Gold, factor * gold), Cell(Diamonds, factor * diamonds)];
    }
}
