namespace PlanTable;

/// <summary>A row of a design table. Rows are shared by all readers and never changed; no field of a row is null.</summary>
public abstract class ConfigBase
{
    public int Id;

    internal ConfigBase ShallowCopy() => (ConfigBase)MemberwiseClone();
}
