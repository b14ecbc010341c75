/*
 * Builds the estate's building table, 12 types with 20 levels each. Build() sets up the prices,
 * times and curves once, and its callback splits an id into type and level, then combines the
 * shared curves with what is particular to the type. BuildingCost picks the columns of a level's
 * price row, and BuildingProduct works out the item that the level unlocks. Both depend on the
 * numeric order of the type constants.
 */
namespace PlanTable;

/// <summary>One level of one building of the estate.</summary>
public sealed class Build : ConfigBase
{
    public int Type;
    /// <summary>
    /// The level of this row, from 1 to 20, not a count of levels.
    /// </summary>
    public int Levels;

    /// <summary>The cost of reaching this level, cells "item#count".</summary>
    public List<string> ItemNeed = [];

    /// <summary>The building type that must reach this level first; -1 for none.</summary>
    public int UnlockNeed;

    /// <summary>
    /// Read from one ladder shared by all the types; later types start further up it.
    /// </summary>
    public int Times;

    /// <summary>For type 1, the estate's number of servants.</summary>
    public int Capacity;

    /// <summary>
    /// Zero except for the gatehouse and the counting house.
    /// </summary>
    public int Revenue;
    /// <summary>
    /// Zero except for the storehouse.
    /// </summary>
    public int Ware;

    /// <summary>The most servants that can work on one of its products.</summary>
    public int Worker;

    /// <summary>The product this level unlocks; 0 for none.</summary>
    public int Product;
}

partial class ConfigData
{
    /// <summary>
    /// These numbers form part of the row ids and are compared as ranges, such as "&lt;=
    /// HerbGarden", so renumbering moves rows and changes costs, times and workers. Workshop, the
    /// last, also serves as the number of types.
    /// </summary>
    const int Gatehouse = 1;
    const int CountingHouse = 2;
    const int Storehouse = 3;
    const int Farmland = 4;
    const int BackHill = 5;
    const int HerbGarden = 6;
    const int OreYard = 7;
    const int LumberYard = 8;
    const int Smelter = 9;
    const int Apothecary = 10;
    const int HuntingOffice = 11;
    const int Workshop = 12;

    static void Build()
    {
        const int Levels = 20;
        BuildingPrice[] prices = BuildingPrices();
        // Indexed by type - 1. The chains all lead back to the gatehouse, which needs nothing: the
        // workshop, for instance, goes through hunting office, apothecary, herb garden and back
        // hill. A cycle would leave its buildings waiting for one another.
        int[] prerequisites =
            [-1, OreYard, Gatehouse, Gatehouse, Gatehouse, BackHill, BackHill, BackHill, OreYard, HerbGarden, Apothecary, HuntingOffice];
        // The 28 entries are 20 levels plus the largest shift, 8: level 20 of the workshop reads
        // index 19 + 8 = 27, the last. A larger shift or more levels needs a longer ladder.
        int[] times =
        [
            10, 20, 30, 60, 120, 240, 360, 480, 600, 900, 1200, 1800, 2400, 3600, 4800, 6400, 9800, 12400,
            16400, 23600, 36800, 42800, 66800, 88000, 128250, 188560, 240000, 360000,
        ];
        Series servants = new Series(3).Step(10, 2).Step(11, 4).Step(16, 5).Step(20, 10);
        Series revenue = new Series(1).Step(10, 1).Step(15, 2).Step(20, 5);
        Series wares = new Series(100, 200, 500, 1000, 2000, 5000, 10000).Step(14, 10000).Step(18, 20000).Step(19, 40000).Step(20, 50000);
        // The base for production buildings, reduced by a percentage per type below. The division
        // drops fractions, so a base of 3 gives 2 at 80 percent and 1 at 64.
        Series workers = new Series(3, 5).Step(7, 5).Step(10, 10).Step(12, 20).Step(14, 25).Step(19, 50).Step(20, 100);

        Register(Workshop * Levels, id =>
        {
            // Ids run through all the levels of one type before the next: id 45 gives 44 / 20 + 1
            // = type 3 and 44 % 20 + 1 = level 5.
            int type = (id - 1) / Levels + 1;
            int level = (id - 1) % Levels + 1;
            (int laterTimes, int workerPercent) = type switch
            {
                < Farmland => (0, 0),
                <= OreYard => (3, 100),
                <= Apothecary => (6, 80),
                _ => (8, 64),
            };
            return new Build
            {
                Type = type,
                Levels = level,
                ItemNeed = BuildingCost(type, level, prices[level - 1]),
                UnlockNeed = prerequisites[type - 1],
                Times = times[level - 1 + laterTimes],
                Capacity = type == Gatehouse ? servants.Int(level) : 0,
                Revenue = type switch { Gatehouse => revenue.Int(level), CountingHouse => 4 * level - 2, _ => 0 },
                Ware = type == Storehouse ? wares.Int(level) : 0,
                Worker = workers.Int(level) * workerPercent / 100,
                Product = BuildingProduct(type, level),
            };
        });
    }

