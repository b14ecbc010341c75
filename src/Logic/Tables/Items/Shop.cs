/*
 * Expands a compact price list into the rows of two shops. Each call of the local Run appends its
 * offers to one shared list, gold before diamonds, and the finished list goes to Register in a
 * single step. Ids come from the position in that list, so the order of the calls is part of the
 * data. ConfigManager later groups the rows by ShopType, sorts each group by Weight and sums its
 * weights.
 */
using Offers = (int Count, int Price, int Weight);

namespace PlanTable;

/// <summary>An offer of the gold or the diamond shop.</summary>
public sealed class Shop : ConfigBase
{
    /// <summary>1 is priced in gold, 2 in diamonds.</summary>
    public int ShopType;

    /// <summary>
    /// Taken from the text given to Run, not from the item table, and not unique: items 14 and 69
    /// share one name.
    /// </summary>
    public string ItemShowName = "";

    /// <summary>"item#count".</summary>
    public string ShopItem = "";

    /// <summary>The price, "item#count".</summary>
    public string ShopNeed = "";

    /// <summary>
    /// Carried in full by each offer of a run, not split among them: seven offers of weight 10 add
    /// 70 to the shop's total in shopWeightMap.
    /// </summary>
    public int Weight;
}

partial class ConfigData
{
    // A line is a run of offers for one item: (offers, price, weight) in gold, then in diamonds. Each offer of a run asks a tenth of the
    // price more than the one before. No screen shows the shop, and most of its item ids have no row.
    static void Shop()
    {
        List<Shop> rows = [];
        Run("基本拳法", 10, gold: (1, 500, 1));
        Run("通用腿法", 11, gold: (1, 500, 565));
        Run("金钟罩", 12, diamonds: (1, 9000, 21));
        Run("如来掌", 14, gold: (2, 20000, 10), diamonds: (1, 1000, 50));
        Run("波若心经", 15, gold: (2, 40000, 10), diamonds: (1, 1500, 50));
        Run("慕容口诀", 16, gold: (2, 60000, 10), diamonds: (1, 2000, 50));
        Run("吸心大法", 18, gold: (2, 80000, 10), diamonds: (1, 2500, 50));
        Run("隔山打牛", 19, gold: (2, 100000, 10), diamonds: (1, 3000, 50));
        Run("金刚真经", 20, gold: (2, 120000, 10), diamonds: (1, 3500, 50));
        Run("九阴真经", 21, gold: (2, 140000, 10), diamonds: (1, 4000, 50));
        Run("北冥神功", 22, gold: (2, 160000, 10), diamonds: (1, 4500, 50));
        Run("斗转星移", 23, gold: (2, 180000, 10), diamonds: (1, 5000, 50));
        Run("寒冰神掌", 24, gold: (2, 200000, 10), diamonds: (1, 5500, 50));
        Run("领悟点", 25, lot: 10, gold: (2, 1000, 500), diamonds: (2, 20, 800));
        Run("武器材料", 26, lot: 10, gold: (2, 2000, 500), diamonds: (1, 30, 999));
        Run("易扬指", 13, diamonds: (1, 300, 781));
        Run("葵花宝典", 27, gold: (3, 1500000, 1), diamonds: (3, 20000, 20));
        Run("大悲千叶", 34, gold: (3, 1000000, 1), diamonds: (3, 15000, 20));
        Run("黑木剑", 35, gold: (3, 5000, 100), diamonds: (2, 100, 200));
        Run("柴刀", 36, gold: (3, 5000, 100), diamonds: (2, 100, 200));
        Run("铁胆枪", 37, gold: (3, 8000, 100), diamonds: (2, 150, 200));
        Run("金丝甲", 68, gold: (3, 50000, 30), diamonds: (3, 800, 100));
        Run("弹指神功", 17, gold: (1, 2000000, 1));
        Run("如来掌", 69, gold: (7, 100000, 10), diamonds: (6, 1000, 40));
        Run("波若心经", 70, gold: (7, 100000, 10), diamonds: (6, 1000, 40));
        Run("慕容口诀", 71, gold: (7, 100000, 10), diamonds: (6, 1000, 40));
        Run("吸心大法", 72, gold: (6, 100000, 10), diamonds: (7, 1000, 40));
        // Item 3000 is gold itself, so these runs sell gold for diamonds; a run has one lot size,
        // hence the three calls.
        Run("岚霄盘缠", 3000, lot: 10000, diamonds: (4, 50, 2100));
        Run("岚霄盘缠", 3000, lot: 30000, diamonds: (4, 140, 900));
        Run("岚霄盘缠", 3000, lot: 200000, diamonds: (4, 900, 200));
        Run("领悟点", 73, lot: 10, gold: (3, 5000, 100), diamonds: (3, 80, 200));
        Run("练冲拳", 53, lot: 50, gold: (1, 200000, 40));
        Run("练掌劈", 54, lot: 50, gold: (1, 200000, 40));
        Run("练臂力", 55, lot: 50, gold: (1, 200000, 40));
        Run("练肘击", 56, lot: 50, gold: (1, 200000, 40));
        Run("练指法", 57, lot: 50, gold: (1, 200000, 40));
        Run("练脚踢", 58, lot: 50, gold: (1, 200000, 40), diamonds: (1, 2000, 100));
        Run("练膝击", 59, lot: 50, gold: (1, 200000, 40), diamonds: (1, 2000, 100));
        Run("练扫腿", 60, lot: 50, gold: (1, 200000, 40), diamonds: (1, 2000, 100));
        Run("练步伐", 61, lot: 50, gold: (1, 200000, 40), diamonds: (1, 2000, 100));
        Run("练腿力", 62, lot: 50, gold: (1, 200000, 40), diamonds: (1, 2000, 100));
        Run("护身真气", 84, diamonds: (1, 25000, 450));
        Run("幻阴掌", 85, diamonds: (1, 25000, 450));
        Run("参合指", 86, diamonds: (1, 25000, 450));
        Run("玄冥神掌", 87, diamonds: (1, 25000, 450));
        // Comes after the last Run, because Register files the rows it finds at that moment and
        // later additions would not reach the table.
        Register(rows);

        // The price covers the whole lot and is not multiplied by it. A currency left out defaults
        // to a Count of 0, so its loop adds nothing.
        void Run(string name, int item, int lot = 1, Offers gold = default, Offers diamonds = default)
        {
            foreach ((int shop, int currency, Offers offers) in new[] { (1, Gold, gold), (2, Diamonds, diamonds) })
            {
                for (int offer = 0; offer < offers.Count; offer++)
                {
                    // The surcharge is a tenth of the base price and does not compound: four
                    // offers at 140 ask 140, 154, 168 and 182. Ids start at 1, as rows.Count is
                    // read before the new row is added.
                    rows.Add(new()
                    {
                        Id = rows.Count + 1,
                        ShopType = shop,
                        ItemShowName = name,
                        ShopItem = Cell(item, lot),
                        ShopNeed = Cell(currency, offers.Price + offer * offers.Price / 10),
                        Weight = offers.Weight,
                    });
                }
            }
        }
    }
}
