namespace PlanTable;

public static class Config_Extend
{
    /// <summary>The row with this id, or null.</summary>
    public static T? GetConfigById<T>(this int id) where T : ConfigBase => ConfigManager.GetConfigById<T>(id);

    /// <summary>A new row with the same fields; it shares its lists with the original.</summary>
    public static T Clone<T>(this T row) where T : ConfigBase => (T)row.ShallowCopy();
}
