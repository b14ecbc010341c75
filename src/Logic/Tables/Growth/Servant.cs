namespace PlanTable;

/// <summary>A grade of servant.</summary>
public sealed class Servant : ConfigBase
{
    /// <summary>Its pill.</summary>
    public int NeedItem;
}

partial class ConfigData
{
    static void Servant() => Register(4, grade => new Servant { NeedItem = 3001 + grade });
}
