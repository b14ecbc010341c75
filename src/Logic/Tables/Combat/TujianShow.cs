namespace PlanTable;

/// <summary>One of a map's ten stages in the monster atlas.</summary>
public sealed class TujianShow : ConfigBase
{
    public string ShowName = "";

    /// <summary>Cells "monster#points per kill".</summary>
    public List<string> MonName = [];

    /// <summary>The points at which the stage is reached.</summary>
    public int AtlasIntegral;

    /// <summary>The map.</summary>
    public int Sign;

    /// <summary>Cells "attribute#value".</summary>
    public List<string> RewardAttribute = [];
}

partial class ConfigData
{
    static void TujianShow()
    {
        const int Stages = 10;
        GameMap[] maps = Maps();
        // For each stage a series over the pairs of maps: maps 1 and 2 share their thresholds, as do 3 and 4, and so on.
        long[] first = [5, 10, 20, 50, 100, 200, 500, 1000, 2000, 5000];
        Series[] thresholds = Array.ConvertAll(first, points => new Series(points).Scale(MapCount / 2, 1.2m));
        int[] firstMapAttributeByStage = [13, 14, 15, 16, 17, 18, 5, 6, 23, 24];
        int[] attributeByLastDigit = [24, 5, 6, 13, 15, 17, 14, 16, 18, 23];

        Register(Stages * MapCount, id =>
        {
            int map = (id - 1) / Stages + 1;
            int stage = (id - 1) % Stages;
            int attribute = map == 1 ? firstMapAttributeByStage[stage] : attributeByLastDigit[map % 10];
            int recovery = (map + 5) / 6;
            return new TujianShow
            {
                ShowName = maps[map - 1].MapName,
                MonName = [Cell(map, 1), Cell(map + MapCount, 20), Cell(map + 2 * MapCount, 100)],
                AtlasIntegral = thresholds[stage].Int((map + 1) / 2),
                Sign = map,
                RewardAttribute = [Cell(attribute, 1), Cell(27, map + 2), Cell(3, recovery), Cell(4, recovery)],
            };
        });
    }
}
