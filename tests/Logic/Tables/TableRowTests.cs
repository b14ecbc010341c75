/*
 * Pins the content of the design tables: the number of rows, single rows field by field, column
 * sums, series and table order. Values are read by reflection from the rows in
 * ConfigManager.classDataMap or through the typed Rows and Row helpers. Single rows show where a
 * series goes wrong, and the sums catch a slip in rows that are not listed. A deliberate change to
 * a table means changing the numbers here too.
 */
using System.Collections;
using System.Reflection;
using PlanTable;
using static Lanxiao.Tests.Support.DesignTables;

namespace Lanxiao.Tests.Logic.Tables;

public class TableRowTests
{
    /// <summary>
    /// Compared as a sequence, so the tables must also stand in classDataMap in this order. Some
    /// sizes hang together: 60 maps have 3 monsters and 10 atlas stages each, which makes 180 and
    /// 600, and 12 building types with 20 levels make 240.
    /// </summary>
    [Fact]
    public void EveryTableHasAllItsRows()
    {
        (string, int)[] expected =
        [
            ("SkillUpNeed", 99), ("WeaponUpNeed", 99), ("Sign", 7), ("Synthesis", 45), ("Sevenday", 8), ("Global", 1), ("Escort", 21),
            ("SynthesisLevel", 20), ("Shop", 164), ("MenPai", 10), ("LianGong", 15), ("Success", 58), ("GameMap", 60), ("Skill", 128),
            ("EquipSuper", 40), ("LevelHP", 295), ("Lottery", 203), ("Build", 240), ("Monster", 180), ("EquipShow", 175),
            ("ServantLv", 99), ("Buff", 102), ("Servant", 4), ("Create", 74), ("Item", 299), ("Practice", 99), ("Practicevalue", 30),
            ("Pulse", 63), ("TujianShow", 600),
        ];
        Assert.Equal(expected, ConfigManager.classDataMap.Select(table => (table.Key, table.Value.Count)));
    }

