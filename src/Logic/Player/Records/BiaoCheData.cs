namespace Data;

/// <summary>An escort cart.</summary>
[Record]
public sealed partial class BiaoCheData
{
    public int CnfId;

    /// <summary>The server's second at which it set out, or 0 while it waits.</summary>
    public long StartSec;
}
