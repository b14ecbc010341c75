/*
 * Lists the escort missions by hand, with separate weight columns for the two kinds of refresh,
 * and files them by id. Each row carries its grade, its duration and a single reward cell.
 */
namespace PlanTable;

/// <summary>An escort mission.</summary>
public sealed class Escort : ConfigBase
{
    public string Name = "";

    /// <summary>The grade, 0 to 4.</summary>
    public int Colour;

    /// <summary>The weight in an ordinary refresh.</summary>
    public int Probability;

    /// <summary>The weight in a refresh paid by an advertisement.</summary>
    public int AdProb;

    /// <summary>Minutes.</summary>
    public int Times;

    /// <summary>The reward, cells "item#count".</summary>
    public List<string> Item = [];
}

partial class ConfigData
{
    static void Escort()
    {
        // The ids are written out because they jump from 5 to 10, while the Register that takes a
        // count numbers its rows without a gap. The weights are no percentages: the ordinary
        // column adds up to 100045 and the advertisement column to 113000, where the grade 0 rows
        // have 0.
        Register(
        [
            Row(1, "初级武行镖", 0, 5000, 0, 60, "1202#15"),
            Row(2, "低级武行镖", 1, 2000, 10000, 120, "1202#30"),
            Row(3, "中级武行镖", 2, 1000, 10000, 180, "1202#70"),
            Row(4, "高级武行镖", 3, 100, 5000, 240, "1202#150"),
            Row(5, "顶级武行镖", 4, 10, 2000, 320, "1203#150"),
            Row(10, "藏宝图镖", 4, 100, 5000, 400, "3009#4"),
            Row(11, "初级钱庄镖", 0, 50000, 0, 60, "3000#200000"),
            Row(12, "低级钱庄镖", 1, 20000, 10000, 120, "3000#400000"),
            Row(13, "中级钱庄镖", 2, 10000, 10000, 180, "3000#800000"),
            Row(14, "高级钱庄镖", 3, 1000, 5000, 240, "3000#1800000"),
            Row(15, "顶级钱庄镖", 4, 100, 2000, 360, "3000#3500000"),
            Row(16, "初级府库镖", 0, 2000, 0, 120, "3001#200"),
            Row(17, "低级府库镖", 1, 500, 10000, 180, "3001#500"),
            Row(18, "中级府库镖", 2, 100, 10000, 240, "3001#800"),
            Row(19, "高级府库镖", 3, 20, 5000, 320, "3001#1500"),
            Row(20, "顶级府库镖", 4, 5, 2000, 380, "3001#3000"),
            Row(21, "初级铁匠镖", 0, 5000, 0, 60, "1337#15"),
            Row(22, "低级铁匠镖", 1, 2000, 10000, 120, "1337#30"),
            Row(23, "中级铁匠镖", 2, 1000, 10000, 180, "1337#70"),
            Row(24, "高级铁匠镖", 3, 100, 5000, 240, "1337#150"),
            Row(25, "顶级铁匠镖", 4, 10, 2000, 300, "1338#150"),
        ]);

        // The reward is wrapped as one cell, not split at blanks: two cells in one text would stay
        // a single element with two marks, which CellText.TryPair rejects.
        static Escort Row(int id, string name, int colour, int weight, int adWeight, int minutes, string reward) =>
            new() { Id = id, Name = name, Colour = colour, Probability = weight, AdProb = adWeight, Times = minutes, Item = [reward] };
    }
}