    /// <summary>
    /// Many rows stand at the ends of a series or where its growth changes, such as levels 40 and
    /// 41. In LevelHP the third number is 100 times the level and the fourth is 10 times the level
    /// plus 40, so level 30 has 3000 and 340; the need at level 250 is already beyond int. Monster
    /// 60 has 8186032 health, and 120 and 180 have 3 and 9 times that. Their attack is scaled
    /// before rounding: 3 * 11998 is 35994, but monster 120 has 35995.
    /// </summary>
    [Theory]
    [InlineData("Monster", "1|沙袋|001|1|0|0|200|5|0|0|705|1-20级小怪#1000 初阶装备概率#1000|3000#100 3001#1")]
    [InlineData("Monster", "7|恶僧|018|7|1450|1900|5000|40|0|20|13#705|1-20级小怪#1600 初阶装备概率#1600|3000#400 3001#4")]
    [InlineData("Monster", "11|飞贼|026|11|1410|1820|10368|80|50|0|705|1-20级小怪#2000 初阶装备概率#2000|3000#600 3001#6")]
    [InlineData("Monster", "22|持弓猎户|011|22|1300|1600|77035|627|180|0|705|21-40级小怪#1600 中级装备概率#1600|3000#2000 3001#16")]
    [InlineData("Monster", "60|众长老|013|60|920|840|8186032|11998|9117|4114|708#720|31-60级小怪#3900 高级装备概率#3900|3000#31000 3001#155")]
    [InlineData("Monster", "61|木桩|002|1|0|0|600|15|0|0|4|1-20级精英#2000 初阶精英装备#2000|3000#300 3001#3")]
    [InlineData("Monster", "79|眼镜王蛇|042|19|430|1330|133740|1088|120|75|2|1-20级精英#3800 初阶精英装备#3800|3000#3000 3001#30")]
    [InlineData("Monster", "120|魔教总管|026|60|110|920|24558096|35995|21642|19261|207#219|31-60级精英#5400 高级精英装备#5400|3000#93000 3001#465")]
    [InlineData("Monster", "121|假人|003|1|0|0|1800|45|20|0|2|1-20级小怪#1|801#1")]
    [InlineData("Monster", "134|野猪王|033|14|240|1400|161235|1350|3300|540|707#705|1-20级小怪#1|6#1")]
    [InlineData("Monster", "155|宫廷死士|012|35|135|910|6799842|25294|33000|22000|3#4|1-20级小怪#1|804#1")]
    [InlineData("Monster", "176|千足天龙|059|56|72|700|50320530|92308|220000|76915|706#708#720#705|1-20级小怪#1|310#1")]
    [InlineData("Monster", "180|任我行|056|60|64|660|73674288|107987|96000|112612|20#118#519#4|1-20级小怪#1|3009#1")]
    [InlineData("TujianShow", "1|练功谷|1#1 61#20 121#100|5|1|13#1 27#3 3#1 4#1")]
    [InlineData("TujianShow", "7|练功谷|1#1 61#20 121#100|500|1|5#1 27#3 3#1 4#1")]
    [InlineData("TujianShow", "10|练功谷|1#1 61#20 121#100|5000|1|24#1 27#3 3#1 4#1")]
    [InlineData("TujianShow", "11|练功山|2#1 62#20 122#100|5|2|6#1 27#4 3#1 4#1")]
    [InlineData("TujianShow", "62|普光寺\u3000|7#1 67#20 127#100|16|7|16#1 27#9 3#2 4#2")]
    [InlineData("TujianShow", "300|铸剑谷|30#1 90#20 150#100|64183|30|24#1 27#32 3#5 4#5")]
    [InlineData("TujianShow", "301|锦屏山|31#1 91#20 151#100|52|31|5#1 27#33 3#6 4#6")]
    [InlineData("TujianShow", "600|黑木崖|60#1 120#20 180#100|988831|60|24#1 27#62 3#10 4#10")]
    [InlineData("Build", "1|1|1|3000#500|-1|10|3|1|0|0|0")]
    [InlineData("Build", "20|1|20|3000#6000000 1312#50000 1309#10000|-1|23600|90|45|0|0|0")]
    [InlineData("Build", "21|2|1|3000#500 1313#500 1322#500|7|10|0|2|0|0|0")]
    [InlineData("Build", "60|3|20|3000#6000000 1312#50000 1309#10000|1|23600|0|0|250000|0|0")]
    [InlineData("Build", "61|4|1|3000#500|1|60|0|0|0|3|1304")]
    [InlineData("Build", "82|5|2|3000#1000|1|120|0|0|0|5|1307")]
    [InlineData("Build", "146|8|6|3000#70000 1313#1000 1322#1000|5|1800|0|0|0|20|1318")]
    [InlineData("Build", "179|9|19|3000#600000 1320#2000 1339#4000|7|128250|0|0|0|320|0")]
    [InlineData("Build", "228|12|8|3000#110000 1314#1000 1333#2000|11|6400|0|0|0|25|3017")]
    [InlineData("Build", "240|12|20|3000#700000 1321#2000 1339#2000|11|360000|0|0|0|320|0")]
    [InlineData("LevelHP", "1|30|100|50|11|11|11|11|11|11")]
    [InlineData("LevelHP", "5|500|500|90|42|42|42|42|42|42")]
    [InlineData("LevelHP", "19|20000|1900|230|130|130|130|130|130|130")]
    [InlineData("LevelHP", "20|25000|2000|240|145|145|145|145|145|145")]
    [InlineData("LevelHP", "30|318134|3000|340|290|290|290|290|290|290")]
    [InlineData("LevelHP", "40|1969807|4000|440|436|436|436|436|436|436")]
    [InlineData("LevelHP", "41|2166788|4100|450|477|477|477|477|477|477")]
    [InlineData("LevelHP", "60|13251882|6000|640|1241|1241|1241|1241|1241|1241")]
    [InlineData("LevelHP", "80|42500583|8000|840|3028|3028|3028|3028|3028|3028")]
    [InlineData("LevelHP", "81|44200607|8100|850|3211|3211|3211|3211|3211|3211")]
    [InlineData("LevelHP", "100|93124012|10000|1040|6674|6674|6674|6674|6674|6674")]
    [InlineData("LevelHP", "150|250651477|15000|1540|15789|15789|15789|15789|15789|15789")]
    [InlineData("LevelHP", "240|613753397|24000|2440|32197|32197|32197|32197|32197|32197")]
    [InlineData("LevelHP", "250|3800199263|25000|2540|34020|34020|34020|34020|34020|34020")]
    [InlineData("LevelHP", "295|13898324311721|29500|2990|42223|42223|42223|42223|42223|42223")]
    [InlineData("ServantLv", "1|100|100|30|30|24|30|24|30|24")]
    [InlineData("ServantLv", "2|200|120|36|50|40|50|40|50|40")]
    [InlineData("ServantLv", "50|9000|2900|870|1210|968|1210|968|1210|968")]
    [InlineData("ServantLv", "51|9500|3000|900|1300|1040|1300|1040|1300|1040")]
    [InlineData("ServantLv", "99|48000|18000|5400|14000|11200|14000|11200|14000|11200")]
    [InlineData("Shop", "1|1|基本拳法|10#1|3000#500|1")]
    [InlineData("Shop", "3|2|金钟罩|12#1|3001#9000|21")]
    [InlineData("Shop", "41|2|易扬指|13#1|3001#300|781")]
    [InlineData("Shop", "75|1|弹指神功|17#1|3000#2000000|1")]
    [InlineData("Shop", "128|2|岚霄盘缠|3000#10000|3001#50|2100")]
    [InlineData("Shop", "146|1|练冲拳|53#50|3000#200000|40")]
    [InlineData("Shop", "164|2|玄冥神掌|87#1|3001#25000|450")]
    [InlineData("Item", "5|3|0|0|基本拳术|1#5|001|1200#5|0|最基本的功法套路,31%的概率释放,提升价值不高。||||||0||0")]
    [InlineData("Item", "805|0|0|0|裁云琴||016|1333#2 1327#1|0|借问人间愁寂意，伯牙绝弦已无声。（法术攻击类型）||9#100 15#20||9#100 15#1|110#2 111#3|3||0")]
    [InlineData("Item", "1402|3|1|4|引圣丹||103||0|服用后，临时增加当前关怪物刷新的数量至99个，持续十分钟。||||||0|18#600000|99")]
    [InlineData("Item", "3027|0|6|5|金瓜锤||157|1332#5 1324#2|0|纯阳兵器，属性强力，伤害不俗，可惜无法强化。|713#50|7#400 13#80||||0||0")]
    [InlineData("EquipShow", "216|鸳鸯腿秘籍|7#60 9#60 #60||||||7#6 9#6 #6")]
    [InlineData("EquipShow", "515|般若宝典|3#5||||||3#1")]
    [InlineData("EquipShow", "615|金刚真经|3#5||||||3#5")]
    [InlineData("EquipShow", "801|黑木剑|7#5|7#7|7#10|7#20|7#50||7#5")]
    [InlineData("Skill", "1|乱拳|False|100|500|0||1|没有功夫套路的拳脚，凌乱且毫无章法。|0|乱拳||1|30 30 30|1|2|5000|100|5|0|0||||False|False")]
    [InlineData("Skill", "705|攻击|True|100|500|0||0|使用兵器对敌人造成外功伤害。|0|||0|100|1|1|1|100|5|0|0||||False|False")]
    [InlineData("Skill", "305|梯云纵|False|150|1000|5|脚踢|1|快速攻击敌人，并在短时间额外提高自身的移动速度。|0|低级轻功|69#2#100#4000|4|100|2|1|1000|50|100|1|23|19#20|||False|False")]
    [InlineData("Skill", "419|独孤九剑|False|400|300|284|剑阵|4|高额的伤害，并能短时间提升自己的暴击。|0|独孤九剑||5|30 30 30 10 10|3|6|500|35|100|11|311|17#7|17#1||False|False")]
    [InlineData("Buff", "67||虎鹤鸳鸯腿||1|2|1|30|200|3|30||||False|0|0|False|False|False")]
    [InlineData("Buff", "78||两仪剑法|破防|1||0|0|0|0|0|12-200 18#-40|||False|0|0|False|False|False")]
    [InlineData("GameMap", "7|普光寺\u3000|低级领悟点|6|5|16|恶僧|90|胖和尚|900|假住持|9000")]
    [InlineData("Lottery", "87|3|丹侠墓|1013#1|40|500")]
    [InlineData("Lottery", "203|3|终极堂|614#1|150|1000")]
    public void ARowHoldsItsValues(string table, string expected)
    {
        // The first part of the expected text is the id, which picks the row.
        ConfigBase row = ConfigManager.classDataMap[table][CellText.Number(expected.Split('|')[0])];
        // DeclaredOnly leaves out the Id inherited from ConfigBase, which is put in front below.
        // Adding, removing or moving a public field of a row class changes the text expected for
        // its table. Lists and arrays are joined with spaces; a string is no IList and stays
        // whole.
        IEnumerable<object?> values = row.GetType()
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(field => field.GetValue(row))
            .Select(value => value is IList list ? string.Join(' ', list.Cast<object>()) : value);
        // Join writes null as nothing, so an unset field shows as two bars side by side.
        Assert.Equal(expected, string.Join('|', values.Prepend(row.Id)));
    }

