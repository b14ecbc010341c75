namespace PlanTable;

/// <summary>The one row of settings that belong to no other table.</summary>
public sealed class Global : ConfigBase
{
    /// <summary>Cells "item#count" for the sign-in streak.</summary>
    public List<string> FiveDayReward = [];

    /// <summary>Cells "stars#weight" for a new piece of equipment.</summary>
    public List<string> weight = [];
}

partial class ConfigData
{
    static void Global() => Register(1, _ => new Global
    {
        FiveDayReward = Cells("3001#500 1428#1 1204#5 1339#2 3009#5"),
        weight = Cells("0#10000 1#3000 2#1000 3#300 4#100"),
    });
}