    /// <summary>
    /// Products end at level 9, and the first arm cuts off the rest before any formula can run into
    /// the next building's items: smelter levels 1 to 9 give 1331 to 1339, and 1340 is the herb
    /// garden's first. Farmland unlocks 1304, 1305 and 1306 at levels 1, 5 and 9. For the back
    /// hill, level 4 gives 1310 + 1 = 1311 and level 9 gives 1301 + 2 = 1303.
    /// </summary>
    static int BuildingProduct(int type, int level) => (type, level) switch
    {
        (_, > 9) => 0,
        (Farmland, 1 or 5 or 9) => 1304 + level / 4,
        // Wood, ore and seed in turn, in three grades.
        (BackHill, _) => (level % 3) switch { 1 => 1310, 2 => 1307, _ => 1301 } + (level - 1) / 3,
        (HerbGarden, _) => 1339 + level,
        (OreYard, _) => 1321 + level,
        (LumberYard, _) => 1312 + level,
        (Smelter, _) => 1330 + level,
        (Apothecary, _) => 1348 + level,
        (HuntingOffice, _) => 1357 + level,
        (Workshop, <= 8) => 3009 + level,
        _ => 0,
    };

    /// <summary>
    /// The order of the arms matters: the back hill's early levels and the counting house must come
    /// before the range up to HerbGarden, which includes them. Basic and CountingHouse may hold
    /// several cells and go through Cells; Wood, Yards, Smelter and Crafts are added as they are
    /// and so must hold exactly one.
    /// </summary>
    static List<string> BuildingCost(int type, int level, BuildingPrice price) => type switch
    {
        // The back hill yields the first wood, so its first levels ask for none.
        BackHill when level <= 3 => [Cell(Gold, price.BasicGold)],
        CountingHouse => [Cell(Gold, price.BasicGold), .. Cells(price.CountingHouse)],
        <= HerbGarden => [Cell(Gold, price.BasicGold), .. Cells(price.Basic)],
        OreYard or LumberYard => [Cell(Gold, price.WorksGold), price.Wood, price.Yards],
        Smelter => [Cell(Gold, price.WorksGold), price.Wood, price.Smelter],
        _ => [Cell(Gold, price.WorksGold), price.Wood, price.Crafts],
    };

    /// <summary>
    /// Row n is the price of level n, so there must be a row for each of the 20 levels, in order.
    /// </summary>
    static BuildingPrice[] BuildingPrices() =>
    [
        new(500, "", "1313#500 1322#500", 10000, "1310#500", "1307#500", "1322#2000", "1331#100"),
        new(1000, "1310#100", "1313#2000 1322#2000", 20000, "1310#1000", "1307#1000", "1323#2000", "1331#2000"),
        new(2000, "1310#200", "1314#500 1323#500", 30000, "1310#3000", "1307#3000", "1324#2000", "1331#6000"),
        new(4000, "1310#500 1307#100", "1314#2000 1323#2000", 40000, "1310#5000", "1307#5000", "1325#2000", "1332#100"),
        new(6000, "1310#1000 1307#200", "1315#500 1324#500", 50000, "1310#8000", "1307#8000", "1326#2000", "1332#2000"),
        new(8000, "1310#2000 1307#500 1311#100", "1315#2000 1324#2000", 70000, "1313#1000", "1322#1000", "1327#2000", "1332#6000"),
        new(10000, "1310#5000 1307#1000 1311#200", "1316#500 1325#500", 90000, "1313#5000", "1322#5000", "1328#2000", "1333#300"),
        new(20000, "1310#10000 1307#2000 1311#500", "1316#2000 1325#2000", 110000, "1314#1000", "1323#1000", "1329#2000", "1333#2000"),
        new(40000, "1307#5000 1308#100 1311#1000", "1317#500 1326#500", 130000, "1314#5000", "1323#5000", "1330#2000", "1334#300"),
        new(60000, "1308#200 1311#2000 1312#100", "1317#2000 1326#2000", 150000, "1315#1000", "1324#1000", "1331#2000", "1334#2000"),
        new(80000, "1308#500 1311#5000 1312#200", "1318#500 1327#500", 200000, "1315#5000", "1324#5000", "1332#2000", "1335#300"),
        new(100000, "1308#1000 1311#10000 1312#500", "1318#2000 1327#2000", 250000, "1316#1000", "1325#1000", "1333#2000", "1335#2000"),
        new(200000, "1308#2000 1311#20000 1312#1000", "1319#500 1328#500", 300000, "1316#5000", "1325#5000", "1334#2000", "1336#300"),
        new(400000, "1308#5000 1312#2000 1309#100", "1319#2000 1328#2000", 350000, "1317#1000", "1326#1000", "1335#2000", "1336#2000"),
        new(600000, "1308#10000 1312#5000 1309#200", "1320#500 1329#500", 400000, "1317#5000", "1326#5000", "1336#2000", "1337#300"),
        new(800000, "1312#10000 1309#500", "1320#2000 1329#2000", 450000, "1318#1000", "1327#1000", "1337#2000", "1337#2000"),
        new(1000000, "1312#20000 1309#1000", "1321#500 1330#500", 500000, "1318#5000", "1327#5000", "1338#2000", "1338#300"),
        new(2000000, "1312#30000 1309#2000", "1321#2000 1330#2000", 550000, "1319#2000", "1328#2000", "1339#2000", "1338#2000"),
        new(4000000, "1312#40000 1309#5000", "1321#5000 1330#5000", 600000, "1320#2000", "1329#2000", "1339#4000", "1339#300"),
        new(6000000, "1312#50000 1309#10000", "1321#10000 1330#10000", 700000, "1321#2000", "1330#2000", "1339#8000", "1339#2000"),
    ];

    /// <summary>The price of one level: first for the six basic buildings, then for the six works, which all take the wood.</summary>
    sealed record BuildingPrice(
        int BasicGold, string Basic, string CountingHouse, int WorksGold, string Wood, string Yards, string Smelter, string Crafts);
}
