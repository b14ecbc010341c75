/*
 * Holds twenty hand-written furnace levels, each pairing a cost with a Times value, and files them
 * by level through the shared Register. The local Row turns one line of the list into one row
 * object.
 */
namespace PlanTable;

/// <summary>A level of the alchemy furnace.</summary>
public sealed class SynthesisLevel : ConfigBase
{
    /// <summary>The cost of reaching this level, cells "item#count".</summary>
    public List<string> ItemNeed = [];

    public int Times;
}

partial class ConfigData
{
    static void SynthesisLevel()
    {
        // The level is the row's key: a repeated one makes Dictionary.Add throw inside the static
        // constructor of ConfigData, which leaves that class unusable.
        Register(
        [
            Row(1, "3000#10000", 10),
            Row(2, "3000#20000", 20),
            Row(3, "3000#30000", 60),
            Row(4, "3000#40000 1310#500 1325#2000", 120),
            Row(5, "3000#50000 1310#2000 1326#2000", 240),
            Row(6, "3000#70000 1313#1000 1327#2000", 360),
            Row(7, "3000#90000 1313#5000 1328#2000", 600),
            Row(8, "3000#110000 1314#1000 1329#2000", 1200),
            Row(9, "3000#130000 1314#5000 1330#2000", 1800),
            Row(10, "3000#150000 1315#1000 1331#2000", 2400),
            Row(11, "3000#200000 1315#5000 1332#2000", 2800),
            Row(12, "3000#250000 1316#1000 1333#2000", 3200),
            Row(13, "3000#300000 1316#5000 1334#2000", 4000),
            Row(14, "3000#350000 1317#1000 1335#2000", 4600),
            Row(15, "3000#400000 1317#5000 1336#2000", 5200),
            Row(16, "3000#450000 1318#1000 1337#2000", 6000),
            Row(17, "3000#500000 1318#5000 1338#2000", 6600),
            Row(18, "3000#550000 1319#2000 1339#2000", 7200),
            Row(19, "3000#600000 1320#2000 1339#4000", 8000),
            Row(20, "3000#700000 1321#2000 1339#8000", 9000),
        ]);

        // Level 4 becomes the three cells 3000#40000, 1310#500 and 1325#2000; a text without
        // blanks gives a list of one.
        static SynthesisLevel Row(int level, string cost, int times) =>
            new() { Id = level, ItemNeed = Cells(cost), Times = times };
    }
}