    // A sum shows a fraction dropped at the wrong step anywhere in a series.
    [Theory]
    [InlineData("WeaponUpNeed", "UpNeed", 251_513_146)]
    [InlineData("EquipSuper", "Odds", 157_500)]
    [InlineData("LevelHP", "upNeed", 83_432_938_894_187)]
    [InlineData("Monster", "Hp", 1_125_751_497)]
    [InlineData("Monster", "Atk", 2_713_268)]
    [InlineData("SkillUpNeed", "UpNeed", 33_390)]
    [InlineData("Build", "Capacity", 645)]
    [InlineData("Build", "Revenue", 1110)]
    [InlineData("Build", "Ware", 1_338_800)]
    [InlineData("Build", "Worker", 20_826)]
    [InlineData("Build", "Times", 5_559_970)]
    public void AColumnAddsUp(string table, string column, long expected) => Assert.Equal(
        expected, ConfigManager.classDataMap[table].Values.Sum(row => Convert.ToInt64(row.GetType().GetField(column)!.GetValue(row))));

    /// <summary>
    /// Experience grows by 50 a level from 13 on: 2500 + 37 * 50 = 4350 at level 50. From level 16
    /// on, health grows by 140 a level: 870 + 34 * 140 = 5630 at level 50.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 50, 6, 3)]
    [InlineData(2, 5, 70, 6, 1)]
    [InlineData(3, 10, 90, 8, 2)]
    [InlineData(10, 500, 300, 30, 9)]
    [InlineData(12, 2000, 430, 42, 12)]
    [InlineData(13, 2500, 510, 50, 14)]
    [InlineData(16, 2650, 870, 86, 20)]
    [InlineData(50, 4350, 5630, 562, 280)]
    [InlineData(98, 6750, 12350, 1234, 4400)]
    [InlineData(99, 6800, 12490, 1248, 5000)]
    public void PracticeFollowsItsSeries(int level, int exp, int hp, int mp, int main)
    {
        Practice row = Row<Practice>(level);
        Assert.Equal(exp, row.Exp);
        Assert.Equal([$"1#{hp}", $"2#{mp}", $"7#{main}"], row.Attribute1);
        // At level 16, health 870 becomes 1305, mp 86 becomes 43 and main 20 becomes 40. The
        // multiplication comes before the division, so no half is lost.
        Assert.Equal([$"1#{hp * 3 / 2}", $"2#{mp / 2}", $"7#{2 * main}", $"10#{2 * main}"], row.Attribute9);
        Assert.Equal([$"1#{2 * hp}", $"2#{mp * 3 / 2}", $"12#{2 * main}"], row.Attribute15);
    }

