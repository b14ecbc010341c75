namespace PlanTable;

/// <summary>A day of the newcomer's sign-in; row 8 is the big reward after the seventh.</summary>
public sealed class Sevenday : ConfigBase
{
    /// <summary>Cells "item#count".</summary>
    public List<string> Reward = [];

    /// <summary>Paid as well after an advertisement.</summary>
    public List<string> ExtraReward = [];
}

partial class ConfigData
{
    static void Sevenday()
    {
        Register(
        [
            Row(1, "207#1", "1202#50 3009#1"),
            Row(2, "3018#1", "1336#50 3009#1"),
            Row(3, "1202#100", "1202#50 3009#1"),
            Row(4, "609#1", "1336#50 3009#1"),
            Row(5, "1336#100", "1202#50 3009#1"),
            Row(6, "116#1", "1202#50 3009#1"),
            Row(7, "3009#10", "1336#50 3009#1"),
            Row(8, "3021#1 3001#2000 3009#10 1402#2 1401#2 1338#10 1204#5", "3001#2000 3009#10 1402#2 1401#2 1338#10 1204#5"),
        ]);

        static Sevenday Row(int day, string reward, string extra) =>
            new() { Id = day, Reward = Cells(reward), ExtraReward = Cells(extra) };
    }
}
