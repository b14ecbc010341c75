namespace Data;

/// <summary>The progress of one practice slot.</summary>
[Record]
public sealed partial class KongFuInfo
{
    public int CnfId;
    public int Level;
    public int Exp;
}
