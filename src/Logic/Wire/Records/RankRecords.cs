/*
 * Declares the records for fetching a leaderboard and for reporting one of its rows. The answer
 * does not repeat the RankType asked for, so the caller must remember which board it requested.
 */
namespace Data;

public enum RankType
{
    Level = 0,
    BattleCnt = 1,
    AdWatchTimes = 2,
}

[Record]
public sealed partial class ReqRankList
{
    public RankType Tp;
}

[Record]
public sealed partial class ResRankList
{
    /// <summary>First place first.</summary>
    public List<RankBean> RankBeanList = [];
}

[Record]
public sealed partial class RankBean
{
    public long RoleId;
    public string? Name;
    public string? HeadImg;
    public long Val;
    public long Time;
}

/// <summary>Reports a leaderboard row.</summary>
[Record]
public sealed partial class ReqUploadIllegal
{
    /// <summary>
    /// The only thing that identifies the reported row; RoleId is not sent.
    /// </summary>
    public string? Name;
}

[Record]
public sealed partial class ResUploadIllegal;
