namespace Data;

[Record]
public sealed partial class KongFuData
{
    /// <summary>The practice slot being trained, or 0.</summary>
    public int CurSelectLianGong;

    public long LastLianGongSec;
}