    /// <summary>
    /// Code that needs ids in order has to sort them. Table order matters elsewhere too: it decides
    /// which of two rows with one name is found.
    /// </summary>
    [Fact]
    public void TableOrderIsNotAlwaysIdOrder()
    {
        // Row 120 stands between 109 and 110, and the item, skill and display tables agree on
        // that.
        int[] family = [105, 106, 107, 108, 109, 120, 110];
        Assert.Equal(family, Ids<Item>(from: 105, 7));
        Assert.Equal(family, Ids<Skill>(from: 105, 7));
        Assert.Equal(family, Ids<EquipShow>(from: 105, 7));
        Assert.Equal([906, 908, 907, 909], Ids<Item>(from: 906, 4));
        Assert.Equal([1006, 1008, 1007, 1009], Ids<EquipShow>(from: 1006, 4));
        Assert.Equal([709, 720, 710], Ids<Skill>(from: 709, 3));
        Assert.Equal([1304, 1305, 1306, 1301], Rows<Create>().Take(4).Select(row => row.Id));

        // Takes a stretch of rows in table order, beginning with the row that has the given id.
        static IEnumerable<int> Ids<T>(int from, int count) where T : ConfigBase =>
            Rows<T>().Select(row => row.Id).SkipWhile(id => id != from).Take(count);
    }

