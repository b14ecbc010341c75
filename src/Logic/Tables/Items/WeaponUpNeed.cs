namespace PlanTable;

/// <summary>A strengthening level of equipment.</summary>
public sealed class WeaponUpNeed : ConfigBase
{
    /// <summary>The experience needed to reach this level from the one below.</summary>
    public int UpNeed;
}

partial class ConfigData
{
    static void WeaponUpNeed()
    {
        Series need = new Series(10, 20, 50, 100, 150, 200, 300, 500, 700, 1000, 2000, 5000, 8000, 12000)
            .Scale(30, 1.2m).Scale(50, 1.1m).Scale(70, 1.05m).Scale(99, 1.03m);
        Register(99, level => new WeaponUpNeed { UpNeed = need.Int(level) });
    }
}