    [Fact]
    public void TheWholeAtlasGivesItsKnownTotals()
    {
        // Adds up the rewards of all 600 stages by attribute id.
        Dictionary<int, int> totals = CellText.Pairs(Rows<TujianShow>().SelectMany(stage => stage.RewardAttribute))
            .GroupBy(cell => cell.Id)
            .ToDictionary(cells => cells.Key, cells => cells.Sum(cell => cell.Value));
        // Each of a map's ten stages gives attribute 27 the map number plus 2, so the sum is 10 *
        // (1830 + 120) = 19500. Attributes 3 and 4 rise by 1 every six maps, from 1 to 10: 10 * 6
        // * 55 = 3300.
        Assert.Equal((19500, 3300, 3300, 51), (totals[27], totals[3], totals[4], totals[5]));
        // Nine attributes at 61 make 549, and the 51 of attribute 5 bring this to 600, one point
        // for each stage.
        Assert.All([6, 13, 14, 15, 16, 17, 18, 23, 24], attribute => Assert.Equal(61, totals[attribute]));
    }

    [Fact]
    public void TheShopSellsItsRange()
    {
        List<Shop> offers = Rows<Shop>();
        // Both ends of a range belong to it, hence the + 1: 10 to 27 gives 18 ids.
        IEnumerable<int> items = new (int First, int Last)[] { (10, 27), (34, 37), (53, 62), (68, 73), (84, 87), (3000, 3000) }
            .SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1));
        // The first number of ShopItem is the item id; the second is the amount sold, as in
        // 3000#10000.
        Assert.Equal(items, offers.Select(offer => CellText.Numbers(offer.ShopItem)[0]).Distinct().Order());
        // Fewer than the 43 ids above, so a display name does not identify an item.
        Assert.Equal(38, offers.DistinctBy(offer => offer.ItemShowName).Count());
        Assert.Equal(Enumerable.Range(128, 12), offers.Where(offer => offer.ItemShowName == "岚霄盘缠").Select(offer => offer.Id));
    }
}
